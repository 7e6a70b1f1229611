using System.Numerics;
using HorseSiege.Platform.Navigation;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Navigation;

/// <summary>Small walled fields for agent tests.</summary>
internal static class NavScenes
{
    /// <summary>A 20 × 20 field (−10 to 10) with the given box obstacles (centre, size) and one agent.</summary>
    public static GameHost Field(Vector3 agentAt, out NavAgent agent, params (Vector3 Center, Vector3 Size)[] boxes)
    {
        NavAgent? made = null;
        var host = TestHosts.WithScene(b =>
        {
            b.Scene.GroundMin = new Vector3(-10, 0, -10);
            b.Scene.GroundMax = new Vector3(10, 0, 10);
            for (int i = 0; i < boxes.Length; i++)
                AddBox(b, $"Box{i}", boxes[i].Center, boxes[i].Size);
            made = b.Create("Walker", position: agentAt).AddComponent<NavAgent>();
        });
        agent = made!;
        return host;
    }

    public static NavObstacle AddBox(SceneBuilder b, string name, Vector3 center, Vector3 size) =>
        b.Create(name, position: center).AddComponent(new NavObstacle { Size = size });

    /// <summary>True when the point lies inside the box's x/z footprint (grown by <paramref name="margin"/>).</summary>
    public static bool Inside(Vector3 p, Vector3 center, Vector3 size, float margin = 0) =>
        MathF.Abs(p.X - center.X) < size.X / 2 + margin && MathF.Abs(p.Z - center.Z) < size.Z / 2 + margin;

    public static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
