using HorseSiege.Game.Runner;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Runner;

internal sealed partial class RunnerPilot
{
    /// <summary>How far back from its pallet's far edge the pilot waits for a log to swing clear.</summary>
    private const float HoldBack = 3.5f;

    /// <summary>Beyond this distance to the side of the horse's lane a log lets him by (half the log tilted, half the horse, room).</summary>
    private const float LogClearance = 2.1f;

    private const float WalkSpeed = 6.5f;

    private readonly List<Pendulum> _swings = new(16);

    /// <summary>The log that swings over the gap between two decks, if any.</summary>
    private Pendulum? SwingBetween(Deck current, Deck next)
    {
        foreach (var swing in _swings)
        {
            if (swing.IsRemoved || !swing.Owner.ActiveInHierarchy)
                continue;
            float z = swing.Transform.Position.Z;
            if (z > current.FarZ && z < next.NearZ)
                return swing;
        }
        return null;
    }

    /// <summary>The log swinging above a horse down in a gap, if any.</summary>
    private Pendulum? SwingAbove(float z)
    {
        foreach (var swing in _swings)
            if (!swing.IsRemoved && swing.Owner.ActiveInHierarchy && MathF.Abs(swing.Transform.Position.Z - z) < HalfHorse + CourseRig.LogSize.Z + 1)
                return swing;
        return null;
    }

    /// <summary>
    /// Whether a horse setting off now at a walk from <paramref name="z"/>, in the lane at
    /// <paramref name="laneX"/>, gets past the log's z while the log is off to one side: every
    /// moment from his nose reaching it to his tail leaving it.
    /// </summary>
    private static bool ClearToGo(GameHost host, Pendulum swing, float z, float laneX)
    {
        var pivot = swing.Transform.Position;
        float reach = HalfHorse + CourseRig.LogSize.Z / 2 + 0.2f;
        // A moment to pick up speed from a stand, then a walk.
        float start = 0.05f + MathF.Max(0, pivot.Z - reach - z) / WalkSpeed;
        float end = 0.05f + MathF.Max(0, pivot.Z + reach - z) / WalkSpeed;
        double now = host.Time.GameSeconds;
        for (float t = start; t <= end + 1e-3f; t += 0.04f)
            if (MathF.Abs(pivot.X + swing.SideAt(now + t) - laneX) < LogClearance)
                return false;
        return true;
    }
}
