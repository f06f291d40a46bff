namespace Longshot.Game.Localization;

/// <summary>
/// One row of the translation table: a text in English, which is the row's key, and in Chinese. A
/// row may hold "{0}", "{1}" ... for the numbers a text carries ("LEVEL {0}" is "第{0}关").
/// </summary>
public sealed class Language
{
    public string _English { get; set; } = "";

    public string _Chinese { get; set; } = "";

    public string English => _English;

    public string Chinese => _Chinese;

    /// <summary>Nothing to finish after the row is read.</summary>
    public void OnAfterSerialized()
    {
    }
}
