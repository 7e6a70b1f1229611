using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Scripting;

/// <summary>What a running script acts on besides the host's input.</summary>
public interface IScriptTarget
{
    GameHost Host { get; }

    void SetAutoplay(bool on);

    /// <summary>Saves the window once the coming frame is drawn; without a window, logs that it cannot.</summary>
    void Screenshot(string path);

    /// <summary>Writes a scene snapshot now.</summary>
    void Dump(string path);
}
