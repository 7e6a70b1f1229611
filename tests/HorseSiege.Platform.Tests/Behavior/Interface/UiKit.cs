/*
 * Builds interface elements at fixed rectangles and plays pointer and key input into a host for
 * the interface tests. The input helpers change the input state first and then step the host, so
 * when they return the frame has already reacted and the test can assert at once.
 */
using System.Numerics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Interface;

/// <summary>Places elements by their top-left corner and drives the pointer a frame at a time.</summary>
internal static class UiKit
{
    /// <summary>
    /// Zero anchors and pivot make the rectangle's X and Y the element's position within its
    /// parent, independent of the parent's size.
    /// </summary>
    public static T Add<T>(GameHost host, string name, RectF rect, SceneObject? parent = null) where T : UiElement, new()
    {
        var obj = host.CreateObject(name, parent);
        return obj.AddComponent(new T
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = Vector2.Zero,
            AnchoredPosition = new Vector2(rect.X, rect.Y),
            Size = new Vector2(rect.Width, rect.Height),
        });
    }

    public static void Down(GameHost host, Vector2 point)
    {
        host.Input.SetPointer(point, held: true);
        host.Step(TestHosts.Step);
    }

    public static void Up(GameHost host, Vector2 point)
    {
        host.Input.SetPointer(point, held: false);
        host.Step(TestHosts.Step);
    }

    /// <summary>
    /// Leaves the held state alone, so after Down it drags and after Up it merely hovers.
    /// </summary>
    public static void Move(GameHost host, Vector2 point)
    {
        host.Input.MovePointer(point);
        host.Step(TestHosts.Step);
    }

    /// <summary>Presses and releases a key, a frame each.</summary>
    public static void Press(GameHost host, string key)
    {
        host.Input.PressKey(key);
        host.Step(TestHosts.Step);
        host.Input.ReleaseKey(key);
        host.Step(TestHosts.Step);
    }

    /// <summary>
    /// Takes two frames, so press and release are seen separately.
    /// </summary>
    public static void Tap(GameHost host, Vector2 point)
    {
        Down(host, point);
        Up(host, point);
    }
}
