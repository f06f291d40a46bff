namespace Longshot.Engine;

/// <summary>
/// One authored entry of an <see cref="EventList"/>: a method called by name on a target object's
/// components (or on one component of it), with an optional argument.
/// </summary>
public sealed record EventCall(SceneObject? Target, string Method, object? Argument = null, Component? Component = null);
