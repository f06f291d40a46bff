/*
 * Finds the preview classes of this assembly by reflection on first use and keeps one instance of
 * each, keyed by its Name, so a new preview needs no registration.
 */
using System.Reflection;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Tools.Previews;

/// <summary>Every screen preview in the game, by name.</summary>
public static class ScreenPreviews
{
    private static readonly Lazy<IReadOnlyDictionary<string, IScreenPreview>> All = new(Discover);

    public static IEnumerable<string> Names => All.Value.Keys.Order(StringComparer.Ordinal);

    /// <summary>
    /// Matching is case-sensitive: "Shop" does not find "shop" and gives null.
    /// </summary>
    public static IScreenPreview? Find(string name) => All.Value.GetValueOrDefault(name);

    /// <summary>
    /// A class without a public parameterless constructor is skipped silently; two previews sharing
    /// a Name make ToDictionary throw.
    /// </summary>
    private static IReadOnlyDictionary<string, IScreenPreview> Discover() =>
        typeof(ScreenPreviews).Assembly.GetTypes()
            .Where(t => typeof(IScreenPreview).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Where(t => t.GetConstructor(BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is not null)
            .Select(t => (IScreenPreview)Activator.CreateInstance(t)!)
            .ToDictionary(p => p.Name, StringComparer.Ordinal);
}
