using System.Text;

namespace Longshot.Game.Localization;

/// <summary>
/// A text with holes, "{0}" and up, such as "LEVEL {0}": matches a shown text ("LEVEL 7") and gives
/// what fills the holes, or fills the holes of another pattern with them.
/// </summary>
public sealed class TextPattern
{
    private readonly string[] _literals;
    private readonly int[] _holes;

    private TextPattern(string[] literals, int[] holes)
    {
        _literals = literals;
        _holes = holes;
    }

    public int HoleCount => _holes.Length;

    /// <summary>The pattern of a text, or null when it has no holes, or nothing but holes to match on.</summary>
    public static TextPattern? Parse(string text)
    {
        var literals = new List<string>();
        var holes = new List<int>();
        var literal = new StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            int close = text[i] == '{' ? text.IndexOf('}', i + 1) : -1;
            if (close > i + 1 && int.TryParse(text.AsSpan(i + 1, close - i - 1), out int hole) && hole >= 0 && hole < 10)
            {
                literals.Add(literal.ToString());
                literal.Clear();
                holes.Add(hole);
                i = close;
                continue;
            }

            literal.Append(text[i]);
        }

        literals.Add(literal.ToString());
        if (holes.Count == 0 || literals.All(string.IsNullOrWhiteSpace))
            return null;
        return new TextPattern([.. literals], [.. holes]);
    }

    /// <summary>What fills each hole of the pattern in <paramref name="text"/> by hole number, or null when it does not match.</summary>
    public string[]? Match(string text)
    {
        if (!text.StartsWith(_literals[0], StringComparison.Ordinal))
            return null;
        var filled = new string[10];
        int at = _literals[0].Length;
        for (int i = 0; i < _holes.Length; i++)
        {
            string next = _literals[i + 1];
            bool last = i == _holes.Length - 1;
            int end = last ? text.Length - next.Length : (next.Length == 0 ? -1 : text.IndexOf(next, at, StringComparison.Ordinal));
            // Holes side by side with nothing between them cannot be told apart.
            if (end < at || (last && !text.EndsWith(next, StringComparison.Ordinal)))
                return null;
            filled[_holes[i]] = text[at..end];
            at = end + next.Length;
        }

        return at == text.Length ? filled : null;
    }

    /// <summary>The pattern with its holes filled; a hole with nothing for it stays empty.</summary>
    public string Fill(string[] filled)
    {
        var text = new StringBuilder(_literals[0]);
        for (int i = 0; i < _holes.Length; i++)
            text.Append(filled[_holes[i]] ?? "").Append(_literals[i + 1]);
        return text.ToString();
    }
}
