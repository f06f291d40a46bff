using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.GameFlow.Levels;

namespace Longshot.Game.Screens.Result;

/// <summary>
/// A one-line word of a level's result ("MISSION COMPLETE", "MISSION FAILED") over the game, shown
/// while the victory and defeat popups have no screens of their own, and gone when a level loads.
/// </summary>
// TODO(issue 10): the victory and defeat popups take its place.
public sealed class ResultBanner : Component
{
    public const string Complete = "MISSION COMPLETE";
    public const string Failed = "MISSION FAILED";

    private static readonly WorldLocal<ResultBanner> s_current = new();

    public Label? label { get; set; }

    public static ResultBanner? Current => s_current.Value;

    public bool IsShown => label is { SceneObject.ActiveSelf: true };

    public void Show(string text)
    {
        if (label is null)
            return;
        label.Text = text;
        label.SceneObject.SetActive(true);
    }

    public void Hide() => label?.SceneObject.SetActive(false);

    protected override void Awake()
    {
        s_current.Value = this;
        LevelManager.LevelLoaded += Hide;
    }

    protected override void OnDestroy() => LevelManager.LevelLoaded -= Hide;
}
