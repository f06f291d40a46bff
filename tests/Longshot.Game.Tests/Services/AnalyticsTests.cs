/*
 * Runs the consent check, the privacy text and the analytics event file inside a GameTestWorld,
 * stepping frames by hand until the awaited state appears. Each test creates the world first and
 * only then reaches for the static Instance of AnalyticControl or AnalyticsKov. The consent tests
 * configure the control, with a scripted request or a locale, before Initialize starts the check,
 * and afterwards compare whether the player was asked with what the preferences hold. The event
 * tests go through AnalyticsKov and read back its log lines, its file or its callbacks.
 */
using System.Text.Json;
using Longshot.Game.Localization;
using Longshot.Game.Services;
using Longshot.Game.Services.Analytics;
using Longshot.Game.Startup;

namespace Longshot.Game.Tests.Services;

public sealed class AnalyticsTests
{
    public enum Answer
    {
        OutsideRegion,
        InsideRegion,
        Failed,
        Unreadable,
        Silent,
    }

    /// <summary>
    /// A stored consent suppresses the question even for a player inside the region or after a
    /// failed request. Without one, every outcome except a clear "outside" leads to the question.
    /// </summary>
    [Theory]
    [InlineData(Answer.OutsideRegion, false, false)]
    [InlineData(Answer.InsideRegion, false, true)]
    [InlineData(Answer.InsideRegion, true, false)]
    [InlineData(Answer.Failed, false, true)]
    [InlineData(Answer.Unreadable, false, true)]
    [InlineData(Answer.Silent, false, true)]
    [InlineData(Answer.Failed, true, false)]
    public void TheConsentCheckAlwaysEndsAndAsksWhenTheRegionIsInsideOrUnknown(Answer answer, bool consentStored, bool asked)
    {
        using var game = new GameTestWorld();
        if (consentStored)
            game.World.Preferences.SetInt(AnalyticControl.ConsentKey, 1);
        var control = Control(game, new ScriptedRequest(answer));

        control.Initialize();
        // In the Silent case nothing ever answers, so this wait ends only because the control
        // gives up after ConsentTimeoutSeconds.
        Assert.True(game.Test.StepUntil(() => control.Initialized, maxFrames: 600));

        Assert.Equal(asked, control.AskedForConsent);
        // Only a readable answer is written to the preferences. The default of -1 tells a stored 0
        // from a missing key; after a failed, unreadable or absent answer the key must stay
        // missing, so a guess is not kept as fact.
        if (answer is Answer.OutsideRegion or Answer.InsideRegion)
            Assert.Equal(answer == Answer.InsideRegion ? 1 : 0, game.World.Preferences.GetInt(AnalyticControl.GdprApplicableKey, -1));
        else
            Assert.False(game.World.Preferences.HasKey(AnalyticControl.GdprApplicableKey));
    }

    /// <summary>
    /// The region has to be found behind either separator and in front of a suffix: pt_PT@euro
    /// counts as Portugal. A locale without a region, such as C.UTF-8 or the empty one, is not
    /// asked.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", true)]
    [InlineData("fr-FR", true)]
    [InlineData("en-GB", true)]
    [InlineData("pt_PT@euro", true)]
    [InlineData("en-US", false)]
    [InlineData("zh-Hans-CN", false)]
    [InlineData("C.UTF-8", false)]
    [InlineData("", false)]
    public void WithoutAConsentServiceEuropeanLocalesAreAskedOnce(string locale, bool asked)
    {
        using var game = new GameTestWorld();
        var control = AnalyticControl.Instance!;
        // No ConsentEndpoint is set here, so the decision comes from Locale alone.
        control.Settings = new ServiceSettings();
        control.Locale = locale;

        control.Initialize();
        Assert.True(game.Test.StepUntil(() => control.Initialized, maxFrames: 600));

        Assert.Equal(asked, control.AskedForConsent);
        // The locale decision is stored both ways, 1 when asked and 0 when not, unlike a failed
        // request, which stores nothing.
        Assert.Equal(asked ? 1 : 0, game.World.Preferences.GetInt(AnalyticControl.GdprApplicableKey, -1));
    }

    /// <summary>
    /// An answer of -1 stands for no stored answer. Events are written when no question applied or
    /// the player agreed; with a stored 0 the tracked event must not even create the file.
    /// </summary>
    [Theory]
    [InlineData(false, -1, true, "Your region asks no agreement")]
    [InlineData(true, 1, true, "you agreed")]
    [InlineData(true, 0, false, "you said no")]
    public void ThePrivacyTextAndTheAnalyticsFileFollowWhatWasAsked(bool asked, int answer, bool noted, string says)
    {
        using var game = new GameTestWorld();
        var store = game.World.Preferences;
        store.SetInt(AnalyticControl.GdprApplicableKey, asked ? 1 : 0);
        if (answer >= 0)
            store.SetInt(AnalyticControl.ConsentKey, answer);

        AnalyticsKov.Instance.Firebase_TrackEvent("level40_complete");

        Assert.Contains(says, PrivacyNotice.Text(store), StringComparison.Ordinal);
        Assert.Equal(noted, File.Exists(AnalyticsKov.Instance.FilePath));
        // The page reads in Chinese too: each text has its row in the translation table.
        Assert.NotNull(DataSheetManager.Load(game.World).Translate(PrivacyNotice.Text(store), GameLanguage.Chinese));
    }

