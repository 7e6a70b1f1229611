/*
 * Draws panels, buttons, images, sliders and the on-screen stick with raylib shapes and textures.
 * The renderer's Draw calls one of these methods per visible element, after it has stored the
 * frame's _canvas and synced _pictures, so neither is current before that. Rectangles are
 * converted from canvas to window pixels first, and fixed sizes such as lips, rings and corner
 * radii are multiplied by _canvas.Scale to grow with them. Calls to _flat.Shapes or _flat.Textures
 * choose the drawing mode, which carries over from one element to the next.
 */
using System.Numerics;
using HorseSiege.Platform.Interface;
using Raylib_cs;
using GameColor = HorseSiege.Platform.Graphics.Color;
using Image = HorseSiege.Platform.Interface.Image;

namespace HorseSiege.Desktop.Drawing.Interface;

internal sealed unsafe partial class InterfaceRenderer
{
    private const int Segments = 8;

    private void DrawPanel(Panel p)
    {
        if (p.Color.A <= 0)
            return;
        _flat.Shapes();
        var rect = _canvas.ToWindow(p.ScreenRect);
        var r = p.ScreenRect;
        // Screen-wide panels (dimming, backgrounds) stay square; cards get rounded corners.
        var canvas = _canvas.CanvasSize;
        // Compared in canvas units, and both sides must reach 95%: on a 1000 by 600 canvas, a 1000
        // by 100 bar still counts as a card.
        bool screenWide = r.Width >= canvas.X * 0.95f && r.Height >= canvas.Y * 0.95f;
        if (screenWide)
            Raylib.DrawRectangleRec(rect, Convert3D.Color(p.Color));
        else
            Raylib.DrawRectangleRounded(rect, Roundness(rect, 14 * _canvas.Scale), Segments, Convert3D.Color(p.Color));
    }

    private void DrawButton(Button b)
    {
        var rect = _canvas.ToWindow(b.ScreenRect);
        var colour = b.Color;
        // Height of the darker slab showing below the face. Pressing lowers the face by three
        // quarters of it and keeps one quarter, so at scale 1 the slab's bottom edge stays put (3
        // + 1 = 4).
        float lip = 4 * _canvas.Scale;
        // Disabled wins over pressed, and pressed over hovered or focused, so only one look
        // applies.
        if (!b.Interactable)
        {
            float grey = Luminance(colour);
            colour = GameColor.Lerp(new GameColor(grey, grey, grey, colour.A), colour, 0.35f).WithAlpha(colour.A * 0.55f);
        }
        else if (b.IsPressed)
        {
            colour = GameColor.Lerp(colour, GameColor.Black, 0.22f).WithAlpha(colour.A);
            rect.Y += lip * 0.75f;
            lip *= 0.25f;
        }
        else if (b.IsHovered || b.IsFocused)
        {
            colour = GameColor.Lerp(colour, GameColor.White, 0.15f).WithAlpha(colour.A);
        }
        // Comes after the pressed shift, so the ring moves with the face.
        if (b.IsFocused)
            DrawFocusRing(rect);

        float roundness = Roundness(rect, MathF.Min(rect.Width, rect.Height) * 0.22f);
        // A fully transparent button draws no body, but its picture below still appears.
        if (colour.A > 0)
        {
            _flat.Shapes();
            var under = new Rectangle(rect.X, rect.Y + lip, rect.Width, rect.Height);
            Raylib.DrawRectangleRounded(under, roundness, Segments, Convert3D.Color(GameColor.Lerp(colour, GameColor.Black, 0.45f).WithAlpha(colour.A * 0.8f)));
            Raylib.DrawRectangleRounded(rect, roundness, Segments, Convert3D.Color(colour));
        }
        if (_pictures.TryGet(b.Picture, out var picture))
        {
            float side = MathF.Min(rect.Width, rect.Height) * 0.6f;
            // Dark ink needs a bright and fairly opaque face. An opaque disabled button has alpha
            // 0.55 here and can still pass; one that started at 0.9 drops to 0.495 and gets white.
            var ink = Luminance(colour) > 0.7f && colour.A > 0.5f ? new GameColor(0.15f, 0.12f, 0.1f) : GameColor.White;
            if (!b.Interactable)
                ink = ink.WithAlpha(0.6f);
            _flat.Textures();
            DrawPicture(picture, new Rectangle(rect.X + (rect.Width - side) / 2, rect.Y + (rect.Height - side) / 2, side, side), 0, ink);
        }
    }

