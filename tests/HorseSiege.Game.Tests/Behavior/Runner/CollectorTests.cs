/*
 * Moves a Collector's trigger box through a tagged object and checks whether that object is
 * switched off. The collector moves and the object stands still, one unit per frame, with the
 * scene and the frames supplied by CourseKit.
 */
using System.Numerics;
using HorseSiege.Game.Runner;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Runner;

/// <summary>The collector switches off pallets, balls and coins that pass into it, and nothing else.</summary>
public class CollectorTests
{
    [Theory]
    [InlineData("Pallets", false)]
    [InlineData("BallsRed", false)]
    [InlineData("Coins", false)]
    [InlineData("Animal", true)]
    [InlineData("Arrow", true)]
    [InlineData("Untagged", true)]
    public void PassingIn_SwitchesOffOnlyTheThreeTags(string tag, bool staysOn)
    {
        SceneObject? collector = null;
        using var host = CourseKit.Load(b =>
        {
            collector = b.Create("Collector", position: new Vector3(0, 0, -20));
            collector.AddComponent(new BoxCollider { Size = new Vector3(20, 6, 2), IsTrigger = true });
            collector.AddComponent<Collector>();
            CourseKit.Toucher(b, tag).Transform.Position = new Vector3(0, 0, -10);
        });
        var thing = host.Find("Toucher")!;
        host.Frames(2);

        // The box goes from Z -20 to 0. It is 2 deep and advances 1 a frame, so it cannot jump
        // over the object: it overlaps the sphere at -10 while its centre is at -11, -10 and -9.
        for (int i = 0; i < 20; i++)
        {
            collector!.Transform.Position += new Vector3(0, 0, 1);
            host.Frames(1);
        }

        Assert.Equal(staysOn, thing.ActiveSelf);
        // Switched off is not destroyed: the object must stay alive so that it can be switched on
        // again.
        Assert.False(thing.IsDead);
        Assert.True(collector!.ActiveSelf);
    }
}
