using System.Numerics;
using HorseSiege.Content.Levels.Runner;
using HorseSiege.Game.Runner;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Input;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>
/// A rider on a runner course who plays as a newcomer does: straight down the middle, forward
/// all the time, at a walk or holding the gallop key, jumping at the end of each pallet, over
/// an obstacle just ahead, and out of a gap (as the hint says) when he falls in. He never
/// steers, never slows for anything and never looks at what moves. He sets off
/// <c>startAfter</c> seconds after the level opens, so that riders set off at different moments
/// meet what swings at different moments.
/// </summary>
internal sealed class ScriptedRider(LevelRun run, bool gallop, float startAfter = 0)
{
    /// <summary>He jumps when the horse's middle is this near the far edge of its pallet.</summary>
    public const float EdgeReach = 0.7f;

    private const string JumpKey = "space";
    private const string GallopKey = "left shift";

    // Frames to leave the jump key up between presses, so every press is a new one.
    private int _rest;
    private readonly FallWatch _falls = new(run.Host, run.Horse);

    public int Falls => _falls.Falls;

    /// <summary>Falls where a log swings over the gap.</summary>
    public int FallsAtLogs => _falls.AtLogs;

    public bool ReachedFort { get; private set; }

    public bool Died => run.Health <= 0;

    /// <summary>Rides until he is in the fort, dead, or <paramref name="frameLimit"/> frames have passed.</summary>
    public void Ride(int frameLimit)
    {
        var host = run.Host;
        var fort = host.Find(ObjectNames.Fort);
        float fortZ = fort is not null && Deck.Of(fort) is { } floor ? floor.NearZ : float.PositiveInfinity;
        run.Run((int)MathF.Round(startAfter / LevelRun.Step));
        host.Input.SetAxis(InputState.Vertical, 1);
        if (gallop)
            host.Input.PressKey(GallopKey);
        run.RunUntil(() =>
        {
            var at = run.Horse.Transform.Position;
            ReachedFort = at.Z > fortZ + 1 && at.Y > CourseDesign.DeckTop - 0.2f;
            if (ReachedFort || Died || run.Won || run.Lost)
                return true;
            Steer(host, at);
            return false;
        }, frameLimit);
        host.Input.SetAxis(InputState.Vertical, 0);
        host.Input.ReleaseKey(GallopKey);
        host.Input.ReleaseKey(JumpKey);
    }

    private void Steer(GameHost host, Vector3 at)
    {
        var horse = run.Horse;
        var velocity = horse.GetComponent<RigidBody>()!.Velocity;
        bool down = _falls.Look();
        // Straight down the middle of the course.
        host.Input.SetAxis(InputState.Horizontal, Math.Clamp(-at.X * 1.5f, -1, 1));
        if (_rest > 0)
        {
            if (--_rest == 0)
                host.Input.ReleaseKey(JumpKey);
            return;
        }
        bool standing = MathF.Abs(velocity.Y) < 0.5f;
        if (!standing)
            return;
        if (down || DeckUnder(host, at) is { } deck && (at.Z >= deck.FarZ - EdgeReach || ObstacleAhead(host, at, gallop ? 2.6f : 1.6f)))
        {
            host.Input.PressKey(JumpKey);
            _rest = 12;
        }
    }

    private static Deck? DeckUnder(GameHost host, Vector3 at)
    {
        var generator = host.FindComponent<PalletGeneratorLevel>()!;
        foreach (var pallet in generator.PalletsArray)
            if (pallet.Owner.ActiveInHierarchy && Deck.Of(pallet.Owner) is { } deck && deck.Covers(at, 0) && MathF.Abs(at.Y - deck.Top) < 0.25f)
                return deck;
        return null;
    }

    private static bool ObstacleAhead(GameHost host, Vector3 at, float reach)
    {
        foreach (var o in host.Objects)
        {
            if (!o.ActiveInHierarchy || o.GetComponent<ObstacleSpawner>() is not { } spawner)
                continue;
            foreach (var child in spawner.Transform.Children)
            {
                if (child.Owner.GetComponent<BoxCollider>() is not { } box)
                    continue;
                var centre = child.TransformPoint(box.Center);
                var half = box.Size / 2;
                float ahead = centre.Z - half.Z - (at.Z + 1.05f);
                if (ahead > -0.2f && ahead < reach && MathF.Abs(centre.X - at.X) < half.X + 0.55f)
                    return true;
            }
        }
        return false;
    }
}
