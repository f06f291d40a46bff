using Longshot.Game.UI.Framework;

namespace Longshot.Game.Tests.UI.Screens;

/// <summary>The layout check on hand-made dumps of two elements, where the fault is plain to see.</summary>
public sealed class LayoutCheckTests
{
    private static UiDump.Element Text(string path, float x, float y, float w, float h, bool covered = false, string? popup = null) =>
        new("Label", path, "Canvas/" + path, path, [x, y, w, h], Visible: true, Interactable: false, Reachable: false,
            Popup: popup, FontPixels: 20f, Clipped: false, TextRect: [x, y, w, h], Covered: covered);

    private static UiDump.Element Control(string path, float x, float y, bool reachable, string? popup = null) =>
        new("Button", path, "Canvas/" + path, null, [x, y, 100f, 60f], Visible: true, Interactable: true, Reachable: reachable,
            Popup: popup, FontPixels: 0f, Clipped: false);

    private static List<string> Problems(params UiDump.Element[] elements) => LayoutCheck.Problems(new UiDump
    {
        Width = 1000f,
        Height = 600f,
        Banner = [0f, 540f, 1000f, 60f],
        Elements = [.. elements],
    });

    public static TheoryData<string, UiDump.Element, UiDump.Element, bool> Pairs => new()
    {
        { "a title over a row", Text("Title", 100, 100, 200, 24), Text("Row", 150, 110, 200, 24), true },
        { "two lines touching by a sliver", Text("Upper", 100, 100, 200, 24), Text("Lower", 100, 120, 200, 24), false },
        { "side by side", Text("Left", 100, 100, 200, 24), Text("Right", 302, 100, 200, 24), false },
        // A full-screen advert or a popup's dimmer drawn above hides the text beneath it from the player.
        { "under something drawn above", Text("Coins", 100, 100, 200, 24, covered: true), Text("Advert", 150, 100, 200, 24), false },
        // Nothing dims an advert's card beside a popup, so the two are read together.
        { "an advert's card over a popup's text", Text("Card", 100, 100, 200, 24), Text("Title", 150, 100, 200, 24, popup: "Shop"), true },
        // The one on top takes every click at the middle, so the click test alone never sees the one beneath.
        { "a button hidden under another of its layer", Control("Door", 100, 100, reachable: false), Control("Help", 120, 110, reachable: true), true },
        { "a popup's button over the screen beneath", Control("Map", 100, 100, reachable: false), Control("Close", 120, 110, reachable: true, popup: "Shop"), false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void FindsTextOverTextAndButtonsOverButtons(string name, UiDump.Element a, UiDump.Element b, bool fault)
    {
        var problems = Problems(a, b);

        Assert.True(fault == (problems.Count > 0), $"{name}: " + (problems.Count > 0 ? string.Join("; ", problems) : "nothing found"));
    }
}
