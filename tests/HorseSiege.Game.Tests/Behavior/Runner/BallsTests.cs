/*
 * Exercises the Balls component inside a small physics scene: its starting speeds, its roll while
 * the mount is near, and its reaction to what touches it. Make builds the level manager, the mount
 * and one ball, lets a test add more objects, and returns them in a disposable World that owns the
 * host. Tests place objects by writing their positions and then run frames of one physics step, so
 * contacts come from real overlaps. The score is read from the level's manager, the messages from
 * the host's log.
 */
using System.Numerics;
using HorseSiege.Game.Runner;
using HorseSiege.Game.Tests.Behavior.FrontEnd;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Runner;

/// <summary>Rolling balls: their speeds, the roll toward the rider, the bounce, and the five-row trigger table.</summary>
public class BallsTests
{
    private sealed record World(GameHost Host, Balls Ball, SceneObject Mount, LevelRig Level) : IDisposable
    {
        public void Dispose() => Host.Dispose();
    }

    /// <summary>A ball (trigger sphere, no gravity) at the origin, the mount <paramref name="mountZ"/> away, and a level manager.</summary>
    private static World Make(string tag = "BallsRed", float mountZ = 10, bool left = false, bool right = false, Action<SceneBuilder>? more = null)
    {
        // The scene callback fills these three while Load runs, so they are set by the time the
        // World is built from them.
        Balls? ball = null;
        SceneObject? mount = null;
        LevelRig? level = null;
        var host = CourseKit.Load(b =>
        {
            level = LevelRig.Build(b, 1000);
            mount = CourseKit.Mount(b, new Vector3(0, 0, mountZ));
            var o = b.Create("Ball", position: Vector3.Zero);
            // The tag is set before Balls is added, because the ball's upward speed depends on it.
            o.Tag = tag;
            var body = o.AddComponent(new RigidBody { UseGravity = false });
            o.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
            ball = o.AddComponent(new Balls { BallsDestroyEffcet = CourseKit.Marker("Pop"), MoveLeft = left, MoveRight = right, mybody = body });
            // Extra objects come last, so a second ball added by a test is created after the main
            // one.
            more?.Invoke(b);
        });
        return new World(host, ball!, mount!, level!);
    }

    [Theory]
    [InlineData("BallsRed", 7.5f)]
    [InlineData("Untagged", 0f)]
    [InlineData("Balls", 0f)]
    public void Creation_SpeedsByTag(string tag, float upward)
    {
        // No frame is run here: the speeds must already be set when loading returns.
        using var w = Make(tag);

        Assert.Equal(1.5f, w.Ball.ForceZ);
        Assert.Equal(upward, w.Ball.ForceY);
        Assert.Equal(40f, w.Ball.DistanceBtwennObj);
        Assert.Equal(1, w.Ball.CoinsBall);
    }

    [Theory]
    [InlineData(true, false, -1.5f)]
    [InlineData(false, true, 1.5f)]
    [InlineData(true, true, 0f)]
    [InlineData(false, false, 0f)]
    public void Roll_RiderNear_SlidesAlongZAtForceZ(bool left, bool right, float perSecond)
    {
        using var w = Make(left: left, right: right);
        w.Host.Frames(1);
        float z0 = w.Ball.Transform.Position.Z;

        w.Host.Frames(50);

        // Fifty frames of 0.02 s make one second, so MoveLeft alone shifts the ball by -1.5 and
        // MoveRight alone by +1.5, while both together cancel out.
        Assert.Equal(z0 + perSecond * 50 * CourseKit.Step, w.Ball.Transform.Position.Z, 3);
        Assert.Equal(0f, w.Ball.Transform.Position.X);
        Assert.Equal(0f, w.Ball.Transform.Position.Y);
    }

    [Theory]
    [InlineData(40f, false)]
    [InlineData(39.9f, true)]
    public void Roll_OnlyBelowTheDistance(float mountZ, bool rolls)
    {
        using var w = Make(mountZ: mountZ, left: true);

        w.Host.Frames(20);

        // The ball rolls toward negative Z, away from the mount, by 0.03 a frame. A gap of 39.9
        // therefore reaches the limit after about four frames, so the check asks for the direction
        // and not for a distance.
        Assert.Equal(rolls, w.Ball.Transform.Position.Z < 0);
    }

    [Fact]
    public void Roll_MountRemoved_StopsFromThatFrame()
    {
        using var w = Make(left: true);
        w.Host.Frames(10);
        w.Host.Destroy(w.Mount);
        w.Host.Frames(1);
        float z = w.Ball.Transform.Position.Z;

        w.Host.Frames(20);

        Assert.Equal(z, w.Ball.Transform.Position.Z);
    }

