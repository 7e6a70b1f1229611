using System.Numerics;
using HorseSiege.Game.Runner;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Runner;

/// <summary>A log swinging over a gap: where it hangs is foretold by its swing, and a horse it strikes drops.</summary>
public class SwingingLogTests
{
    private const float Reach = 3.5f;

    /// <summary>A pendulum at (0, 7, 0) with its log, a solid box, hanging <see cref="Reach"/> below.</summary>
    private static SceneObject Swing(SceneBuilder b, float swing = 60, float period = 3.2f, float phase = 0)
    {
        var pivot = b.Create("Swing", position: new Vector3(0, 7, 0));
        pivot.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        pivot.AddComponent(new BoxCollider { Center = new Vector3(0, -Reach, 0), Size = new Vector3(2.2f, 0.7f, 0.7f) });
        pivot.AddComponent(new Pendulum { Swing = swing, Period = period, Phase = phase, Reach = Reach });
        pivot.AddComponent<KnockDown>();
        b.Create("Log", pivot).Transform.LocalPosition = new Vector3(0, -Reach, 0);
        return pivot;
    }

    [Theory]
    // frames of 0.02 s, phase → the log's side of the pivot
    [InlineData(0, 0f, 0)]
    [InlineData(40, 0f, 3.031f)] // a quarter of a 3.2 s swing: all the way out, 60° toward +x
    [InlineData(120, 0f, -3.031f)] // three quarters: all the way to the other side
    [InlineData(0, 0.25f, 3.031f)]
    [InlineData(160, 0f, 0)] // a whole swing later it hangs straight down again
    public void Pendulum_AtAnyMoment_HangsWhereItsSwingForetells(int frames, float phase, float side)
    {
        using var host = CourseKit.Load(b => Swing(b, phase: phase));
        var pendulum = host.FindComponent<Pendulum>()!;
        double start = host.Time.GameSeconds;

        host.Frames(frames);

        var log = host.Find("Log")!.Transform.Position;
        Assert.Equal(side, pendulum.SideAt(host.Time.GameSeconds), 2);
        Assert.Equal(side, log.X, 2);
        Assert.Equal(7 - MathF.Sqrt(Reach * Reach - side * side), log.Y, 2);
        Assert.Equal(pendulum.AngleAt(start + 0.7), pendulum.AngleAt(start + 0.7 + 3.2), 3);
    }

    [Theory]
    [InlineData("Animal", true)]
    [InlineData("Untagged", false)]
    public void KnockDown_LogStrikesAHorseInTheAir_HeDropsOthersDoNot(string tag, bool drops)
    {
        RigidBody? body = null;
        using var host = CourseKit.Load(b =>
        {
            Swing(b, swing: 0);
            // Rising through the air just short of the hanging log, moving into it.
            var horse = b.Create("Horse", position: new Vector3(0, 2.6f, -1.6f));
            horse.Tag = tag;
            body = horse.AddComponent(new RigidBody { UseGravity = false, FreezeRotation = true, MaxAngularSpeed = 0 });
            horse.AddComponent(new BoxCollider { Center = new Vector3(0, 0.95f, 0), Size = new Vector3(1, 1.9f, 2.1f), Friction = 0 });
        });
        body!.Velocity = new Vector3(0, 1, 6);

        Assert.True(host.Until(() => body.Velocity.Z < 3 || body.Velocity.Y < 0, 30), "the horse never met the log");
        host.Frames(1);

        if (drops)
            Assert.True(body.Velocity.Y <= -5 + 1e-3f, $"the struck horse falls at {body.Velocity.Y}");
        else
            Assert.True(body.Velocity.Y > -1, $"an untagged body was knocked down to {body.Velocity.Y}");
    }
}
