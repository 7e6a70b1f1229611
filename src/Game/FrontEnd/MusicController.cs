using HorseSiege.Game.State;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>The background music and the game-over sound, alive for the whole run.</summary>
public sealed class MusicController : Behaviour
{
    /// <summary>The registered instance; one whose object is gone counts as none.</summary>
    [ThreadStatic]
    public static MusicController? Instance;

    private AudioSource? GameMusic;
    private AudioSource? GameOver;
    private float time;

    protected override void OnCreated()
    {
        MakeSinglton();
        GameMusic = Owner.GetComponent<AudioSource>(0);
        GameOver = Owner.GetComponent<AudioSource>(1);
        if (GameOver is null)
            Log.Write($"MusicController on '{Owner.Path}' needs two audio sources (music, game over); the missing ones stay silent.");
    }

    protected override void OnEnabled() => Scenes.Loaded += SceneLoaded;

    protected override void OnDisabled() => Scenes.Loaded -= SceneLoaded;

    /// <summary>Starts the music if it is not playing, from its current position.</summary>
    public void PlayGamePlay()
    {
        if (GameMusic is { IsPlaying: false })
            GameMusic.Play();
    }

    /// <summary>Starts the game-over sound if it is not playing.</summary>
    public void playGameOver()
    {
        if (GameOver is { IsPlaying: false })
            GameOver.Play();
    }

    /// <summary>Remembers where the music was and stops it.</summary>
    public void GameIsLoadedTurnOffMusic()
    {
        if (GameMusic is not { IsPlaying: true })
            return;
        time = GameMusic.Time;
        GameMusic.Stop();
    }

    /// <summary>Issues the play request again on playing music.</summary>
    public void StopGamePlay()
    {
        if (GameMusic is { IsPlaying: true })
            GameMusic.Play();
    }

    private void MakeSinglton() => Singleton.RegisterSurvivor(ref Instance, this);

    private void SceneLoaded(Scene scene)
    {
        // A copy that is being removed must not start a second music stream; and at the very
        // first load the game state has not started yet, so there is nothing to resume.
        if (Instance != this || scene.Name != TargetName.HorseCharacter_TAG || LiveSingletons.Game is not { onMusic: true })
            return;
        if (GameMusic is null || GameMusic.IsPlaying)
            return;
        GameMusic.Time = time;
        GameMusic.Play();
    }
}
