/*
 * Lays out each named preview in a real game at a fixed window size and fails on whatever
 * LayoutCheck finds in the dump. The abstract base holds the size, the language and the Check
 * routine, and each sealed class hands it one combination and runs the shared list of names
 * through it.
 */
using System.Numerics;
using Longshot.Game.UI.Framework;
using Longshot.Tools.Previews;

namespace Longshot.Game.Tests.UI.Screens;

/// <summary>Every screen preview, laid out at one window size, read back through the interface dump.</summary>
public abstract class LayoutTests(int width, int height, Longshot.Game.Localization.GameLanguage? language = null)
{
    public static TheoryData<string> Previews() => [.. ScreenPreviews.Names];

    protected void Check(string name)
    {
        using var game = new ScreenGame(beforeStart: null, screenSize: new Vector2(width, height), language: language);
        var preview = game.World.Spawn("ScreenPreview").AddComponent<ScreenPreview>();
        // The name is set before the game is stepped, so the preview has it when its frames run.
        // The dump comes after the settling, or it would catch a screen still on its way in.
        preview.Screen = name;
        game.Settle(4f);

        var dump = UiDump.Take(game.World);
        var problems = LayoutCheck.Problems(dump);

        Assert.True(problems.Count == 0, $"{name} at {width}x{height} {language}:\n" + string.Join("\n", problems));
    }
}

public sealed class LayoutAt1280x720Tests() : LayoutTests(1280, 720)
{
    [Theory]
    [MemberData(nameof(Previews))]
    public void EveryPreviewLaysOut(string name) => Check(name);
}

public sealed class LayoutAt1024x768Tests() : LayoutTests(1024, 768)
{
    [Theory]
    [MemberData(nameof(Previews))]
    public void EveryPreviewLaysOut(string name) => Check(name);
}

public sealed class LayoutAt2560x1080Tests() : LayoutTests(2560, 1080)
{
    [Theory]
    [MemberData(nameof(Previews))]
    public void EveryPreviewLaysOut(string name) => Check(name);
}

public sealed class LayoutAt1024x600Tests() : LayoutTests(1024, 600)
{
    [Theory]
    [MemberData(nameof(Previews))]
    public void EveryPreviewLaysOut(string name) => Check(name);
}

/// <summary>
/// At 3 to 1 this is the widest shape tested here; 1024x768, at 4 to 3, is the squarest.
/// </summary>
public sealed class LayoutAt1800x600Tests() : LayoutTests(1800, 600)
{
    [Theory]
    [MemberData(nameof(Previews))]
    public void EveryPreviewLaysOut(string name) => Check(name);
}

// Chinese labels run shorter or longer than the English ones; the tightest window checks them.
public sealed class LayoutInChineseAt1024x600Tests() : LayoutTests(1024, 600, Longshot.Game.Localization.GameLanguage.Chinese)
{
    [Theory]
    [MemberData(nameof(Previews))]
    public void EveryPreviewLaysOut(string name) => Check(name);
}
