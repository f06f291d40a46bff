/*
 * Drives the advert front end, AdControls and AdManager, and the AdKov wrapper beneath it against
 * a FakeMediation that answers only when told to. The singletons are reached through static
 * Instance properties, so each test makes its HostWorld before touching them. Tests raise back-end
 * events by hand, then check load counts, shown tags and flags, or the calls the scripted host
 * received.
 */
using Longshot.Engine;
using Longshot.Game.Ads;
using Longshot.Game.Ads.Mediation;
using Longshot.Game.Economy;
using Longshot.Game.Persistence;
using Longshot.Game.Shop;

namespace Longshot.Game.Tests.Ads;

public sealed class AdFrontTests
{
    private static (AdControls Ads, FakeMediation Mediation) FrontWithBackEnd()
    {
        var mediation = new FakeMediation();
        // The back-end is attached before anything is raised, because an event without a
        // subscriber is simply lost. AdManager.Instance is read only for the effect of reading it.
        AdKov.Instance.Attach(mediation);
        _ = AdManager.Instance;
        var ads = AdControls.Instance!;
        ads.Initialize();
        mediation.RaiseInitialized();
        return (ads, mediation);
    }

    [Fact]
    public void WithoutABackEndNothingIsReadyAndTheBannerToggleOnlyFlipsItsFlag()
    {
        using var w = new HostWorld();
        var ads = AdControls.Instance!;
        ads.Initialize();

        ads.ToggleBannerAd();
        Assert.True(ads.showBanner);
        ads.ToggleBannerAd();
        Assert.False(ads.showBanner);
        ads.ShowInterstitial("VictoryScreenIntersShow");

        Assert.False(ads.BannerReady);
        Assert.False(ads.InterstitialReady);
        Assert.True(ads.Done);
        // With no back-end attached, neither the toggles nor the interstitial request may reach
        // the host, and the request still ends with Done set.
        Assert.Empty(w.Host.Calls);
    }

    [Fact]
    public void AnInterstitialLoadRetriesTwiceAndAReadyOneRestoresTheRetries()
    {
        using var w = new HostWorld();
        var (ads, mediation) = FrontWithBackEnd();
        Assert.Equal(3, ads.Steps);
        ads.LoadAds();
        Assert.Equal(1, mediation.InterstitialLoads);

        // The first two failures each ask for another load, making three with the original. The
        // third finds no tries left, so the count stays at 3 and Steps drops from 3 to 2.
        mediation.RaiseInterstitialFail("no fill");
        mediation.RaiseInterstitialFail("no fill");
        mediation.RaiseInterstitialFail("no fill");
        Assert.Equal(3, mediation.InterstitialLoads);
        Assert.Equal(2, ads.Steps);

        // A ready advert refills the tries to FailLoadTries, so earlier failures don't count
        // against the next load.
        mediation.RaiseInterstitialReady();
        Assert.Equal(AdControls.FailLoadTries, ads.IntersititialFailLoadTryCount);
        Assert.True(ads.InterstitialReady);
        ads.ShowInterstitial("VictoryScreenIntersShow");
        mediation.RaiseInterstitialDismiss();

        Assert.Equal(["VictoryScreenIntersShow"], mediation.Shown);
        // The dismissed one is followed by the next load.
        Assert.Equal(4, mediation.InterstitialLoads);
    }

    [Fact]
    public void RemoveAdsStopsBannersAndInterstitialsButNotRewardedVideos()
    {
        using var w = new HostWorld();
        var (ads, mediation) = FrontWithBackEnd();
        mediation.RaiseInterstitialReady();
        // Turned on first, so that finding it off after the purchase proves the purchase did it.
        // The interstitial is made ready for the same reason: it is held back by the purchase, not
        // for want of an advert.
        ads.ToggleBannerAd();

        ShopControls.Instance!.InvokeNoAdsBought();
        ads.ShowInterstitial("VictoryScreenIntersShow");
        AdManager.Instance.LoadBanner();
        int rewarded = 0;
        ads.ShowRewardedVideo(() => rewarded++, null, "ShopBuyItemWithRewardShow");
        // The rewarded video goes through the host, not the mediation, so the reward is paid when
        // the host's completion message arrives.
        w.Answer("AdCompleteCallback");

        Assert.True(PlayerData.NoAdsPurchased);
        Assert.False(ads.showBanner);
        Assert.Empty(mediation.Shown);
        // Counts the whole test, so the toggle made before the purchase asked for no banner load
        // either.
        Assert.Equal(0, mediation.BannerLoads);
        Assert.Equal(1, rewarded);
        Assert.Single(w.Host.CallsOf("showRwAd"));
    }

    [Fact]
    public void ConsentFlagsAreOffOnAFreshInstallAndKeptInThePreferences()
    {
        using var w = new HostWorld();
        Assert.False(AdKovHelpers.AdConsent);
        Assert.False(AdKovHelpers.IsGDPRApplicable);

        AdKovHelpers.AdConsent = true;
        AdKovHelpers.IsCCPAApplicable = true;
        // Flags are stored as integers: 1 reads as true, and a stored 0 reads as false, just like
        // a missing key.
        w.World.Preferences.SetInt(AdKovHelpers.GdprKey, 0);

        Assert.True(AdKovHelpers.AdConsent);
        Assert.True(AdKovHelpers.IsCCPAApplicable);
        Assert.False(AdKovHelpers.IsGDPRApplicable);
        Assert.Equal(1, w.World.Preferences.GetInt(AdKovHelpers.ConsentKey));
    }

    [Fact]
    public void TheWrapperIsMadeOnceAndItsBackEndByDefaultReportsNothing()
    {
        using var w = new HostWorld();
        var kov = AdKov.Instance;
        Assert.Same(kov, AdKov.Instance);
        var backEnd = kov.SceneObject.AddComponent<DefaultMediation>();
        kov.Attach(backEnd);

        Assert.Single(w.World.FindObjectsOfType<AdKov>());
        Assert.False(kov.IsBannerReady() || kov.IsInterstitialReady() || kov.IsRewardedVideoReady());
        // One handler for each of the 19 events IAdMediation declares; attaching null must take
        // them all off again. Adding an event to the interface changes this number.
        Assert.Equal(19, backEnd.HandlerCount);
        kov.Attach(null);
        Assert.Equal(0, backEnd.HandlerCount);
    }

    // Regression: the stored callbacks were kept, so a back-end answering twice paid twice and a
    // failure reported after the reward ran the failure path as well.
    [Fact]
    public void EachStoredAdvertCallbackRunsOnceHoweverOftenTheBackEndAnswers()
    {
        using var w = new HostWorld();
        var mediation = new FakeMediation();
        var kov = AdKov.Instance;
        kov.Attach(mediation);
        var answers = new List<string>();

        kov.ShowRewardedVideo(ok => answers.Add("grant " + ok), ok => answers.Add("dismiss " + ok), "video");
        // The second completion finds the grant callback already used. The dismissal has its own
        // callback and still runs, passing True after a reward, and it leaves nothing for the late
        // failure to call.
        mediation.RaiseRewardedComplete();
        mediation.RaiseRewardedComplete();
        mediation.RaiseRewardedDismiss();
        mediation.RaiseRewardedFail("late");
        kov.ShowInterstitial(ok => answers.Add("interstitial " + ok), "game_jl");
        mediation.RaiseInterstitialDismiss();
        mediation.RaiseInterstitialFail("late");

        Assert.Equal(["grant True", "dismiss True", "interstitial True"], answers);
    }
}
