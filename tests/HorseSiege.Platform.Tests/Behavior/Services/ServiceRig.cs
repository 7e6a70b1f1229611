using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Services;

/// <summary>A host with a temporary data folder and a scene loaded, for the service providers; the folder goes on dispose.</summary>
internal sealed class ServiceRig : IDisposable
{
    public ServiceRig(string? folder = null)
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("services-").FullName;
        OwnsFolder = folder is null;
        Host = TestHosts.Create(dataFolder: Folder);
        Host.Scenes.Register(new SceneDefinition("Menu", b => b.Create("Menu Root")));
        Host.Scenes.LoadNow("Menu");
    }

    public GameHost Host { get; }
    public string Folder { get; }
    private bool OwnsFolder { get; }

    public string PathOf(string file) => Path.Combine(Folder, file);

    public void Frame() => Host.Step(TestHosts.Step);

    public void Frames(int count) => Host.Run(count, TestHosts.Step);

    /// <summary>Presses and releases the pointer over the named control, a frame each.</summary>
    public void Click(string name)
    {
        var target = Host.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");
        Assert.True(Host.Interface.TryGetCenter(target, out var centre));
        Host.Input.SetPointer(centre, true);
        Frame();
        Host.Input.SetPointer(centre, false);
        Frame();
    }

    /// <summary>Presses and releases a key, a frame each.</summary>
    public void Press(string key)
    {
        Host.Input.PressKey(key);
        Frame();
        Host.Input.ReleaseKey(key);
        Frame();
    }

    /// <summary>Clears the focused text field with backspace and types <paramref name="text"/> into it.</summary>
    public void Retype(string text, int clear = 8)
    {
        for (int i = 0; i < clear; i++)
            Press("backspace");
        Host.Input.TypeText(text);
        Frame();
    }

    /// <summary>Lines logged from now on.</summary>
    public Func<IReadOnlyList<string>> LinesFromNow()
    {
        int from = Host.Log.Lines.Count;
        return () => Host.Log.Lines.Skip(from).ToArray();
    }

    public void Dispose()
    {
        Host.Dispose();
        if (OwnsFolder)
            Directory.Delete(Folder, recursive: true);
    }
}