    private void DrawImage(Image img)
    {
        if (img.Color.A <= 0)
            return;
        var rect = _canvas.ToWindow(img.ScreenRect);
        if (_pictures.TryGet(img.ShownPicture, out var picture))
        {
            if (img.PreserveAspect)
            {
                // A 200 by 100 area gives a 100-pixel square, moved 50 pixels right to stay
                // centred.
                float side = MathF.Min(rect.Width, rect.Height);
                rect = new Rectangle(rect.X + (rect.Width - side) / 2, rect.Y + (rect.Height - side) / 2, side, side);
            }
            _flat.Textures();
            DrawPicture(picture, rect, img.Rotation, img.Color);
            return;
        }
        _flat.Shapes();
        // DrawRectanglePro puts the origin point at X and Y, so the centre goes there with a
        // half-size origin, making the rotation turn about the middle.
        var centred = new Rectangle(rect.X + rect.Width / 2, rect.Y + rect.Height / 2, rect.Width, rect.Height);
        Raylib.DrawRectanglePro(centred, new Vector2(rect.Width / 2, rect.Height / 2), img.Rotation, Convert3D.Color(img.Color));
    }

    private void DrawSlider(Slider s)
    {
        _flat.Shapes();
        var rect = _canvas.ToWindow(s.ScreenRect);
        Raylib.DrawRectangleRounded(rect, 1, Segments, Convert3D.Color(s.Background));
        // Capped at a fifth of the height, so a thin bar keeps at least 60% of it for the fill.
        float inset = MathF.Min(3 * _canvas.Scale, rect.Height * 0.2f);
        var inner = new Rectangle(rect.X + inset, rect.Y + inset, (rect.Width - 2 * inset) * s.Normalized, rect.Height - 2 * inset);
        if (inner.Width > 0.5f)
            Raylib.DrawRectangleRounded(inner, 1, Segments, Convert3D.Color(s.Fill));
        // A slider that can't be moved shows no knob and reads as a plain bar.
        if (s.Interactable)
            Raylib.DrawCircleV(new Vector2(inner.X + inner.Width, rect.Y + rect.Height / 2), rect.Height * 0.8f, Raylib_cs.Color.RayWhite);
        // Widened by the knob's radius at both ends, so the ring encloses the knob at either
        // extreme.
        if (s.IsFocused)
            DrawFocusRing(new Rectangle(rect.X - rect.Height * 0.8f, rect.Y - rect.Height * 0.5f, rect.Width + 1.6f * rect.Height, rect.Height * 2));
    }

    /// <summary>A gold outline round the control the gamepad acts on.</summary>
    private void DrawFocusRing(Rectangle rect)
    {
        float grow = 5 * _canvas.Scale;
        var ring = new Rectangle(rect.X - grow, rect.Y - grow, rect.Width + 2 * grow, rect.Height + 2 * grow);
        Raylib.DrawRectangleRoundedLinesEx(ring, Roundness(ring, 16 * _canvas.Scale), Segments, 3 * _canvas.Scale, new Raylib_cs.Color(255, 210, 90, 255));
    }

    private void DrawJoystick(VirtualJoystick j)
    {
        _flat.Shapes();
        var rect = _canvas.ToWindow(j.ScreenRect);
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        float outer = MathF.Min(rect.Width, rect.Height) / 2;
        // An element without a size falls back to its own radius.
        if (outer <= 0)
            outer = j.Radius * _canvas.Scale;
        float knob = outer * 0.45f;
        Raylib.DrawCircleV(centre, outer, new Raylib_cs.Color(0, 0, 0, 60));
        Raylib.DrawRing(centre, outer - 3 * _canvas.Scale, outer, 0, 360, 48, new Raylib_cs.Color(255, 255, 255, 150));
        // Limits the knob's centre, not its edge: with outer 100 the knob is 45 and the reach at
        // most 77.5, so it may overhang the rim.
        float reach = MathF.Min(j.Radius * _canvas.Scale, outer - knob * 0.5f);
        // Window y grows downwards, so Y is negated to move the knob up for a positive deflection.
        var at = centre + new Vector2(j.Deflection.X, -j.Deflection.Y) * reach;
        Raylib.DrawCircleV(at, knob, new Raylib_cs.Color(255, 255, 255, j.IsDragged ? 235 : 190));
    }

    private static void DrawPicture(Texture2D picture, Rectangle rect, float rotation, GameColor tint)
    {
        var source = new Rectangle(0, 0, picture.Width, picture.Height);
        var dest = new Rectangle(rect.X + rect.Width / 2, rect.Y + rect.Height / 2, rect.Width, rect.Height);
        Raylib.DrawTexturePro(picture, source, dest, new Vector2(rect.Width / 2, rect.Height / 2), rotation, Convert3D.Color(tint));
    }

    /// <summary>Raylib's roundness (a share of the shorter side) for a corner radius in pixels.</summary>
    private static float Roundness(Rectangle rect, float radius)
    {
        float shorter = MathF.Min(rect.Width, rect.Height);
        // Radius 14 on a 40-pixel side gives 0.7; on a 20-pixel side 1.4 is clamped to 1, a full
        // half-circle end. An empty rectangle returns 0 instead of dividing by zero.
        return shorter <= 0 ? 0 : Math.Clamp(2 * radius / shorter, 0f, 1f);
    }
}
