using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.Ads.House;
using Longshot.Game.Player;
using Longshot.Game.Player.HitZones;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Victory;

namespace Longshot.Tools.Autoplay;

// Between levels: taps the button that goes on, as a player's finger would, and keeps the tally of kills.
public sealed partial class Marksman
{
    /// <summary>
    /// The buttons that go on, best first: an advert's skip or close, retry after a defeat (its other button plays a video), then
    /// the rank-up's claim, then continue on the victory screen, the loot box (without its video) and
    /// the map.
    /// </summary>
    public static readonly string[] GoOnButtons = ["HouseAdAction", "RetryButton", "CloseButton", "ClaimButton", "ContinueButton", "Continue", "NoThanks", "NextButton", "PlayButton"];

    /// <summary>Real seconds a button must have been on screen and usable before the finger taps it.</summary>
    public float buttonSettleSeconds = 0.6f;

    private readonly HashSet<SceneObject> _alive = [];
    private readonly List<SceneObject> _seen = [];
    private Button? _candidate;
    private float _candidateSince;
    private float _nextButtonLook;
    private bool _buttonHeld;

    /// <summary>Enemies that have died since the marksman started, by its hand or another's.</summary>
    public int Kills { get; private set; }

    /// <summary>Buttons the marksman has tapped.</summary>
    public int ButtonTaps { get; private set; }

    /// <summary>Head hits of the current level, as the victory tally counts them.</summary>
    public static int HeadShotsThisLevel => (UIModule.Instance?.Get<VictoryViewModel>()?.Model.HeadMoney.Value ?? 0) / Hit_Head.HeadMoney;

    /// <summary>Counts the enemies that have died since the last count; the run calls it as a level ends.</summary>
    internal void CountKills()
    {
        _seen.Clear();
        _seen.AddRange(PlayerLevel.LivingEnemyObjects());
        foreach (var enemy in _alive)
        {
            if (!_seen.Contains(enemy) && IsDead(enemy))
                Kills++;
        }

        _alive.Clear();
        _alive.UnionWith(_seen);
    }

    private static bool IsDead(SceneObject enemy) =>
        enemy.IsDestroyed || enemy.GetComponent<DamageManager>() is not { } damage || damage.hp <= 0;

    /// <summary>Presses a go-on button once it has settled; true while the screens have the finger.</summary>
    private bool PressScreenButtons()
    {
        float now = Time.UnscaledTime;
        if (_buttonHeld)
        {
            _finger!.Release();
            _buttonHeld = false;
            ButtonTaps++;
            _candidate = null;
            _nextButtonLook = now + 1f;
            return true;
        }

        if (now < _nextButtonLook)
            return _candidate is not null;
        _nextButtonLook = now + 0.1f;

        var button = VisibleGoOnButton();
        if (button != _candidate)
        {
            _candidate = button;
            _candidateSince = now;
        }

        if (button is null)
            return false;
        if (_pressed)
            Lift(fire: false);
        if (now - _candidateSince < buttonSettleSeconds)
            return true;

        _finger!.Press(button.RectTransform.ScreenRect.Center);
        _buttonHeld = true;
        return true;
    }

    /// <summary>The best go-on button that is on screen, usable and the topmost thing under its own centre.</summary>
    private Button? VisibleGoOnButton()
    {
        Button? best = null;
        int bestRank = int.MaxValue;
        foreach (var button in World.FindObjectsOfType<Button>())
        {
            int rank = Array.IndexOf(GoOnButtons, button.SceneObject.Name);
            if (rank < 0 || rank >= bestRank || !button.IsInteractable() || IsRewardedVideoToWatch(button))
                continue;
            var hit = World.UI.Raycast(button.RectTransform.ScreenRect.Center);
            if (hit is null || !hit.Transform.IsChildOf(button.Transform))
                continue;
            best = button;
            bestRank = rank;
        }

        return best;
    }

    // A rewarded video is watched to its end: leaving it early would only ask a question.
    private bool IsRewardedVideoToWatch(Button button) =>
        button.SceneObject.Name == "HouseAdAction" && HouseAdOverlay.Find(World) is { Format: HouseAdFormat.Rewarded, HasEnded: false };
}
