/*
 * Checks how the marksman picks among on-screen buttons, using a bare canvas and no game. Each
 * button adds its name to a shared list when clicked, so the list holds both which buttons were
 * tapped and in what order. The marksman is spawned last, when all the buttons are in place.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Player;
using Longshot.Tools.Autoplay;

namespace Longshot.Game.Tests.Player;

public sealed class MarksmanScreensTests
{
    [Fact]
    public void TheMarksmanTapsTheBestButtonThatGoesOnOnceItHasSettledAndNeverOneCovered()
    {
        using var test = TestWorld.Create(1f / 60f);
        test.Input.ScreenSize = new Vector2(1280, 720);
        var world = test.World;
        var canvas = UIFactory.Canvas(world, "Screens");
        var taps = new List<string>();
        Button Add(string name, Vector2 anchor, Component? parent = null)
        {
            var button = UIFactory.Button(parent ?? canvas, name, name, new Vector2(300, 100));
            button.RectTransform.Place(anchor, new Vector2(300, 100));
            button.Clicked += () => taps.Add(name);
            return button;
        }

        Add("ShopButton", new Vector2(0.2f, 0.2f));
        Add("ContinueButton", new Vector2(0.5f, 0.5f));
        var retry = Add("RetryButton", new Vector2(0.8f, 0.8f));
        // A continue under a full-screen panel drawn above it cannot be reached by a finger.
        var covered = Add("ContinueButton", new Vector2(0.2f, 0.8f));
        var cover = UIFactory.Image(canvas, "Cover", Color.White);
        cover.RectTransform.Place(new Vector2(0.2f, 0.8f), new Vector2(400, 200));
        // A tap here would add two entries, its name and this word, so it could not pass for the
        // open continue button.
        covered.Clicked += () => taps.Add("covered");
        world.Spawn("Marksman").AddComponent<Marksman>();

        // Too short for the buttons to count as settled, so nothing may be tapped yet.
        test.StepSeconds(0.3f);
        Assert.Empty(taps);

        test.StepSeconds(1f);
        Assert.Equal(["RetryButton"], taps);

        // Retry was preferred while both were open; with it gone, the marksman has to fall back on
        // the uncovered continue.
        retry.SceneObject.SetActive(false);
        test.StepSeconds(1.5f);
        Assert.Equal(["RetryButton", "ContinueButton"], taps);
        Assert.DoesNotContain("ShopButton", taps);
    }
}
