namespace Longshot.Game.Localization;

/// <summary>The translation table: its rows in the order they were read.</summary>
public sealed class GameConfig_Language_Sheet
{
    public List<Language?> elements { get; set; } = [];

    /// <summary>Appends the row, or an empty entry when <paramref name="data"/> is not a row.</summary>
    public void AddData(object? data) => elements.Add(data as Language);

    public int GetDataCount() => elements.Count;

    /// <summary>The row at <paramref name="index"/>; an index outside the table throws.</summary>
    public Language? GetData(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, elements.Count);
        return elements[index];
    }

    public void OnAfterSerialized()
    {
        foreach (var row in elements)
            row?.OnAfterSerialized();
    }
}
