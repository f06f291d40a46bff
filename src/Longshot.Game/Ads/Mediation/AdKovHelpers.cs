/*
 * Reads and writes three consent flags straight through the current world's preference store, so a
 * flag that was never stored, or is read with no world, comes back false.
 */
using Longshot.Engine;

namespace Longshot.Game.Ads.Mediation;

/// <summary>The player's advert consent flags, kept in the preference store as 0 or 1.</summary>
public static class AdKovHelpers
{
    /// <summary>
    /// These names are the storage keys; renaming one makes the player's saved answer read as
    /// false.
    /// </summary>
    public const string GdprKey = "AdKovIsGDPRApplicable";
    public const string CcpaKey = "AdKovIsCCPAApplicable";
    public const string ConsentKey = "AdKovAdConsent";

    private static bool isGDPRApplicable;
    private static bool isCCPAApplicable;
    private static bool m_adConsent;

    public static bool IsGDPRApplicable
    {
        get => isGDPRApplicable = ReadFlag(GdprKey);
        set => isGDPRApplicable = WriteFlag(GdprKey, value);
    }

    public static bool IsCCPAApplicable
    {
        get => isCCPAApplicable = ReadFlag(CcpaKey);
        set => isCCPAApplicable = WriteFlag(CcpaKey, value);
    }

    /// <summary>False on a fresh install; the consent popup sets it.</summary>
    public static bool AdConsent
    {
        get => m_adConsent = ReadFlag(ConsentKey);
        set => m_adConsent = WriteFlag(ConsentKey, value);
    }

    private static IPreferenceStore? Store => World.Current?.Preferences;

    private static bool ReadFlag(string key) => Store is { } store && store.HasKey(key) && store.GetInt(key, 0) != 0;

    /// <summary>
    /// Returns the value even when there is no store to write to, so the setter's field takes it,
    /// but the next read goes to the store again.
    /// </summary>
    private static bool WriteFlag(string key, bool value)
    {
        Store?.SetInt(key, value ? 1 : 0);
        return value;
    }
}
