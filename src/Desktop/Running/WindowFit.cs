namespace HorseSiege.Desktop.Running;

/// <summary>
/// Where the window opens: the size it had last time when that still fits the monitor, else
/// 1280×720 when that fits within 90% of it, else the largest 16:9 that does; the last place
/// when the whole window is still on a monitor, else centred on the one it opens on.
/// </summary>
internal static class WindowFit
{
    public const int PreferredWidth = 1280;
    public const int PreferredHeight = 720;
    public const int MinWidth = 320;
    public const int MinHeight = 180;

    /// <summary>Share of the monitor a first window may take.</summary>
    public const float ScreenShare = 0.9f;

    /// <summary>A rectangle in desktop pixels.</summary>
    public readonly record struct Area(int X, int Y, int Width, int Height)
    {
        public bool Holds(Area inner) =>
            inner.X >= X && inner.Y >= Y && inner.X + inner.Width <= X + Width && inner.Y + inner.Height <= Y + Height;
    }

    /// <summary>The first window's size on a monitor of <paramref name="monitorWidth"/>×<paramref name="monitorHeight"/>.</summary>
    public static (int Width, int Height) FirstSize(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
            return (PreferredWidth, PreferredHeight);
        float roomW = monitorWidth * ScreenShare, roomH = monitorHeight * ScreenShare;
        if (PreferredWidth <= roomW && PreferredHeight <= roomH)
            return (PreferredWidth, PreferredHeight);
        // The largest 16:9 inside the room, in whole pixels of an even width.
        int w = (int)MathF.Min(roomW, roomH * 16 / 9) & ~1;
        int h = w * 9 / 16;
        return (Math.Max(MinWidth, w), Math.Max(MinHeight, h));
    }

    /// <summary>
    /// The window's place on <paramref name="monitor"/> (the one it opened on), given what was
    /// kept from last time (null when nothing was) and every monitor's area.
    /// </summary>
    public static Area Choose(Area monitor, IReadOnlyList<Area> monitors, (int Width, int Height)? keptSize, (int X, int Y)? keptPlace)
    {
        var (w, h) = keptSize is var (kw, kh) && kw >= MinWidth && kh >= MinHeight && kw <= monitor.Width && kh <= monitor.Height
            ? (kw, kh)
            : FirstSize(monitor.Width, monitor.Height);
        if (keptPlace is var (x, y))
        {
            var there = new Area(x, y, w, h);
            for (int i = 0; i < monitors.Count; i++)
                if (monitors[i].Holds(there))
                    return there;
        }
        return new Area(monitor.X + (monitor.Width - w) / 2, monitor.Y + (monitor.Height - h) / 2, w, h);
    }
}
