using System.Numerics;

namespace HorseSiege.Desktop.Drawing.World;

/// <summary>
/// What the camera can see, in the game's axes: shapes wholly outside are not sent to GL at
/// all, which in software GL saves their vertices and their clipping. The side planes come in
/// pairs, so the handedness of the camera's axes does not matter.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Vector3 _eye, _forward, _top, _bottom, _left, _right;
    private readonly float _near, _far;

    /// <param name="fieldOfView">Vertical field of view in degrees.</param>
    /// <param name="aspect">Width over height of the window.</param>
    public ViewFrustum(Vector3 eye, Vector3 forward, Vector3 up, Vector3 right, float fieldOfView, float aspect, float near, float far)
    {
        _eye = eye;
        _forward = forward;
        _near = near;
        _far = far;
        float halfHeight = fieldOfView * MathF.PI / 360f;
        float halfWidth = MathF.Atan(MathF.Tan(halfHeight) * aspect);
        // Inward normals: a point on a side plane is at 0, one inside is positive.
        _top = forward * MathF.Sin(halfHeight) - up * MathF.Cos(halfHeight);
        _bottom = forward * MathF.Sin(halfHeight) + up * MathF.Cos(halfHeight);
        _right = forward * MathF.Sin(halfWidth) - right * MathF.Cos(halfWidth);
        _left = forward * MathF.Sin(halfWidth) + right * MathF.Cos(halfWidth);
    }

    /// <summary>False only when the ball of <paramref name="radius"/> at <paramref name="centre"/> is certainly out of view.</summary>
    public bool MaySee(Vector3 centre, float radius)
    {
        var v = centre - _eye;
        float depth = Vector3.Dot(v, _forward);
        return depth >= _near - radius && depth <= _far + radius
            && Vector3.Dot(v, _top) >= -radius && Vector3.Dot(v, _bottom) >= -radius
            && Vector3.Dot(v, _left) >= -radius && Vector3.Dot(v, _right) >= -radius;
    }

    /// <summary>A ball around a unit primitive scaled by <paramref name="size"/>: half its box's diagonal.</summary>
    public static float Reach(Vector3 size) => 0.5f * size.Length();
}