    [Fact]
    public void WithoutNetworkTheCheckIsSkippedAndStartUpGoesOn()
    {
        using var game = new GameTestWorld();
        game.Connectivity.IsOnline = false;
        var request = new ScriptedRequest(Answer.InsideRegion);
        var control = Control(game, request);
        control.Connectivity = game.Connectivity;
        // The control gets its scripted request and offline state before the game's start-up is
        // installed, because here start-up runs the check and the test never calls Initialize
        // itself.
        GameBootstrap.Install(game.World);

        game.Test.Step();
        var initializer = game.World.FindObjectOfType<AppInitializer>()!;
        Assert.True(game.Test.StepUntil(() => initializer.IsInitialized(InitializeState.UserData), maxFrames: 3000));

        Assert.True(control.Initialized);
        // The script would have answered "inside", so zero calls shows that the request was
        // skipped and not merely ignored.
        Assert.Equal(0, request.Calls);
        Assert.True(game.Test.Logged("No network; the consent check is skipped."));
    }

    [Fact]
    public void TrackedEventsAreLoggedAndWrittenAsJsonLines()
    {
        using var game = new GameTestWorld();
        var front = AnalyticsKov.Instance;

        front.Firebase_TrackEvent("Claim2x", "Level", 3);
        front.Firebase_TrackEvent("level40_complete");
        // AsParameterValue turns "No Fill" into "no_fill" before the event is tracked. The log
        // line shows just the word Parameter for such an event, while the file keeps the name and
        // value.
        front.Firebase_TrackParamEvent(Events.InterstitialFail, [new Parameter(Events.Error, Events.AsParameterValue("No Fill"))]);

        Assert.True(game.Test.Logged("fire log event: Claim2x Level 3"));
        Assert.True(game.Test.Logged("fire log event: Interstitial_Fail Parameter"));
        // Each line is parsed by itself, so an event spread over two lines or joined to another
        // would throw here.
        var lines = File.ReadAllLines(front.FilePath).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(["Claim2x", "level40_complete", "Interstitial_Fail"], lines.Select(l => l.GetProperty("event").GetString()));
        Assert.Equal(3, lines[0].GetProperty("params").GetProperty("Level").GetInt32());
        Assert.Equal("no_fill", lines[2].GetProperty("params").GetProperty("Error").GetString());
        Assert.Same(front, game.World.Find("AnalyticsKov")!.GetComponent<AnalyticsKov>());
    }

    [Fact]
    public void ACallbackWaitingForTheFrontRunsOnTheFrameAfterItIsReady()
    {
        using var game = new GameTestWorld();
        var front = AnalyticsKov.Instance;
        int calls = 0;

        // Registered before Initialize, the callback is held back however many frames pass, then
        // runs on the next step. Registered afterwards, it runs inside the call itself, which is
        // why the count reaches 2 without another step.
        front.DoAfterInitialized(() => calls++);
        game.Test.StepFrames(3);
        Assert.Equal(0, calls);
        front.Initialize();
        game.Test.Step();
        Assert.Equal(1, calls);
        front.DoAfterInitialized(() => calls++);
        Assert.Equal(2, calls);
    }

    /// <summary>
    /// Prepares the control but does not start it; the caller still has to call Initialize or let
    /// start-up do so. The short timeout keeps the unanswered case within the frame limit.
    /// </summary>
    private static AnalyticControl Control(GameTestWorld game, IConsentRequest request)
    {
        var control = AnalyticControl.Instance!;
        control.Settings = new ServiceSettings { ConsentEndpoint = "http://consent.invalid/answer", ConsentTimeoutSeconds = 2f };
        control.Request = request;
        control.Connectivity = game.Connectivity;
        return control;
    }

    /// <summary>
    /// Plays one fixed answer without touching the network, and counts calls so that a test can
    /// prove none was made.
    /// </summary>
    private sealed class ScriptedRequest(Answer answer) : IConsentRequest
    {
        public int Calls { get; private set; }

        public Task<string> GetAsync(string url, CancellationToken cancellation)
        {
            Calls++;
            // Failed hands back a faulted task instead of throwing at the call, and Unreadable
            // succeeds with text that is not JSON. Silent falls to the last arm: its task never
            // completes and does not react to the cancellation token, so the caller must stop
            // waiting by itself.
            return answer switch
            {
                Answer.OutsideRegion => Task.FromResult("{\"is_request_in_eea_or_unknown\": false}"),
                Answer.InsideRegion => Task.FromResult("{\"is_request_in_eea_or_unknown\": true}"),
                Answer.Failed => Task.FromException<string>(new HttpRequestException("Name or service not known")),
                Answer.Unreadable => Task.FromResult("<html>"),
                _ => new TaskCompletionSource<string>().Task,
            };
        }
    }
}
