using HorseSiege.Desktop.Drawing.Pictures;
using HorseSiege.Desktop.Drawing.Shaders;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;
using Raylib_cs;
using Image = HorseSiege.Platform.Interface.Image;

namespace HorseSiege.Desktop.Drawing.Interface;

/// <summary>
/// Draws a host's interface over the world, in the interface's draw order, scaled from the
/// canvas to the window: panels, texts, pictures, buttons with hover, focus, pressed and
/// disabled looks, bars and sliders, and the on-screen stick. Concealed elements are skipped.
/// </summary>
internal sealed unsafe partial class InterfaceRenderer : IDisposable
{
    private readonly FontSet _fonts;
    private readonly PictureLibrary _pictures;
    private readonly Utf8Scratch _texts = new();
    private readonly FlatShader _flat;
    private readonly bool _ownsFlat;
    private CanvasTransform _canvas;

    /// <param name="art">Fonts and pictures started before the window opened; without them they are made here.</param>
    /// <param name="flat">The plain-shape shader shared with the world's renderer; without it the renderer makes its own.</param>
    public InterfaceRenderer(Action<string> log, InterfaceArt? art = null, FlatShader? flat = null)
    {
        _flat = flat ?? new FlatShader();
        _ownsFlat = flat is null;
        _fonts = new FontSet(log, art?.Fonts);
        _pictures = new PictureLibrary(art?.Pictures);
    }

    public void Draw(GameHost host, CanvasTransform canvas)
    {
        _canvas = canvas;
        _pictures.Sync(host.Pictures);
        var list = host.Interface.DrawList;
        for (int i = 0; i < list.Count; i++)
        {
            var element = list[i];
            if (element.ConcealedInList || !element.IsVisible)
                continue;
            switch (element)
            {
                case Panel p: DrawPanel(p); break;
                case Image img: DrawImage(img); break;
                case Button b: DrawButton(b); break;
                case Slider s: DrawSlider(s); break;
                case VirtualJoystick j: DrawJoystick(j); break;
                case Text t: DrawText(t); break;
            }
        }
        _flat.Textures();
    }

    public void Dispose()
    {
        _texts.Dispose();
        if (_ownsFlat)
            _flat.Dispose();
        _pictures.Dispose();
        _fonts.Dispose();
    }

    private void DrawText(Text t)
    {
        var chars = t.Chars;
        if (chars.Length == 0 || t.Color.A <= 0)
            return;
        _flat.Textures();
        var rect = _canvas.ToWindow(t.ScreenRect);
        var font = t.Bold ? _fonts.Bold : _fonts.Regular;
        float size = MathF.Max(1, t.FontSize * _canvas.Scale);
        sbyte* text = _texts.Encode(chars);
        var measured = Raylib.MeasureTextEx(font, text, size, 0);
        if (t.FitWidth && measured.X > rect.Width && rect.Width > 0)
        {
            size = TextFit.Size(size, measured.X, rect.Width);
            measured = Raylib.MeasureTextEx(font, text, size, 0);
        }
        float x = t.Alignment switch
        {
            TextAlign.Left => rect.X,
            TextAlign.Right => rect.X + rect.Width - measured.X,
            _ => rect.X + (rect.Width - measured.X) / 2,
        };
        var at = new System.Numerics.Vector2(MathF.Round(x), MathF.Round(rect.Y + (rect.Height - measured.Y) / 2));
        // Light text gets a faint drop shadow so it reads over a bright sky.
        if (Luminance(t.Color) > 0.55f)
        {
            var offset = new System.Numerics.Vector2(MathF.Max(1, 1.5f * _canvas.Scale));
            Raylib.DrawTextEx(font, text, at + offset, size, 0, Convert3D.Color(Platform.Graphics.Color.Black, 0.35f * t.Color.A));
        }
        Raylib.DrawTextEx(font, text, at, size, 0, Convert3D.Color(t.Color));
    }

    private static float Luminance(Platform.Graphics.Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}
