using System.Numerics;
using System.Text.RegularExpressions;
using Longshot.Game.Localization;
using Longshot.Game.UI.Framework;
using Longshot.Tools.Previews;

namespace Longshot.Game.Tests.UI.Screens;

/// <summary>Every screen preview played in Chinese: no visible label may still read in English words.</summary>
public sealed partial class ChineseScreensTests
{
    /// <summary>
    /// What stays as written in Chinese play, all in one place: the advert mark and units (as words),
    /// and as whole labels the rifles' model names, the other games' titles and the rivals' names.
    /// </summary>
    // A price keeps its currency code (the store's ISO code) in every language.
    private static readonly HashSet<string> s_keptWords = new(StringComparer.Ordinal) { "AD", "m", "s", "x", "USD" };

    private static readonly HashSet<string> s_keptLabels = new(
        new[]
        {
            "Recruit M1", "Ranger 308", "Ghillie 7", "Desert Hawk", "Tundra Wolf", "Nightjar", "Viper SR",
            "Carbon Lancer", "Titan 50", "Phantom X", "Gold Sovereign",
        }.SelectMany(n => new[] { n, n.ToUpperInvariant() })
        .Concat(["DESERT STRIKE", "FORT DEFENDER", "GEM QUARRY", "STAR PILOT", "TREASURE DIVE"])
        .Concat(new Longshot.Game.Leagues.LeaderBoardViewModel().randNames),
        StringComparer.Ordinal);

    public static TheoryData<string> Previews() => [.. ScreenPreviews.Names];

    [Theory]
    [MemberData(nameof(Previews))]
    public void NoLabelStaysInEnglish(string name)
    {
        using var game = new ScreenGame(language: GameLanguage.Chinese, screenSize: new Vector2(1280, 720));
        var preview = game.World.Spawn("ScreenPreview").AddComponent<ScreenPreview>();
        preview.Screen = name;
        game.Settle(4f);

        var english = UiDump.Take(game.World).Elements
            .Where(e => e is { Visible: true, Text.Length: > 0 } && StaysEnglish(e.Text!))
            .Select(e => $"{e.Path}: \"{e.Text}\"")
            .Distinct()
            .ToList();

        Assert.True(english.Count == 0, $"{name} in Chinese still shows:\n" + string.Join("\n", english));
    }

    [Theory]
    [InlineData("HARD", true)]
    [InlineData("LEVEL 12", true)]
    [InlineData("困难", false)]
    [InlineData("第12关 AD", false)]
    [InlineData("AD", false)]
    [InlineData("1,250", false)]
    [InlineData("+25 m", false)]
    [InlineData("VIPER SR", false)]
    [InlineData("VIPER SR PACK", true)]
    public void AnEnglishLabelIsOneWithAnEnglishWordAndNoChinese(string text, bool english) =>
        Assert.Equal(english, StaysEnglish(text));

    private static bool StaysEnglish(string text)
    {
        if (text.Any(c => c >= '\u2E80') || s_keptLabels.Contains(text.Trim()))
            return false;
        return Words().Matches(text).Any(m => !s_keptWords.Contains(m.Value));
    }

    [GeneratedRegex("[A-Za-z]+")]
    private static partial Regex Words();
}
