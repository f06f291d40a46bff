using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// One finger on the screen; the mouse stands in for finger 0. Positions are window pixels with the
/// origin at the top-left corner and Y growing downwards.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
