using HorseSiege.Platform.Storage;

namespace HorseSiege.Game.State;

public sealed partial class MangerGame
{
    // The save file the last load found but could not use, and why; null when there was none.
    private (string Path, string Problem)? _unusableSave;

    /// <summary>
    /// Moves a save file the last load could not use to "DataGame.dat.unreadable-&lt;UTC time&gt;"
    /// beside it, so that the new game written next does not destroy what may still be recovered.
    /// Only a file is moved: anything else at the save path is left where it is.
    /// </summary>
    private void SetAsideUnusableSave()
    {
        if (_unusableSave is not { } unusable || !File.Exists(unusable.Path))
            return;
        _unusableSave = null;
        var (path, problem) = unusable;
        var aside = UnreadableFile.SetAside(path, Host.WallClock.UtcNow);
        Log.Write(aside is not null
            ? $"Save file {path} is unreadable ({problem}); kept as {aside}, starting a new game."
            : $"Save file {path} is unreadable ({problem}) and could not be kept aside; starting a new game.");
    }
}
