using BenchmarkDotNet.Running;
using HorseSiege.Bench.Window;

// Run all benchmarks, or pick with --filter, e.g.
//   dotnet run -c Release --project bench/HorseSiege.Bench -- --filter '*Physics*'
// The bare raylib window the start-up is compared with (cubes, frames):
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet bench/HorseSiege.Bench/bin/Release/net10.0/HorseSiege.Bench.dll bare-window 0 1
// Bytes a frame in every level headless, a fresh run and a second one (frames, levels):
//   dotnet bench/HorseSiege.Bench/bin/Release/net10.0/HorseSiege.Bench.dll level-bytes 3000 Level2 Level4
if (args is ["bare-window", .. var rest])
    return BareWindow.Run(rest);
if (args is ["level-bytes", .. var levelArgs])
    return HorseSiege.Bench.Gameplay.LevelBytes.Run(levelArgs);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
