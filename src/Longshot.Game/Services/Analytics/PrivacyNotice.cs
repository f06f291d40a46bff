using Longshot.Engine;

namespace Longshot.Game.Services.Analytics;

/// <summary>
/// What the game notes about the player, and the privacy text that says so: it follows what the first
/// start asked (or did not ask, where the locale needs no agreement) and what the player answered.
/// </summary>
public static class PrivacyNotice
{
    private const string Common =
        "Longshot keeps your progress, coins and settings on this computer only; nothing about you is sent to us. " +
        "Its adverts are its own, for features of the game. Purchases are handled by your store, which keeps its own " +
        "records: we never see your payment details. Removing the game removes your progress, but what you " +
        "bought for good comes back with Restore purchases.";

    /// <summary>Whether the game may note how the player plays (its analytics file).</summary>
    public static bool MayNotePlay(IPreferenceStore store) =>
        store.GetInt(AnalyticControl.GdprApplicableKey, 0) == 0 || store.GetInt(AnalyticControl.ConsentKey, 0) == 1;

    public static string Text(IPreferenceStore store)
    {
        bool asked = store.GetInt(AnalyticControl.GdprApplicableKey, 0) == 1;
        string noting;
        if (!asked)
        {
            noting = "Your region asks no agreement for it, so the game notes how you play (levels won and lost, " +
                "adverts seen) in a file on this computer.";
        }
        else if (store.GetInt(AnalyticControl.ConsentKey, 0) == 1)
        {
            noting = "When the game first started you agreed that it may note how you play (levels won and lost, " +
                "adverts seen) in a file on this computer.";
        }
        else
        {
            noting = "When the game first started you said no to noting how you play, so nothing about your play is " +
                "written down.";
        }

        return Common + " " + noting;
    }
}
