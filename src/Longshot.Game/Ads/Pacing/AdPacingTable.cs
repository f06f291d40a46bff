using Longshot.Engine;

namespace Longshot.Game.Ads.Pacing;

/// <summary>
/// How often and where adverts show on the desktop, as authored in "tables/adpacing" so a tester can
/// change it. A missing or unreadable table gives the defaults below with a log line; a negative
/// figure is read as 0.
/// </summary>
public sealed class AdPacingTable
{
    public const string AssetPath = "tables/adpacing";

    private const string Tag = "[AdPacingTable]: ";

    public float freeStartMinutes { get; set; } = 10f;

    public int freeStartLevelsWon { get; set; } = 3;

    public float interstitialSpacingMinutes { get; set; } = 3f;

    public bool oneInterstitialBetweenLevels { get; set; } = true;

    public float interstitialSeconds { get; set; } = 15f;

    public float interstitialSkipAfterSeconds { get; set; } = 5f;

    public float rewardedSeconds { get; set; } = 15f;

    public int extraRoundsFromLevel { get; set; } = 3;

    public int extraRoundsDeclinesPerLaunch { get; set; } = 2;

    public static AdPacingTable Load(World world)
    {
        var table = world.Assets.LoadJson<AdPacingTable>(AssetPath);
        if (table is null)
        {
            world.Log.Error(Tag + "no pacing table at '" + AssetPath + "'; the built-in pacing holds.");
            return new AdPacingTable();
        }

        return table.Checked(world.Log);
    }

    /// <summary>The table with every negative figure raised to 0, each one logged.</summary>
    public AdPacingTable Checked(Log log)
    {
        freeStartMinutes = NotNegative(nameof(freeStartMinutes), freeStartMinutes, log);
        freeStartLevelsWon = (int)NotNegative(nameof(freeStartLevelsWon), freeStartLevelsWon, log);
        interstitialSpacingMinutes = NotNegative(nameof(interstitialSpacingMinutes), interstitialSpacingMinutes, log);
        interstitialSeconds = NotNegative(nameof(interstitialSeconds), interstitialSeconds, log);
        interstitialSkipAfterSeconds = NotNegative(nameof(interstitialSkipAfterSeconds), interstitialSkipAfterSeconds, log);
        rewardedSeconds = NotNegative(nameof(rewardedSeconds), rewardedSeconds, log);
        extraRoundsFromLevel = (int)NotNegative(nameof(extraRoundsFromLevel), extraRoundsFromLevel, log);
        extraRoundsDeclinesPerLaunch = (int)NotNegative(nameof(extraRoundsDeclinesPerLaunch), extraRoundsDeclinesPerLaunch, log);
        return this;
    }

    private static float NotNegative(string name, float value, Log log)
    {
        if (value >= 0f && float.IsFinite(value))
            return value;
        log.Error(Tag + name + " is " + value + "; 0 is used.");
        return 0f;
    }
}
