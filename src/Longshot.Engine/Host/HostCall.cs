namespace Longshot.Engine;

/// <summary>One call made to the host: the method name and its arguments.</summary>
public sealed record HostCall(string Method, IReadOnlyList<object?> Arguments)
{
    public override string ToString() => Arguments.Count == 0 ? Method + "()" : $"{Method}({string.Join(", ", Arguments)})";
}
