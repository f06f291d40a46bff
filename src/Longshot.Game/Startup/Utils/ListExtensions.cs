using Longshot.Engine;
namespace Longshot.Game.Startup.Utils;

/// <summary>Picks from lists: at random, or by an index that wraps around.</summary>
public static class ListExtensions
{
    /// <summary>An element at a uniformly drawn index; the default value for an empty list.</summary>
    public static T? Random<T>(this IReadOnlyList<T> list, System.Random? random = null)
    {
        if (list.Count == 0)
            return default;
        return list[(random ?? WorldRandom.Of("picks")).Next(list.Count)];
    }

    /// <summary><c>list[index mod count]</c>; the default value for an empty list.</summary>
    public static T? GetLooped<T>(this IReadOnlyList<T> list, int index)
    {
        if (list.Count == 0)
            return default;
        return list[Wrap(index, list.Count)];
    }

    /// <summary>
    /// Walks <paramref name="list"/> once, then cycles through <paramref name="loopedList"/>: the
    /// level order plays the authored levels first and then repeats a chosen subset for ever.
    /// </summary>
    public static T? GetLooped<T>(this IReadOnlyList<T> list, IReadOnlyList<T> loopedList, int index)
    {
        if (list.Count == 0 || index < 0)
            return default;
        if (index < list.Count)
            return list[index];
        if (loopedList.Count == 0)
            return default;
        return loopedList[(index - list.Count) % loopedList.Count];
    }

    // A negative index counts back from the end instead of failing.
    private static int Wrap(int index, int count) => ((index % count) + count) % count;
}
