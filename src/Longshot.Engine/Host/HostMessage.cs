namespace Longshot.Engine;

/// <summary>An answer from the host: the receiving object's name, the method and its text argument.</summary>
public readonly record struct HostMessage(string ObjectName, string Method, string Argument);
