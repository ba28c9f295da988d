using Homeday.Engine.Core;

namespace Homeday.Engine.Animation;

/// <summary>One state of an animator: a pose function over time, a length and whether it loops.</summary>
public sealed record AnimatorState(string Name, Action<SceneObject, float>? Pose, float Length, bool Loop);