    [Theory]
    [InlineData("BallsRed", 7.5f)]
    [InlineData("Untagged", 0f)]
    public void Pallet_Touched_ReplacesTheWholeVelocity(string tag, float upward)
    {
        using var w = Make(tag, more: b =>
        {
            var pallet = b.Create("Pallet", position: new Vector3(0, -3, 0));
            pallet.Tag = "Pallets";
            pallet.AddComponent(new BoxCollider { Size = new Vector3(4, 1, 4) });
        });
        var body = w.Ball.GetComponent<RigidBody>()!;
        body.UseGravity = true;
        // The sideways speeds are there to be wiped: after the touch X and Z must be 0, which
        // adding an upward push to the old velocity would not give.
        body.Velocity = new Vector3(2, 0, -1);

        // The pallet's top is at -2.5 and the ball's radius is 0.5, so they meet with the ball
        // near -2. The height condition is needed because the vertical speed is also 0 before the
        // fall begins.
        Assert.True(w.Host.Until(() => body.Velocity.Y >= 0 && w.Ball.Transform.Position.Y < -1.4f, 200), "the ball never reached the pallet");

        CourseKit.AssertNear(new Vector3(0, upward, 0), body.Velocity);
        Assert.True(w.Ball.Owner.ActiveSelf);
        Assert.Empty(w.Host.Log.Lines);
    }

    [Theory]
    [InlineData("PlayerShooter", "Is Collected", 0)]
    [InlineData("Player", "Is Collected", 0)]
    [InlineData("Pistol", "Is Collecte Pistol", 3)]
    [InlineData("Arrow", "Is Balls Collected", 3)]
    public void Touched_TakenOffWithItsEffect_ScoredOnlyByPistolAndArrow(string tag, string line, int score)
    {
        using var w = Make(more: b => CourseKit.Toucher(b, tag));
        // A value other than the default 1 shows that the score comes from this field.
        w.Ball.CoinsBall = 3;
        int scoreWhenLogged = -1;
        // Starting from -1 makes a line that was never logged fail even in the rows that expect a
        // score of 0.
        w.Host.Log.LineWritten += l => scoreWhenLogged = l == line ? w.Level.Manager.ScoreHorses : scoreWhenLogged;
        w.Host.Frames(1);
        w.Ball.Transform.Position = new Vector3(0, 1, 0);

        // The centres end up 0.2 apart, well under the radii's sum of 0.5 + 0.3, so the two
        // overlap.
        w.Host.Find("Toucher")!.Transform.Position = new Vector3(0, 1.2f, 0);
        w.Host.Frames(2);

        Assert.False(w.Ball.Owner.ActiveSelf);
        Assert.False(w.Ball.Owner.IsDead);
        var pop = Assert.Single(CourseKit.Named(w.Host, "Pop"));
        // The effect appears 2 above the ball, which stood at height 1.
        CourseKit.AssertNear(new Vector3(0, 3, 0), pop.Transform.Position);
        Assert.Equal(new[] { line }, w.Host.Log.Lines);
        Assert.Equal(score, w.Level.Manager.ScoreHorses);
        // The reaction comes first, then the line.
        Assert.Equal(score, scoreWhenLogged);
        // The label is rewritten when points are added; without points it keeps the text it was
        // built with.
        Assert.Equal(score > 0 ? score.ToString() : LevelRig.DesignerText, w.Level.ScoreText.Value);
    }

    [Theory]
    [InlineData("Coins")]
    [InlineData("Animal")]
    [InlineData("Untagged")]
    public void Touched_ByAnotherTag_NothingHappens(string tag)
    {
        using var w = Make(more: b => CourseKit.Toucher(b, tag));
        w.Host.Frames(1);

        // The toucher overlaps the ball here too, so the silence is due to its tag and not to a
        // missed contact.
        w.Host.Find("Toucher")!.Transform.Position = new Vector3(0, 0.2f, 0);
        w.Host.Frames(2);

        Assert.True(w.Ball.Owner.ActiveSelf);
        Assert.Empty(w.Host.Log.Lines);
        Assert.Equal(0, w.Level.Manager.ScoreHorses);
    }

    [Fact]
    public void Registration_TheFirstBallStaysTheInstance()
    {
        using var w = Make(more: b => b.Create("Second").AddComponent(new Balls()));
        w.Host.Frames(1);

        Assert.Same(w.Ball, Balls.Instance);
        // Make never assigns HorsesTransform, so the ball has to find the mount by itself.
        Assert.Same(w.Mount.Transform, w.Ball.HorsesTransform);
    }
}
