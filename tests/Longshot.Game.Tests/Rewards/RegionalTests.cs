/*
 * Exercises the store-dependent screens, the pause and Escape hooks and the web address filter
 * inside a stepped test world. Each test case gets its own world, canvas and temporary data folder
 * from the constructor. What would leave the game is caught instead: advert calls are read back
 * from the scripted host, and opened addresses from a list. Components are spawned and configured
 * first, then the world is stepped, and only then does a test press buttons or read widgets.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.Persistence;
using Longshot.Game.Rewards.Regional;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Rewards;

namespace Longshot.Game.Tests.Rewards;

public sealed class RegionalTests : IDisposable
{
    private readonly ScriptedHost _host = new();
    /// <summary>
    /// The fresh GUID gives every test case its own folder, so progress saved by one cannot be read
    /// by another.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "longshot-regional-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Kept here as well as in the world, so a test can ask the very store the game writes to
    /// whether anything is still unsaved.
    /// </summary>
    private readonly FilePreferenceStore _preferences;
    private readonly TestWorld _test;
    private readonly Canvas _canvas;
    private readonly List<Uri> _opened = [];

    public RegionalTests()
    {
        Directory.CreateDirectory(_data);
        var log = new Log();
        _preferences = new FilePreferenceStore(_data, log);
        _test = TestWorld.Create(1f / 30f, new WorldOptions { Host = _host, DataDirectory = _data, Preferences = _preferences, Log = log });
        _canvas = UIFactory.Canvas(_test.World, "Canvas");
        // Records the address instead of launching a browser. Returning true reports success, so
        // Open's result in the tests depends on whether the address got this far.
        SystemBrowser.For(_test.World).Opener = uri =>
        {
            _opened.Add(uri);
            return true;
        };
    }

    public void Dispose()
    {
        // The world goes first, so it is finished with the folder before the folder is deleted.
        _test.Dispose();
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// Counts over the host's whole history, so the expected numbers are running totals, not calls
    /// since the last check.
    /// </summary>
    private int AwakenAds => _host.CallsOf("showIntAd").Count(c => (string?)c.Arguments[0] == "game_awaken");

    [Fact]
    public void ComingBackShowsTheAwakenAdvertExceptRightAfterAnAdvertOfTheGamesOwn()
    {
        _test.Spawn("Hooks").AddComponent<ListenAwake>();
        _test.Step();
        // Set by hand once the hook has started, so the first return finds it armed. Three returns
        // then give totals of 1, 1 and 2.
        AdControl.Instance.canAwake = true;

        _test.World.SetApplicationPaused(true);
        _test.World.SetApplicationPaused(false);
        Assert.Equal(1, AwakenAds);

        // That advert cleared the flag, so coming back from it shows nothing and only arms the next return.
        _test.World.SetApplicationPaused(true);
        _test.World.SetApplicationPaused(false);
        Assert.Equal(1, AwakenAds);

        _test.World.SetApplicationPaused(true);
        _test.World.SetApplicationPaused(false);
        Assert.Equal(2, AwakenAds);
    }

    [Theory]
    [InlineData(AdControl.ADType.Oppo, "https://example.test/terms", "https://example.test/privacy")]
    [InlineData(AdControl.ADType.Vivo, "https://example.test/terms", "https://example.test/privacy")]
    [InlineData(AdControl.ADType.Xiaomi, "https://example.test/mi/terms", "https://example.test/mi/privacy")]
    [InlineData(AdControl.ADType.Huawei, null, null)]
    public void TheAgreementAndPrivacyButtonsOpenTheChannelsPages(AdControl.ADType channel, string? agreement, string? privacy)
    {
        // The release info below names Oppo in every row, so the other rows show that this
        // component's channel decides.
        _test.Spawn("Version").AddComponent<VersionControl>().Type = channel;
        var feedback = RegionalScreens.BuildFeedback(_canvas, Release());
        feedback.Show();
        _test.Step();
        var pages = feedback.GetComponentInChildren<Yinsi>()!;

        pages.YHXYBtn!.Press();
        pages.YSZCBtn!.Press();

        // A null agreement means the channel has no pages, and both presses must then leave the
        // list empty. Otherwise the order counts: agreement first, privacy second, as pressed.
        string?[] expected = agreement is null ? [] : [agreement, privacy];
        Assert.Equal(expected, _opened.Select(u => u.AbsoluteUri));
        Assert.Equal(channel, AdControl.Instance.MADType);
    }

    /// <summary>
    /// The icon number is an index into the icons array, with -1 meaning that the scene's own
    /// texture stays. A null email likewise means that the label keeps its text.
    /// </summary>
    [Theory]
    [InlineData(AdControl.ADType.Oppo, true, 0, "support@example.test")]
    [InlineData(AdControl.ADType.Xiaomi, false, 2, "help@example.test")]
    [InlineData(AdControl.ADType.Huawei, false, -1, null)]
    public void ChannelWidgetsFollowTheStoreAndAnUnknownOneKeepsTheScenes(AdControl.ADType channel, bool gameCentre, int icon, string? email)
    {
        _test.Spawn("Version").AddComponent<VersionControl>().Type = channel;
        // The scene's texture is 8 by 8 and the icons are 4 by 4, so the size check below also
        // shows that the rectangle follows whichever texture ended up in use.
        var scene = new Texture2D(8, 8);
        Texture2D[] icons = [new Texture2D(4, 4), new Texture2D(4, 4), new Texture2D(4, 4)];
        var centre = Listen(ListenTpye.GameCenterBtn);
        var image = UIFactory.Image(_canvas, "Icon", Color.White);
        image.Texture = scene;
        var iconListen = image.SceneObject.AddComponent<VersionListen>();
        iconListen.mType = ListenTpye.Icon;
        iconListen.AllIcons = icons;
        var label = UIFactory.Label(_canvas, "scene text", 30f);
        var notice = label.SceneObject.AddComponent<VersionListen>();
        notice.mType = ListenTpye.FankuiText;
        notice.Release = Release();

        // The listeners get their type, icons and release info after being added, so all of it has
        // to be in place before this step applies the channel.
        _test.Step();

        Assert.Equal(gameCentre, centre.SceneObject.ActiveSelf);
        Assert.Same(icon < 0 ? scene : icons[icon], image.Texture);
        Assert.Equal(new System.Numerics.Vector2(image.Texture!.Width, image.Texture.Height), image.RectTransform.SizeDelta);
        if (email is null)
            Assert.Equal("scene text", label.Text);
        else
            Assert.EndsWith("\n " + email, label.Text);
    }

    [Theory]
    [InlineData("https://example.test/privacy", true)]
    [InlineData("http://example.test/terms", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.test/privacy", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesReachTheBrowser(string address, bool opened)
    {
        // This finds the browser whose opener the constructor replaced, so an accepted address
        // appears in the opened list and a refused one leaves it empty.
        Assert.Equal(opened, SystemBrowser.For(_test.World).Open(address));
        Assert.Equal(opened ? 1 : 0, _opened.Count);
        // A refusal must be logged and an accepted address must not be, hence the negation.
        Assert.Equal(!opened, _test.Logged("only http and https"));
    }

    [Fact]
    public void AnyTapClosesTheFeedbackPanelButNotTheTapThatOpenedIt()
    {
        _test.Spawn("Version").AddComponent<VersionControl>().Type = AdControl.ADType.Oppo;
        var feedback = RegionalScreens.BuildFeedback(_canvas, Release());

        // As the settings' FEEDBACK button opens it.
        var opener = UIFactory.Button(_canvas, "FeedbackButton", "FEEDBACK", new Vector2(200f, 200f));
        opener.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(200f, 200f));
        opener.Clicked += feedback.Show;
        _test.Step();

        // Lands on the opener, so this one press and release both opens the panel and could
        // wrongly count as the tap that closes it.
        Tap(new Vector2(640f, 360f));
        Assert.True(feedback.IsShown);
        var notice = feedback.GetComponentInChildren<VersionListen>()!.GetComponent<Label>()!;
        Assert.EndsWith("请联系客服邮箱:\n support@example.test", notice.Text);
        // Extra frames catch a panel that closes late because of the tap that opened it.
        _test.StepFrames(3);
        Assert.True(feedback.IsShown);

        Tap(new Vector2(100f, 100f));
        Assert.False(feedback.IsShown);
    }

    [Fact]
    public void EscapeAsksBeforeQuittingAndQuittingSavesTheProgressFirst()
    {
        var question = RegionalScreens.BuildQuitConfirm(_canvas);
        _test.Spawn("ListenQuit").AddComponent<ListenQuit>();
        _test.Step();
        // Changed after start-up, so there is unsaved progress for quitting to write.
        PlayerData.Coin = 4321;

        PressEscape();
        Assert.True(question.IsShown);
        // A second Escape withdraws the question and does not quit, so a third is needed to bring
        // the quit button back.
        PressEscape();
        Assert.False(question.IsShown);

        PressEscape();
        question.QuitBtn!.Press();

        Assert.True(_test.World.QuitRequested);
        Assert.False(_preferences.HasUnsavedChanges);
        // A new store over the same folder has to load from disk, so 4321 here proves that the
        // coins were written and not just held in memory.
        Assert.Equal(4321, new FilePreferenceStore(_data, new Log()).GetInt("Coin"));
    }

    [Fact]
    public void EscapeOverAnOpenPopupDoesNotAskToQuit()
    {
        var question = RegionalScreens.BuildQuitConfirm(_canvas);
        _test.Spawn("ListenQuit").AddComponent<ListenQuit>();
        var ui = _test.Spawn("UI").AddComponent<UIManager>();
        _test.Step();
        // Opened after the step, so the UI manager is already running when the popup appears.
        // Empty release info will do, as nothing here reads the panel's text.
        RegionalScreens.BuildFeedback(_canvas, new ReleaseInfo()).Show();

        PressEscape();

        Assert.False(question.IsShown);
        Assert.False(_test.World.QuitRequested);
    }

    private VersionListen Listen(ListenTpye type)
    {
        // Returned before any step, so the type is set by the time the listener acts on it.
        var listen = UIFactory.Rect(_canvas, type.ToString()).SceneObject.AddComponent<VersionListen>();
        listen.mType = type;
        return listen;
    }

    /// <summary>
    /// The two mail addresses and the two page sets all differ, so a value taken from the wrong
    /// field fails the test.
    /// </summary>
    private static ReleaseInfo Release() => new()
    {
        channel = AdControl.ADType.Oppo,
        supportEmail = "support@example.test",
        partnerSupportEmail = "help@example.test",
        sharedPages = ["https://example.test/terms", "https://example.test/privacy"],
        xiaomiPages = ["https://example.test/mi/terms", "https://example.test/mi/privacy"],
    };

    private void PressEscape()
    {
        // The key is only queued here; the step that follows lets the game see it.
        _test.Input.TapKey(Key.Escape);
        _test.Step();
    }

    private void Tap(Vector2 at)
    {
        // Press and release fall in separate frames, so the interface sees the pointer go down and
        // then come up, as with a real tap.
        _test.Input.Press(at);
        _test.Step();
        _test.Input.Release();
        _test.Step();
    }
}
