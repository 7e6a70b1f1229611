/*
 * Plays a scene headlessly with the autoplay pilot, then draws the resulting frozen state in a
 * window and compares the pixels. PlayedHost builds the state, Settled draws until still shapes
 * are baked, and Grab turns one draw into a byte array that ScreenGrab measures. The host is never
 * stepped between the pictures of a test, so a difference comes from the renderer or from a change
 * the test itself made. Each test opens the window first and closes it in a finally, and its host
 * and renderers are disposed inside the try, while the window still exists.
 */
using System.Numerics;
using HorseSiege.Content;
using HorseSiege.Content.Autoplay;
using HorseSiege.Desktop.Drawing.World;
using HorseSiege.Desktop.Running;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Platform.Scenes;
using Raylib_cs;
using Xunit.Abstractions;

namespace HorseSiege.EndToEnd.Tests.Behavior.Drawing;

/// <summary>
/// The program's renderer (still scenery baked into blocks, moving shapes streamed) against the
/// plain one-draw-per-shape renderer, on the same frame of the same run: the picture must be the
/// same within what the coarser spheres and the computed ground pattern change. Skips where no X
/// server answers.
/// </summary>
[Collection(WindowCollection.Name)]
public class SceneRendererTests(DisplayFixture display, ITestOutputHelper output)
{
    /// <summary>
    /// One picture has 1280 × 720 = 921,600 pixels, which gives the shares below their scale: 0.001
    /// is about 921 pixels.
    /// </summary>
    private const int Width = 1280, Height = 720;

    // Off by more than this in a channel is a visibly different pixel.
    private const int Far = 40;

    // At most this share of visibly different pixels: the edges of the coarser spheres.
    private const double MostFar = 0.001;

    // Frames a shape must stay the same before the renderer bakes it with the scenery round it.
    private const int Settle = 3;

