/*
 * Resolves the names and angles in script commands against the host's object list, scanned afresh
 * on each call, so nothing found is kept between frames. Execute reaches the pointer and stick
 * methods, while BeforeFrame polls AnyActive for a pending until command. A failed lookup for a
 * pointer or stick command throws through Fail, but AnyActive just returns false so the wait can
 * go on.
 */
using System.Numerics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Scripting;

public sealed partial class ScriptRunner
{
    /// <summary>Centre in canvas pixels of the one active interface object with the command's name.</summary>
    private Vector2 CentreOf(ScriptCommand c)
    {
        var target = SingleActive(c);
        if (!_target.Host.Interface.TryGetCenter(target, out var centre))
            throw Fail(c, $"'{c.Text}' is not an interface object");
        return centre;
    }

    /// <summary>Whether any live object with the name is active in the hierarchy (shown).</summary>
    private bool AnyActive(string name)
    {
        var objects = _target.Host.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDead && o.ActiveInHierarchy && o.Name == name)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Scans to the end instead of stopping at a second match, so the error can give the full
    /// count.
    /// </summary>
    private SceneObject SingleActive(ScriptCommand c)
    {
        SceneObject? found = null;
        int count = 0;
        var objects = _target.Host.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDead || !o.ActiveInHierarchy || o.Name != c.Text)
                continue;
            found ??= o;
            count++;
        }
        if (found is null)
            throw Fail(c, $"no active object is named '{c.Text}'");
        if (count > 1)
            throw Fail(c, $"{count} active objects are named '{c.Text}'; the script cannot tell which one is meant");
        return found;
    }

    /// <summary>Drives the first visible stick to the angle (atan2(x, y): 0 up, 90 right).</summary>
    private void DriveStick(ScriptCommand c)
    {
        // The angle runs clockwise from up, so sine gives x and cosine y: 90 becomes about (1, 0).
        float radians = c.Number * MathF.PI / 180f;
        FirstStick(c).DriveTo(new Vector2(MathF.Sin(radians), MathF.Cos(radians)));
    }

    private void ReleaseStick(ScriptCommand c) => FirstStick(c).ReleaseDrive();

    /// <summary>
    /// Takes the first visible stick in list order; unlike a name lookup, several matches are no
    /// error.
    /// </summary>
    private VirtualJoystick FirstStick(ScriptCommand c)
    {
        var objects = _target.Host.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var stick = objects[i].GetComponent<VirtualJoystick>();
            if (stick is not null && stick.IsVisible)
                return stick;
        }
        throw Fail(c, "no on-screen stick is active");
    }
}
