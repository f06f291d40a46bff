using System.Globalization;
using Longshot.Engine;
using Longshot.Game.Ads.Pacing;

namespace Longshot.Desktop.Host;

/// <summary>
/// Decides, from the pacing table, whether an interstitial may show now. It counts the player's play
/// time (kept in the preferences, so the free start is the player's first minutes, not each launch's),
/// the time since the last interstitial, and whether the player has taken aim since it.
/// </summary>
public sealed class AdPacer
{
    /// <summary>The preference holding the seconds played in all.</summary>
    public const string PlaySecondsKey = "AdsPlaySeconds";

    // Writing the total every frame would wear the store; every few seconds of play is enough.
    private const float SaveEverySeconds = 10f;

    private readonly IPreferenceStore _store;
    private double _lastInterstitialAt = double.NegativeInfinity;
    private double _savedAt;
    private bool _aimedSinceInterstitial = true;

    public AdPacer(AdPacingTable table, IPreferenceStore store)
    {
        Table = table;
        _store = store;
        PlaySeconds = Math.Max(store.GetFloat(PlaySecondsKey, 0f), 0f);
        _savedAt = PlaySeconds;
    }

    public AdPacingTable Table { get; }

    /// <summary>Seconds the player has played, over every launch.</summary>
    public double PlaySeconds { get; private set; }

    /// <summary>Counts a frame: play time when <paramref name="playing"/>, and whether the player took aim.</summary>
    public void Advance(float seconds, bool playing, AdMoment moment)
    {
        if (moment.ScopeRaised)
            _aimedSinceInterstitial = true;
        if (!playing || seconds <= 0f)
            return;
        PlaySeconds += seconds;
        if (PlaySeconds - _savedAt >= SaveEverySeconds)
            Save();
    }

    /// <summary>Why an interstitial may not show now, or null when it may.</summary>
    public string? Decline(AdMoment moment)
    {
        double freeStart = Table.freeStartMinutes * 60.0;
        if (PlaySeconds < freeStart)
            return $"free start: {Clock(PlaySeconds)} of {Clock(freeStart)} played";
        if (moment.LevelsWon < Table.freeStartLevelsWon)
            return $"free start: {moment.LevelsWon} of {Table.freeStartLevelsWon} levels won";
        if (moment.DefeatCountdown)
            return "over the defeat countdown";
        if (Table.oneInterstitialBetweenLevels && !_aimedSinceInterstitial)
            return "one has shown since the player last took aim";
        double since = PlaySeconds - _lastInterstitialAt;
        double spacing = Table.interstitialSpacingMinutes * 60.0;
        if (since < spacing)
            return $"spacing: {Clock(since)} since the last, {Clock(spacing)} needed";
        return null;
    }

    public void InterstitialShown()
    {
        _lastInterstitialAt = PlaySeconds;
        _aimedSinceInterstitial = false;
        Save();
    }

    public void Save()
    {
        _store.SetFloat(PlaySecondsKey, (float)PlaySeconds);
        _savedAt = PlaySeconds;
    }

    private static string Clock(double seconds)
    {
        int whole = (int)Math.Max(seconds, 0);
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