    /// <summary>
    /// The last argument names the object hidden for the sensitivity check: "Display" in
    /// HorseCharacter, "Horse" in the levels. The frame count sets how far the pilot plays before
    /// the pictures are taken.
    /// </summary>
    [SkippableTheory]
    [InlineData("HorseCharacter", 30, "Display")]
    [InlineData("Level0", 400, "Horse")]
    [InlineData("Level1", 900, "Horse")]
    [InlineData("Level2", 400, "Horse")]
    [InlineData("Level10", 300, "Horse")]
    public void Draw_SceneInPlay_MatchesThePerMeshReference(string scene, int frames, string horse)
    {
        display.SkipWithout();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Width, Height, "Scene renderer test");
        try
        {
            // Both renderers draw this one host, and no frame runs between them, so reference and
            // candidate show the same moment.
            using var host = PlayedHost(scene, frames);
            byte[] reference, instanced, withoutHorse;
            using (var plain = new PerMeshRenderer())
                reference = Grab(() => plain.Draw(host, Width, Height));
            using (var renderer = new SceneRenderer(host.Log.Write, settleFrames: Settle))
            {
                // Long enough for the still scenery to be baked: both ways of drawing are compared.
                Settled(renderer, host);
                // Without this floor the comparison could pass with everything streamed and the
                // baked path never tried. HorseCharacter is exempt because its name does not start
                // with "Level".
                if (scene.StartsWith("Level", StringComparison.Ordinal))
                    Assert.True(renderer.BakedShapes > 50, $"only {renderer.BakedShapes} shapes were baked");
                instanced = Grab(() => renderer.Draw(host, Width, Height));
                // The tolerance must still see a change the size of one model.
                host.Find(horse)!.SetActive(false);
                // Hiding the horse changes the shared host, so this picture has to come after the
                // reference and the instanced one.
                withoutHorse = Grab(() => renderer.Draw(host, Width, Height));
            }

            ScreenGrab.Keep(reference, Width, Height, $"{scene}-per-mesh.png");
            ScreenGrab.Keep(instanced, Width, Height, $"{scene}-instanced.png");
            var same = ScreenGrab.Difference(reference, instanced, Far);
            var changed = ScreenGrab.Difference(reference, withoutHorse, Far);
            output.WriteLine($"{scene}: mean {same.Mean:0.000}, far {same.FarShare:P3}; without the horse: far {changed.FarShare:P3}");
            // Two blank pictures would match perfectly, so the reference must first prove that it
            // shows something.
            Assert.True(ScreenGrab.DistinctColours(reference) > 500, "the reference picture is nearly blank");
            Assert.True(same.Mean < 1.2, $"mean difference {same.Mean:0.000} of 255");
            Assert.True(same.FarShare < MostFar, $"{same.FarShare:P3} of the pixels differ visibly");
            // Hiding the horse must change over 0.005 of the picture, about 4,608 pixels, five
            // times what the match above tolerates. A renderer that lost the horse would therefore
            // fail that match.
            Assert.True(changed.FarShare > 5 * MostFar, $"hiding the horse changed only {changed.FarShare:P3} of the pixels");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [SkippableFact]
    public void Draw_BakedSceneryMovedAndPartlySwitchedOff_IsDrawnAsItIsNow()
    {
        display.SkipWithout();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Width, Height, "Scene renderer test");
        try
        {
            using var host = PlayedHost("Level0", 400);
            using var renderer = new SceneRenderer(host.Log.Write, settleFrames: Settle);
            Settled(renderer, host);
            // Kept from before the move, so that the later count can show that shapes left the
            // bake.
            int baked = renderer.BakedShapes;
            var place = host.Find("Place")!.Transform;
            place.Position += new Vector3(1.5f, 0, -1f);
            // Every second child goes off, so the moved scenery is left with gaps: shown and
            // hidden shapes were baked side by side.
            for (int i = 0; i < place.Children.Count; i += 2)
                place.Children[i].Owner.SetActive(false);

            // A single draw, with no settling after the change: the very next picture must already
            // be right, although the shapes were baked at their old places.
            var after = Grab(() => renderer.Draw(host, Width, Height));
            byte[] reference;
            using (var plain = new PerMeshRenderer())
                reference = Grab(() => plain.Draw(host, Width, Height));

            ScreenGrab.Keep(after, Width, Height, "Level0-scenery-moved.png");
            var same = ScreenGrab.Difference(reference, after, Far);
            output.WriteLine($"baked {baked}, then {renderer.BakedShapes}; mean {same.Mean:0.000}, far {same.FarShare:P3}");
            Assert.True(renderer.BakedShapes < baked, "moving the scenery left it all baked");
            Assert.True(same.FarShare < MostFar, $"{same.FarShare:P3} of the pixels differ visibly");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// The last two arguments are the direction of travel over the ground, both of length 1: along
    /// x alone, and a diagonal, since 0.36 + 0.64 = 1. Each step below is thus a plain distance.
    /// </summary>
    [SkippableTheory]
    [InlineData("Level10", 1f, 0f)]
    [InlineData("Level2", -0.6f, 0.8f)]
    public void Draw_CameraRiddenAcrossTheGroundBake_MatchesAFreshBake(string scene, float x, float z)
    {
        display.SkipWithout();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Width, Height, "Scene renderer test");
        try
        {
            using var host = PlayedHost(scene, 200);
            // Only the camera's transform is moved. As the host runs no frames meanwhile, no
            // behaviour in the scene can pull it back.
            var camera = host.Graphics.MainCamera!.Transform;
            byte[] ridden, fresh, riddenBake, freshBake;
            using (var renderer = new SceneRenderer(host.Log.Write, settleFrames: Settle))
            {
                Settled(renderer, host);
                // Steps of every size, each refilling the strips it uncovers, some across the
                // bake's edge, far from where they began, then back over part of the way.
                foreach (float step in new[] { 3f, 7f, 19f, 41f, 90f, 260f, 430f, -55f })
                {
                    // The steps add up: 850 outward, then 55 back, ending 795 from the start. For
                    // Level10 that is 795 along x; for Level2 it is -477 along x and 636 along z.
                    camera.Position += new Vector3(x, 0, z) * step;
                    Grab(() => renderer.Draw(host, Width, Height));
                }
                ridden = Grab(() => renderer.Draw(host, Width, Height));
                riddenBake = Texels(renderer.GroundBakeTexture);
            }
            // A new renderer on the same host starts with the camera already at the end of the
            // ride, so its bake is made there without any of the steps.
            using (var renderer = new SceneRenderer(host.Log.Write, settleFrames: Settle))
            {
                Settled(renderer, host);
                fresh = Grab(() => renderer.Draw(host, Width, Height));
                freshBake = Texels(renderer.GroundBakeTexture);
            }

            ScreenGrab.Keep(ridden, Width, Height, $"{scene}-bake-ridden.png");
            var same = ScreenGrab.Difference(fresh, ridden, Far);
            // Four bytes make one texel, and a texel counts once however many of its channels
            // differ. The count must be exactly zero, because a strip refilled wrongly may lie
            // outside the view and leave the picture unchanged.
            int texels = 0;
            for (int i = 0; i < freshBake.Length; i += 4)
                texels += freshBake.AsSpan(i, 4).SequenceEqual(riddenBake.AsSpan(i, 4)) ? 0 : 1;
            output.WriteLine($"{scene}: mean {same.Mean:0.000}, far {same.FarShare:P3}; {texels} texels of the bake differ");
            Assert.Equal(0, texels);
            Assert.True(same.Mean < 0.05, $"mean difference {same.Mean:0.000} of 255");
            // Ten times stricter than against the per-mesh reference, about 92 pixels, since the
            // same renderer drew both pictures.
            Assert.True(same.FarShare < MostFar / 10, $"{same.FarShare:P3} of the pixels differ visibly");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Draws Settle + 2 frames, five for a Settle of 3, and discards the pictures. The host stands
    /// still, so each shape is unchanged from draw to draw and passes the settling count.
    /// </summary>
    private static void Settled(SceneRenderer renderer, GameHost host)
    {
        for (int i = 0; i <= Settle + 1; i++)
            Grab(() => renderer.Draw(host, Width, Height));
    }

    /// <summary>
    /// The fixed seed and frame count define the state that is drawn. The pilot is hooked in before
    /// Run, so it feeds input from the first of these frames. The caller owns the host and must
    /// dispose it.
    /// </summary>
    private static GameHost PlayedHost(string scene, int frames)
    {
        var host = new GameHost(new GameHostOptions { Seed = 5 });
        GameContent.RegisterScenes(host);
        host.Scenes.LoadNow(scene);
        var pilot = new GamePilot();
        host.Stages.Add(FrameStage.FeedInput, "autoplay", () => pilot.Feed(host));
        host.Run(frames);
        return host;
    }

    /// <summary>
    /// Reads the texture back from the graphics card as four bytes per texel. The bytes are copied
    /// into a managed array before the finally frees raylib's image, so the result outlives it. A
    /// null texture fails the test.
    /// </summary>
    private static unsafe byte[] Texels(Texture2D? texture)
    {
        Assert.True(texture is not null, "the ground was not drawn from the bake");
        var image = Raylib.LoadImageFromTexture(texture.Value);
        try
        {
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The picture is taken before EndDrawing, which swaps the buffers. The window must be open,
    /// and draw must not begin or end a frame itself.
    /// </summary>
    private static byte[] Grab(Action draw)
    {
        Raylib.BeginDrawing();
        draw();
        var picture = ScreenGrab.Take();
        Raylib.EndDrawing();
        return picture;
    }
}
