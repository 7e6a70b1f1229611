using System.Numerics;

namespace HorseSiege.Platform.Animation;

/// <summary>A key of a part's pose: local position and rotation at a time (seconds) of the clip.</summary>
public readonly record struct PoseKey(float Time, Vector3 Position, Quaternion Rotation);
