using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Recording;

/// <summary>The on-screen sticks of a host in creation order: a recording names a stick by its place in this list.</summary>
internal static class Sticks
{
    /// <summary>Fills <paramref name="into"/> with the live sticks, in order.</summary>
    public static void Collect(GameHost host, List<VirtualJoystick> into)
    {
        into.Clear();
        var objects = host.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDead)
                continue;
            var components = o.Components;
            for (int k = 0; k < components.Count; k++)
                if (components[k] is VirtualJoystick stick)
                    into.Add(stick);
        }
    }
}
