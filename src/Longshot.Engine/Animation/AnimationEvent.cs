namespace Longshot.Engine.Animation;

/// <summary>At <paramref name="Time"/> seconds into a clip, calls the named method on the animated object's components.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, object? Argument = null);
