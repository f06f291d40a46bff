using Longshot.Engine;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Defeat;
using Longshot.Game.UI.Screens.Rank;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.UI.Screens.Victory;

namespace Longshot.Game.UI.Screens;

/// <summary>
/// Opens one screen over the running game with sample values, for looking at it (and for
/// screenshots): "topbar", "victory", "defeat" or "rankup". It waits for the first level to be up.
/// </summary>
public sealed class ScreenPreview : Component
{
    public static readonly string[] Names = ["topbar", "victory", "defeat", "rankup"];

    /// <summary>Frames to wait after the level is up, so the scene has settled.</summary>
    public int SettleFrames { get; set; } = 20;

    public string Screen { get; set; } = "topbar";

    private int _readyFrames;
    private bool _done;

    protected override void Update()
    {
        // Looked up, not asked of the singletons: asking during the splash would make empty ones.
        if (_done || World.FindObjectOfType<UIModule>() is not { } module
            || World.FindObjectOfType<LevelManager>()?.CurrentLevel is not { IsAlive: true })
            return;
        if (++_readyFrames < SettleFrames)
            return;
        _done = true;
        var topBar = module.Get<TopBarViewModel>()?.Model;
        switch (Screen)
        {
            case "victory" when module.Get<VictoryViewModel>() is { } victory:
                var model = victory.Model;
                model.HeadMoney.Value = 300;
                model.OneShotMoney.Value = 500;
                model.ExMoney.Value = 200;
                model.EarnedMoney.Value = 1000 + 300 + 500 + 200;
                model.LevelComplete.Value = 1000;
                model.Prepare(null);
                if (topBar is not null)
                    topBar.ShowMoney.Value = true;
                victory.Open();
                break;
            case "defeat" when module.Get<DefeatViewModel>() is { } defeat:
                defeat.Model.CanWatchAd.Value = true;
                defeat.Model.InitializeAdState();
                defeat.Open();
                break;
            case "rankup" when module.Get<RankUpViewModel>() is { } rankUp:
                PlayerData.LastPlayedLevel = 3;
                rankUp.Open();
                break;
            default:
                if (topBar is null)
                    break;
                topBar.Bullet.Value = 5;
                topBar.ShowMoney.Value = true;
                topBar.ShowNoads.Value = true;
                topBar.VisionText.Value = "NIGHT VISION ACTIVE";
                topBar.VisionButtonState.Value = true;
                if (module.Get<TopBarViewModel>()?.View.HeadDistanceIndıcator is { } distance)
                {
                    distance.Text = Player.DistanceGUIManager.BannerText(312f);
                    distance.SceneObject.SetActive(true);
                }

                break;
        }
    }
}
