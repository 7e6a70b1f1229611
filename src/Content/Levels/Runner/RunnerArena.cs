/*
 * Builds the fort that ends a runner course and fills it from the level's counts of pickups and
 * soldiers. Build first sets the scene's walkable rectangle, then makes a solid floor whose top is
 * level with CourseDesign.DeckTop. Walls and banners are children of the fort, placed from the
 * middle of its front edge, while tents, health and soldiers are placed from the floor's centre in
 * level coordinates. Wall and Banner add the deck height themselves, so callers pass positions
 * with y at 0.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Rigs;
using HorseSiege.Content.Scenes;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Runner;

/// <summary>
/// The Roman fort at the far end of a runner course: a raised platform at deck height, walled on
/// three sides with a gate in the front wall, two tents, health and the Roman guard. The soldiers
/// walk only on the platform (it is the level's walkable ground).
/// </summary>
internal static class RunnerArena
{
    /// <summary>
    /// RunnerLevel also adds this to FortZ to size the level's ground and bounds, so a longer fort
    /// moves the far boundary with it.
    /// </summary>
    public const float Length = 30;
    public const float HalfWidth = 14;
    private const float WallHeight = 1.4f;
    private const float GateHalfWidth = 4;

    public static void Build(SceneBuilder b, LevelDesign d, CourseDesign c)
    {
        var host = b.Host;
        var look = c.Look;
        float top = CourseDesign.DeckTop;
        float front = c.FortZ;
        var centre = new Vector3(0, top, front + Length / 2);
        // The inset of 1 keeps the walkable edge 0.4 inside the inner faces of the walls, which
        // are 0.6 thick and flush with the floor's rim.
        b.Scene.GroundMin = new Vector3(-HalfWidth + 1, top, front + 1);
        b.Scene.GroundMax = new Vector3(HalfWidth - 1, top, front + Length - 1);

        var fort = b.Create(ObjectNames.Fort, null, new Vector3(0, 0, front));
        fort.Layer = Layers.Ground;
        // The floor reaches from 1.6 below zero up to the deck top; with a top of 1 it would be
        // 2.6 high and centred at -0.3. The drawn box and the collider share these values, so
        // change them together.
        var floorSize = new Vector3(2 * HalfWidth, top + 1.6f, Length);
        var floorCentre = new Vector3(0, (top - 1.6f) / 2, Length / 2);
        Shapes.Box(host, fort, "Fort Floor", look.Deck, floorCentre, floorSize);
        // Slightly wider than the floor, and 0.02 above and 0.025 in front of it, so the strip's
        // faces do not coincide with the floor's and flicker.
        Shapes.Box(host, fort, "Fort Floor Edge", look.Trim, new Vector3(0, top - 0.05f, 0.1f), new Vector3(2 * HalfWidth + 0.1f, 0.14f, 0.25f));
        // Solid to stand on, but no navigation obstacle: the floor is where the soldiers walk.
        fort.AddComponent(new BoxCollider { Center = floorCentre, Size = floorSize, Friction = 0 });

        Wall(b, fort, look, "Fort Wall Back", new Vector3(0, 0, Length - 0.3f), new Vector3(2 * HalfWidth, 0, 0.6f));
        Wall(b, fort, look, "Fort Wall Left", new Vector3(-HalfWidth + 0.3f, 0, Length / 2), new Vector3(0.6f, 0, Length));
        Wall(b, fort, look, "Fort Wall Right", new Vector3(HalfWidth - 0.3f, 0, Length / 2), new Vector3(0.6f, 0, Length));
        // Each front wall fills what the gate leaves: 14 - 4 = 10 long, centred at 9 to either
        // side, for an opening 8 wide.
        float side = HalfWidth - GateHalfWidth;
        Wall(b, fort, look, "Fort Wall Front L", new Vector3(-GateHalfWidth - side / 2, 0, 0.3f), new Vector3(side, 0, 0.6f));
        Wall(b, fort, look, "Fort Wall Front R", new Vector3(GateHalfWidth + side / 2, 0, 0.3f), new Vector3(side, 0, 0.6f));
        Banner(b, fort, look, new Vector3(-GateHalfWidth, 0, 0.3f));
        Banner(b, fort, look, new Vector3(GateHalfWidth, 0, 0.3f));

        Scenery.Tent(b, "Fort Tent 0", centre + new Vector3(-9, 0, 10), 20);
        Scenery.Tent(b, "Fort Tent 1", centre + new Vector3(9, 0, 10), -20);
        for (int i = 0; i < d.Pickups; i++)
            Pickups.Health(b, $"Fort Health {i}", centre + new Vector3(i % 2 == 0 ? -10 : 10, 0, -9));
        for (int i = 0; i < d.Romans; i++)
        {
            // Homes are spread evenly over an ellipse 5 by 4, shifted 1 toward the back. With no
            // soldiers the loop body is skipped, so nothing is divided by zero.
            float a = MathF.Tau * i / d.Romans;
            var home = centre + new Vector3(MathF.Cos(a) * 5, 0, MathF.Sin(a) * 4 + 1);
            // Adding 1.6 radians, about a quarter turn, points the step roughly along the ring.
            // The first soldier, at angle 0, gets points about 2.5 behind and ahead of his home in
            // z. All of these points stay within the walkable rectangle.
            var step = new Vector3(MathF.Cos(a + 1.6f), 0, MathF.Sin(a + 1.6f)) * 2.5f;
            SoldierRig.Roman(b, $"Roman {i}", home, home + step, home - step);
        }
    }

    /// <summary>
    /// The longer horizontal side of size decides which way the wall runs; its y is ignored in
    /// favour of WallHeight.
    /// </summary>
    private static void Wall(SceneBuilder b, SceneObject fort, CourseLook look, string name, Vector3 at, Vector3 size)
    {
        var host = b.Host;
        float top = CourseDesign.DeckTop;
        var wall = host.CreateObject(name, fort);
        // Raised by half its height, the wall rests on the floor instead of sinking into it.
        wall.Transform.LocalPosition = at + new Vector3(0, top + WallHeight / 2, 0);
        var full = new Vector3(size.X, WallHeight, size.Z);
        wall.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Box, Color = look.Wall, Size = full });
        Scenery.Obstacle(wall, Vector3.Zero, full);
        // Stakes on a wooden wall, merlons on a stone one, every 1.6 units along it.
        bool alongX = size.X > size.Z;
        float length = alongX ? size.X : size.Z;
        // Rounding down makes the real spacing 1.6 or a little more: a wall 10 long gets 6 pieces
        // about 1.67 apart. The minimum of 1 keeps a very short wall from dividing by zero below.
        int count = Math.Max(1, (int)(length / 1.6f));
        for (int i = 0; i < count; i++)
        {
            // The half step centres each piece in its share, leaving equal margins at both ends.
            float t = -length / 2 + (i + 0.5f) * length / count;
            var spot = new Vector3(alongX ? t : 0, WallHeight / 2 + 0.2f, alongX ? 0 : t);
            if (look.Wooden)
                Shapes.Part(host, wall, $"Stake {i}", PrimitiveMesh.Cone, look.WallTop, spot, new Vector3(0.5f, 0.45f, 0.5f));
            else
                Shapes.Box(host, wall, $"Merlon {i}", look.WallTop, spot, new Vector3(alongX ? 0.7f : 0.7f, 0.4f, 0.7f));
        }
    }

    private static void Banner(SceneBuilder b, SceneObject fort, CourseLook look, Vector3 at)
    {
        var host = b.Host;
        float top = CourseDesign.DeckTop;
        // Centred 2.2 up with a length of 4.4, the pole has its foot on the floor. The cloth and
        // eagle are its children, so their offsets count from the pole's middle.
        var pole = Shapes.Rod(host, fort, "Banner Pole", look.Trim, at + new Vector3(0, top + 2.2f, 0), 0.16f, 4.4f);
        Shapes.Box(host, pole, "Banner Cloth", Palette.RomanRed, new Vector3(0, 1.2f, 0.1f), new Vector3(1.1f, 1.6f, 0.06f));
        // Set 0.04 further along z than the cloth, so the eagle shows in front of that face.
        Shapes.Box(host, pole, "Banner Eagle", Palette.Gold, new Vector3(0, 1.35f, 0.14f), new Vector3(0.5f, 0.4f, 0.03f));
    }
}
