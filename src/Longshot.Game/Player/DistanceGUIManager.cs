using Longshot.Engine;
using Longshot.Game.Persistence;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Player;

/// <summary>Scores kills by distance, keeps the best distance and shows the head-shot distance banner.</summary>
public sealed class DistanceGUIManager : Component
{
    public const string HeadShot = "Head Shot";

    /// <summary>Seconds the head-shot banner stays after a kill.</summary>
    public const float BannerSeconds = 1f;

    private static readonly WorldLocal<DistanceGUIManager> s_distanceGUI = new();

    public object? skin;

    public int Score;

    /// <summary>The longest kill, as displayed (twice the measured distance).</summary>
    public float BestDistance;

    /// <summary>The last kill's distance, as displayed.</summary>
    public float lastestDistance;

    /// <summary>When the last kill was scored.</summary>
    public float timeTemp;

    public bool showdistance;

    /// <summary>What the last kill scored.</summary>
    public int scorePlus;

    /// <summary>"Head Shot" after a head hit, until the next kill's banner has shown.</summary>
    public string hitType = "";

    /// <summary>The live instance.</summary>
    public static DistanceGUIManager? distanceGUI => s_distanceGUI.Value;

    /// <summary>Scores a kill of <paramref name="score"/> at <paramref name="distance"/> metres.</summary>
    public void AddScore(int score, float distance, int suffix = 0)
    {
        int multiplier = distance > 1500f ? 10 : distance > 1000f ? 5 : distance > 500f ? 2 : 1;
        // Every ten metres adds the kill's score once more.
        scorePlus = score * ((int)(distance / 10f) + 1) * multiplier;
        Score += scorePlus;

        // Distances are shown and kept at twice the measured length.
        lastestDistance = 2f * distance;
        if (lastestDistance > BestDistance)
        {
            BestDistance = lastestDistance;
            PlayerData.BestDistance = lastestDistance;
        }

        showdistance = true;
        timeTemp = Time.Time;
    }

    protected override void Start()
    {
        s_distanceGUI.Value = this;
        Score = 0;
        BestDistance = PlayerData.BestDistance;
    }

    protected override void Update()
    {
        if (!showdistance)
            return;
        var label = UIModule.Instance?.Get<TopBarViewModel>()?.View?.HeadDistanceIndıcator;
        if (hitType == HeadShot && label is not null)
        {
            label.Text = BannerText(lastestDistance);
            label.SceneObject.SetActive(true);
        }

        if (Time.Time - timeTemp < BannerSeconds)
            return;
        label?.SceneObject.SetActive(false);
        hitType = "";
        showdistance = false;
    }

    /// <summary>The head-shot banner for a displayed distance.</summary>
    public static string BannerText(float distance) => "爆头距离 " + (int)distance + " m.\n";
}
