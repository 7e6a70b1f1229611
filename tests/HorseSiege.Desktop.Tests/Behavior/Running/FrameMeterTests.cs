/*
 * Checks that FrameMeter reports the scene most recently changed to, and none while the run is
 * still in its first scene.
 */
using HorseSiege.Desktop.Running;

namespace HorseSiege.Desktop.Tests.Behavior.Running;

public class FrameMeterTests
{
    [Fact]
    public void LatestScene_AfterTheRunChangesScenes_NamesTheSceneShownLast()
    {
        var meter = new FrameMeter(plannedFrames: 100);
        string[] scenes = ["HorseCharacter", "HorseCharacter", "HorseCharacter", "HorsePlay", "HorsePlay", "Level0", "Level0"];

        Assert.Null(Mark(meter, scenes[..3]).LatestScene);
        Assert.Equal("Level0", Mark(meter, scenes[3..]).LatestScene?.Scene);
        Assert.Contains("'Level0' loaded in a", meter.Summary(7));
    }

    /// <summary>
    /// Returns the same meter, so the second call carries on from the first three frames and the
    /// total is seven.
    /// </summary>
    private static FrameMeter Mark(FrameMeter meter, string[] scenes)
    {
        foreach (var scene in scenes)
            meter.Mark(0, scene);
        return meter;
    }
}
