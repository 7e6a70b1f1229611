using System.Numerics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Shop;

/// <summary>
/// Turns its object about its own forward (local Z) axis while the pointer drags, and spins it
/// slowly while nobody drags. The pointer is read in pixels of the 1280×720 interface canvas
/// with y up, so a drag to the right or upwards turns by a negative angle whatever the window's
/// size.
/// </summary>
public sealed class ViewItem : Behaviour
{
    /// <summary>Degrees of turn per pointer pixel while dragging, and degrees per frame of the idle spin.</summary>
    public float sensitivity;

    /// <summary>The idle spin runs the other way.</summary>
    public bool counterclockwise;

    /// <summary>Pointer position at the last drag step.</summary>
    private Vector3 mouseReference;

    /// <summary>Pointer movement since the last drag step.</summary>
    private Vector3 mouseOffset;

    /// <summary>The Euler angles applied in a drag step.</summary>
    private Vector3 rotation;

    protected override void OnStart() => rotation = Vector3.Zero;

    protected override void OnFrame()
    {
        if (Input.PointerDown)
            mouseReference = Pointer();
        if (Input.PointerHeld)
        {
            mouseOffset = Pointer() - mouseReference;
            rotation.Z = -(mouseOffset.X + mouseOffset.Y) * sensitivity;
            Transform.Rotate(rotation, Space.Self);
            mouseReference = Pointer();
            return;
        }
        // Once per frame, not scaled by the frame time.
        Transform.Rotate(Rotations.Forward, counterclockwise ? -sensitivity : sensitivity, Space.Self);
    }

    private Vector3 Pointer()
    {
        var p = Input.PointerPosition;
        return new Vector3(p.X, InterfaceSystem.CanvasHeight - p.Y, 0);
    }
}
