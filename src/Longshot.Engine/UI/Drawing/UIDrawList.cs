namespace Longshot.Engine.UI;

/// <summary>The UI of one frame as an ordered list of drawing commands, bottom first.</summary>
public sealed class UIDrawList
{
    private readonly List<UIDrawCommand> _commands = [];

    public IReadOnlyList<UIDrawCommand> Commands => _commands;

    public int Count => _commands.Count;

    public void Clear() => _commands.Clear();

    public void Add(in UIDrawCommand command) => _commands.Add(command);
}
