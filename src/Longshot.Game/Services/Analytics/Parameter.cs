namespace Longshot.Game.Services.Analytics;

/// <summary>One parameter of a tracked event: a name and a text, whole or decimal value.</summary>
public sealed class Parameter
{
    public Parameter()
    {
    }

    public Parameter(string name, object? value)
    {
        Name = name;
        Value = value;
    }

    public Parameter(string name, object? value, object? extra)
        : this(name, value) => Extra = extra;

    public string Name { get; } = "";

    public object? Value { get; }

    public object? Extra { get; }
}
