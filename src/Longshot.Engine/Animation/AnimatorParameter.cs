namespace Longshot.Engine.Animation;

/// <summary>A named value of a controller that transitions test; <paramref name="Default"/> is its value at start.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default = 0f);
