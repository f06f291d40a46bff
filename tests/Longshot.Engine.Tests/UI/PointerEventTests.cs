/*
 * Checks which UI element gets the pointer or keyboard, and when the game gets it instead. Tests
 * lay out overlapping elements on a UIFixture canvas, feed clicks, moves and keys through the test
 * input, and step so that the UI can handle them. Two views of the input matter: Test.Input holds
 * what was pressed, while GameInput shows the game only what the UI has not claimed. Click spends
 * a frame each on moving, pressing and releasing.
 */
using System.Numerics;
using Longshot.Engine.UI;

namespace Longshot.Engine.Tests.UI;

public sealed class PointerEventTests
{
    [Fact]
    public void OnlyTheTopmostButtonReceivesTheClick()
    {
        using var ui = new UIFixture();
        var below = ui.Button("below", new Vector2(0.5f, 0.5f), new Vector2(400, 200));
        var above = ui.Button("above", new Vector2(0.5f, 0.5f), new Vector2(200, 100));
        // A later canvas with a higher sort order beats both, even though it was made later... or earlier.
        // A canvas made later but sorted lower loses to the first canvas.
        ui.Canvas.SortOrder = 5;
        // Made after the first canvas but sorted below it, 1 against 5, so the sort order must
        // outweigh creation order.
        var lower = UIFactory.Canvas(ui.Test.World, "Lower", sortOrder: 1);
        var hidden = ui.Button("hidden", new Vector2(0, 0), new Vector2(300, 300), lower);
        var corner = ui.Button("corner", new Vector2(0, 0), new Vector2(300, 300));
        var clicks = new List<string>();
        foreach (var b in new[] { below, above, hidden, corner })
            b.Clicked += () => clicks.Add(b.Name);

        // The centre lies in both centred buttons and the later sibling wins; (100, 100) lies in
        // both corner buttons and the higher canvas wins.
        ui.Click(new Vector2(960, 540));
        ui.Click(new Vector2(100, 100));

        Assert.Equal(["above", "corner"], clicks);
    }

    /// <summary>
    /// Either flag alone is enough to switch the button off.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ADisabledButtonOrGroupFiresNothingAndStillCoversWhatIsBelow(bool buttonInteractable, bool groupInteractable)
    {
        using var ui = new UIFixture();
        var below = ui.Button("below", new Vector2(0.5f, 0.5f), new Vector2(400, 200));
        var panel = UIFactory.Rect(ui.Canvas, "panel").Stretch();
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = groupInteractable;
        var top = ui.Button("top", new Vector2(0.5f, 0.5f), new Vector2(200, 100), panel);
        top.Interactable = buttonInteractable;
        int clicks = 0;
        below.Clicked += () => clicks++;
        top.Clicked += () => clicks++;

        ui.Click(new Vector2(960, 540));

        Assert.Equal(0, clicks);
        Assert.False(top.IsInteractable());
        // The disabled button is still what the pointer hits, which is why the click does not fall
        // through to the one below.
        Assert.Same(top.TargetGraphic, ui.UI.Raycast(new Vector2(960, 540)));
    }

    [Fact]
    public void AGroupThatBlocksNoRaycastsLetsThePointerThrough()
    {
        using var ui = new UIFixture();
        var below = ui.Button("below", new Vector2(0.5f, 0.5f), new Vector2(400, 200));
        var top = ui.Button("top", new Vector2(0.5f, 0.5f), new Vector2(200, 100));
        // The group takes its whole button out of hit testing, unlike a disabled button, which
        // still covers what lies beneath.
        top.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        int clicks = 0;
        below.Clicked += () => clicks++;

        ui.Click(new Vector2(960, 540));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AMaskStopsThePointerReachingTheHiddenPartOfAChild()
    {
        using var ui = new UIFixture();
        var window = UIFactory.Rect(ui.Canvas, "window").Place(new Vector2(0.5f, 0.5f), new Vector2(200, 200));
        window.SceneObject.AddComponent<Mask>();
        var wide = ui.Button("wide", new Vector2(0.5f, 0.5f), new Vector2(800, 100), window);
        int clicks = 0;
        wide.Clicked += () => clicks++;

        // The button spans x 560 to 1360 but the masked window only 860 to 1060, so 1300 is on the
        // button yet cut away, while 960 is inside both.
        ui.Click(new Vector2(1300, 540));
        Assert.Equal(0, clicks);
        Assert.False(ui.UI.IsPointerOverUI);
        ui.Click(new Vector2(960, 540));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void PointerOverUIIsTrueOverAPanelAndFalseOverTheView()
    {
        using var ui = new UIFixture();
        var panel = UIFactory.Panel(ui.Canvas, "side panel");
        panel.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(400, 800));
        var label = UIFactory.Label(ui.Canvas, "caption over the view", 40);
        label.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(600, 100));
        var game = ui.UI.GameInput;

        // The panel covers x 0 to 400, so this press starts on the UI: the raw input reports it
        // and the game's view does not.
        ui.Test.Input.Press(new Vector2(200, 540));
        ui.Test.Step();
        Assert.True(ui.UI.IsPointerOverUI);
        Assert.True(ui.Test.Input.GetPointerDown());
        Assert.False(game.GetPointerDown());
        // The pointer leaves the panel with the button still down. The press stays with the UI
        // that it began on, so the game sees no hold, no mouse movement and, later, no release.
        ui.Test.Input.MoveTo(new Vector2(1000, 540));
        ui.Test.Step();
        Assert.False(ui.UI.IsPointerOverUI);
        Assert.False(game.GetPointer());
        Assert.Equal(0f, game.GetAxis("Mouse X"));
        ui.Test.Input.Release();
        ui.Test.Step();
        Assert.False(game.GetPointerUp());

        // A label is not a pointer target, so a press on it belongs to the game.
        ui.Test.Input.Press(new Vector2(1700, 540));
        ui.Test.Step();
        Assert.False(ui.UI.IsPointerOverUI);
        Assert.True(game.GetPointerDown());
    }

    [Fact]
    public void KeysTypedIntoAFocusedFieldDoNotReachTheGame()
    {
        using var ui = new UIFixture();
        var field = UIFactory.InputField(ui.Canvas, "level", "Level", new Vector2(400, 80));
        field.ContentType = InputContent.IntegerNumber;
        string? submitted = null;
        field.Submitted += text => submitted = text;

        // The click gives the field focus, without which the typed text and keys would not go to
        // it.
        ui.Click(new Vector2(960, 540));
        // Integer content drops the letter, leaving 12; Backspace makes it 1, and the 7 then makes
        // 17.
        ui.Test.Input.AddText("1a2");
        ui.Test.Input.TapKey(Key.Space);
        ui.Test.Step();
        // Space is no use to an integer field, but the game must not see it while the field has
        // focus.
        Assert.False(ui.UI.GameInput.GetKeyDown(Key.Space));
        ui.Test.Input.TapKey(Key.Backspace);
        ui.Test.Step();
        ui.Test.Input.AddText("7");
        ui.Test.Input.TapKey(Key.Enter);
        ui.Test.Step();

        Assert.Equal("17", submitted);
        // Enter both submits the text and gives up focus, so keys can go to the game again.
        Assert.Null(ui.UI.Selected);
    }
}
