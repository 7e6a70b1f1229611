using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace HorseSiege.Bench.Window;

/// <summary>
/// The bare raylib program the game's start-up is measured against: a 1280×720 window that clears
/// to sky blue and draws a number of cubes, one <c>DrawMesh</c> each. It prints how long after the
/// start of the process its first frame was shown (the figure the game's <c>--measure</c> prints)
/// and its frames per second, for the same pair of figures from the same kind of program.
/// </summary>
internal static class BareWindow
{
    /// <summary>Arguments: cubes (default 0), frames (default 1).</summary>
    public static int Run(string[] args)
    {
        int cubes = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 0;
        int frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Bare raylib");
        Raylib.SetTargetFPS(0);
        var cube = Raylib.GenMeshCube(1, 1, 1);
        var material = Raylib.LoadMaterialDefault();
        var camera = new Camera3D(new Vector3(0, 12, 14), new Vector3(0, 0, -10), Vector3.UnitY, 60, CameraProjection.Perspective);
        int side = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(cubes)));
        double firstFrame = 0;
        long start = 0;
        for (int f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            if (f == 1)
                start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            for (int i = 0; i < cubes; i++)
                Raylib.DrawMesh(cube, material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(1.5f * (i % side - side / 2f), 0, -1.5f * (i / side))));
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            if (f == 0)
            {
                using var self = Process.GetCurrentProcess();
                firstFrame = (DateTime.Now - self.StartTime).TotalMilliseconds;
            }
        }
        double seconds = (Stopwatch.GetTimestamp() - start) / (double)Stopwatch.Frequency;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "Bare raylib, {0} cubes: first frame shown {1:0} ms after the start; {2:0.0} frames per second over {3} frames.",
            cubes, firstFrame, frames > 1 && seconds > 0 ? (frames - 1) / seconds : 0, frames - 1));
        Raylib.UnloadMesh(cube);
        Raylib.CloseWindow();
        return 0;
    }
}
