using System.Numerics;

namespace HorseSiege.Platform.Interface;

/// <summary>What a virtual joystick reports while it moves and when it ends.</summary>
/// <param name="Source">The joystick that moved.</param>
/// <param name="Deflection">Stick offset, length at most 1, x right and y up.</param>
/// <param name="Angle">Direction in degrees: 0 up, 90 right, −90 left, ±180 down.</param>
public readonly record struct JoystickEvent(VirtualJoystick Source, Vector2 Deflection, float Angle);
