using System.Numerics;
using BenchmarkDotNet.Attributes;
using HorseSiege.Content;
using HorseSiege.Content.Autoplay;
using HorseSiege.Desktop.Drawing.Interface;
using HorseSiege.Desktop.Drawing.World;
using HorseSiege.Desktop.Running;
using HorseSiege.Platform.Scenes;
using Raylib_cs;

namespace HorseSiege.Bench.Window;

/// <summary>
/// A window frame of Level10 with autoplay (the step, the world, the interface, the swap) against
/// a bare raylib loop that draws as many cubes as the level has shapes, one <c>DrawMesh</c> each,
/// in a window of the same size. Needs a display: run it under <c>xvfb-run</c> for software GL.
/// The ratio column is the level's frame time over the bare loop's (below 1: faster than it).
/// </summary>
[MemoryDiagnoser]
public class WindowFrameBench
{
    private const int Width = 1280, Height = 720;

    private GameHost? _host;
    private SceneRenderer? _scene;
    private InterfaceRenderer? _ui;
    private Matrix4x4[] _cubes = [];
    private Mesh _cube;
    private Material _material;

    /// <summary>Shapes the level draws after its warm-up, which the bare loop draws as cubes.</summary>
    public int Shapes { get; private set; }

    [GlobalSetup]
    public void Open()
    {
        using (var display = DisplayProbe.Open())
        {
            if (display.Problem is { } problem)
                throw new InvalidOperationException($"The window benchmark needs a display ({problem}); run it under xvfb-run.");
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitWindow(Width, Height, "Window frame benchmark");
        }
        Raylib.SetTargetFPS(0);
        StartLevel();
        _scene = new SceneRenderer(_ => { });
        _ui = new InterfaceRenderer(_ => { });
        for (int i = 0; i < 300; i++)
            Level10();
        Shapes = _host!.Graphics.Renderers.Count + _host.Graphics.Shadows.Count;
        _cube = Raylib.GenMeshCube(1, 1, 1);
        _material = Raylib.LoadMaterialDefault();
        int side = (int)MathF.Ceiling(MathF.Sqrt(Shapes));
        _cubes = new Matrix4x4[Shapes];
        for (int i = 0; i < Shapes; i++)
            _cubes[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(1.5f * (i % side - side / 2f), 0, -1.5f * (i / side)));
    }

    [Benchmark(Baseline = true)]
    public void BareRaylib()
    {
        var camera = new Camera3D(new Vector3(0, 12, 14), new Vector3(0, 0, -10), Vector3.UnitY, 60, CameraProjection.Perspective);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginMode3D(camera);
        for (int i = 0; i < _cubes.Length; i++)
            Raylib.DrawMesh(_cube, _material, _cubes[i]);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    [Benchmark]
    public void Level10()
    {
        // A won level stands still behind its panel; the frame measured is the fight's.
        if (_host!.Time.Scale == 0)
            StartLevel();
        _host!.Step(1f / 60f);
        Raylib.BeginDrawing();
        _scene!.Draw(_host!, Width, Height);
        _ui!.Draw(_host!, CanvasTransform.For(Width, Height));
        Raylib.EndDrawing();
    }

    [GlobalCleanup]
    public unsafe void Close()
    {
        _ui?.Dispose();
        _scene?.Dispose();
        _host?.Dispose();
        if (_material.Maps is not null)
            Raylib.UnloadMaterial(_material);
        Raylib.UnloadMesh(_cube);
        Raylib.CloseWindow();
    }

    private void StartLevel()
    {
        _host?.Dispose();
        var host = new GameHost(new GameHostOptions { Seed = 5 });
        GameContent.RegisterScenes(host);
        host.Scenes.LoadNow("Level10");
        var pilot = new GamePilot();
        host.Stages.Add(FrameStage.FeedInput, "autoplay", () => pilot.Feed(host));
        _host = host;
    }
}
