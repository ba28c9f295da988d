namespace Homeday.Engine.Animation;

/// <summary>A named animator parameter and its default value.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
