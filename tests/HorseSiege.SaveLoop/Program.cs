using HorseSiege.Game.State;
using HorseSiege.Platform.Scenes;
using HorseSiege.SaveLoop;

// Usage: HorseSiege.SaveLoop DATA_FOLDER. Loads the save there (or makes a fresh one), prints
// "ready N", then saves step N+1, N+2, … for ever, printing "saved N" after each save returns.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: HorseSiege.SaveLoop DATA_FOLDER");
    return 2;
}

using var host = new GameHost(new GameHostOptions { DataFolder = args[0], Seed = 1 });
host.Log.LineWritten += line => Console.Error.WriteLine(line);
host.Scenes.Register(new SceneDefinition("Save", b => b.Create("Game").AddComponent<MangerGame>()));
host.Scenes.LoadNow("Save");
host.Step(1f / 60f);
var game = MangerGame.Instance ?? throw new InvalidOperationException("no game state");

int step = game.Coins;
Console.WriteLine($"ready {step}");
while (true)
{
    SaveLoopState.Apply(game, ++step);
    game.Save();
    Console.WriteLine($"saved {step}");
}
