using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Levels.Places;
using HorseSiege.Content.Scenes;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Shared;

/// <summary>
/// A river that only its fords cross: the water is the ground's own river mark, its deep
/// stretches are solid to riders and soldiers alike (and to the walkable grid), reeds stand
/// along their banks, and each ford is a bar of gravel with stepping stones across the water.
/// </summary>
internal static class River
{
    public const float Width = PlaceDressing.RiverWidth;
    public const float FordWidth = 5;

    // The ground's river mark winds this far either side of its line, this fast along it, from
    // x = −400 (its shader works in the drawing's axes, where z is mirrored).
    private const float Wind = 3, WindRate = 0.05f, MarkStart = -400;
    private const float Step = 3;

    private static readonly Color _gravel = Color.FromHex("#B8A57E");
    private static readonly Color _reed = Color.FromHex("#5F7F3A");

    /// <summary>The middle of the water at <paramref name="x"/>, where the ground draws it.</summary>
    public static float CentreZ(RiverFord ford, float x) => ford.Z + Wind * MathF.Sin(WindRate * (x - MarkStart));

    public static void Build(SceneBuilder b, RiverFord ford, Field f)
    {
        var host = b.Host;
        var river = b.Create("River");
        // Each ford's gap runs from the end of the deep stretch before it to the start of the one after.
        var gapFrom = new float[ford.Fords.Length];
        var gapTo = new float[ford.Fords.Length];
        Array.Fill(gapFrom, float.MaxValue);
        Array.Fill(gapTo, float.MinValue);
        int piece = 0;
        for (float x = f.Min.X - 1; x < f.Max.X + 1; x += Step)
        {
            int at = FordOver(ford, x, x + Step);
            if (at >= 0)
            {
                gapFrom[at] = MathF.Min(gapFrom[at], x);
                gapTo[at] = MathF.Max(gapTo[at], x + Step);
                continue;
            }
            Deep(host, river, ford, x, piece++);
        }
        for (int i = 0; i < ford.Fords.Length; i++)
            if (gapFrom[i] < gapTo[i])
                Ford(host, river, ford, i, gapFrom[i], gapTo[i]);
    }

    /// <summary>The ford whose crossing overlaps the stretch from <paramref name="x0"/> to <paramref name="x1"/>, or −1.</summary>
    private static int FordOver(RiverFord ford, float x0, float x1)
    {
        for (int i = 0; i < ford.Fords.Length; i++)
            if (x1 > ford.Fords[i] - FordWidth / 2 && x0 < ford.Fords[i] + FordWidth / 2)
                return i;
        return -1;
    }

    private static void Deep(GameHost host, SceneObject river, RiverFord ford, float x, int piece)
    {
        float z0 = CentreZ(ford, x), z1 = CentreZ(ford, x + Step);
        float yaw = -MathF.Atan2(z1 - z0, Step) * 180 / MathF.PI;
        var deep = host.CreateObject($"Deep Water {piece}", river);
        deep.Transform.Position = new Vector3(x + Step / 2, 0, (z0 + z1) / 2);
        deep.Transform.Rotation = Rotations.AngleAxis(yaw, Rotations.Up);
        Scenery.Obstacle(deep, new Vector3(0, 1, 0), new Vector3(Step + 0.3f, 2, Width - 1.5f));
        // Reeds on both banks, where the water runs deep.
        foreach (float bank in (ReadOnlySpan<float>)[-1, 1])
            Shapes.Part(host, deep, $"Reeds {(bank < 0 ? "Near" : "Far")}", PrimitiveMesh.Cone, _reed,
                new Vector3((piece % 3 - 1) * 0.7f, 0.45f, bank * (Width / 2 - 0.8f)), new Vector3(0.5f, 0.9f + 0.2f * (piece % 2), 0.5f), shadow: false);
    }

    /// <summary>A bar of gravel with stepping stones over the whole gap left between two deep stretches.</summary>
    private static void Ford(GameHost host, SceneObject river, RiverFord ford, int i, float from, float to)
    {
        float x = (from + to) / 2, width = to - from;
        var bar = host.CreateObject($"Ford {i}", river);
        bar.Transform.Position = new Vector3(x, 0, CentreZ(ford, x));
        Shapes.Part(host, bar, "Gravel", PrimitiveMesh.Box, _gravel, new Vector3(0, 0.02f, 0), new Vector3(width, 0.04f, Width + 1), shadow: false);
        for (int s = 0; s < 4; s++)
            Shapes.Part(host, bar, $"Stepping Stone {s}", PrimitiveMesh.Box, Palette.Stone,
                new Vector3((s % 2 == 0 ? -1 : 1) * width * 0.25f, 0.06f, -Width / 2 + 1 + s * (Width - 2) / 3), new Vector3(0.9f, 0.12f, 0.7f), shadow: false);
    }
}
