using System.Numerics;

namespace Homeday.Engine.Input;

/// <summary>One finger on the screen this frame, in reference screen pixels (1280x720, origin top left).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase, Vector2 DeltaPosition = default);
