using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Game.Runner;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Runner;

internal static partial class CourseRig
{
    /// <summary>Height of a swing's pivot above its pallet's origin.</summary>
    public const float SwingPivot = CourseDesign.DeckTop + LogLowest + LogReach;

    /// <summary>How far below the pivot the log hangs.</summary>
    public const float LogReach = 3.5f;

    /// <summary>
    /// Height of the log's middle above the deck at the bottom of its swing: where a horse jumping
    /// the gap has his chest as he passes under it, so it stops him and he drops; standing on the
    /// deck he is well below it.
    /// </summary>
    private const float LogLowest = 2.6f;

    /// <summary>The log: a trunk across the course, as long as the lane it closes and thick enough to stop a horse.</summary>
    public static readonly Vector3 LogSize = new(2.2f, 0.7f, 0.7f);

    private const float SwingDegrees = 60;

    private static readonly Color _rope = Color.FromHex("#C8B48A");

    /// <summary>
    /// A swing for the gap after a pallet: the frame, still (two posts from the ground and a bar
    /// across), and the log on its ropes, solid and swinging from the pivot, placed at the pivot.
    /// </summary>
    public static (SceneObject Frame, SceneObject Log) Swing(SceneBuilder b, string name, CourseDesign c, float phase)
    {
        var host = b.Host;
        var look = c.Look;
        var post = look.Wooden ? Palette.Trunk : look.Trim;
        var frame = Waiting(b, name + " Frame");
        float postX = c.Width / 2 + 1.6f, bottom = -2.7f, pivot = SwingPivot;
        foreach (float x in new[] { -postX, postX })
            Shapes.Rod(host, frame, x < 0 ? "Post L" : "Post R", post, new Vector3(x, (bottom + pivot) / 2, 0), 0.35f, pivot - bottom);
        Shapes.Box(host, frame, "Bar", post, new Vector3(0, pivot, 0), new Vector3(2 * postX + 0.4f, 0.3f, 0.3f));

        var log = Waiting(b, name + " Log");
        log.Layer = Layers.Ground;
        var strap = look.Wooden ? _rope : Palette.SteelDark;
        float half = LogSize.X / 2 - 0.2f, length = MathF.Sqrt(half * half + LogReach * LogReach);
        float tilt = MathF.Atan2(half, LogReach) * 180 / MathF.PI;
        Shapes.Rod(host, log, "Rope L", strap, new Vector3(-half / 2, -LogReach / 2, 0), 0.08f, length, new Vector3(0, 0, -tilt));
        Shapes.Rod(host, log, "Rope R", strap, new Vector3(half / 2, -LogReach / 2, 0), 0.08f, length, new Vector3(0, 0, tilt));
        Shapes.Rod(host, log, "Log", look.Wooden ? Palette.Trunk : look.Block, new Vector3(0, -LogReach, 0), LogSize.Y, LogSize.X, new Vector3(0, 0, 90));
        Shapes.Rod(host, log, "Log End", look.Wooden ? Palette.Canvas : look.Deck, new Vector3(LogSize.X / 2, -LogReach, 0), LogSize.Y - 0.1f, 0.02f, new Vector3(0, 0, 90));
        // Moved by its swing, it pushes what it meets instead of passing through it.
        log.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        log.AddComponent(new BoxCollider { Center = new Vector3(0, -LogReach, 0), Size = LogSize, Friction = 0 });
        log.AddComponent(new Pendulum { Swing = SwingDegrees, Period = c.SwingPeriod, Phase = phase, Reach = LogReach });
        log.AddComponent<KnockDown>();
        return (frame, log);
    }
}
