using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Persistence;

namespace Longshot.Game.Startup.Utils;

/// <summary>
/// Shows, every frame, the time left until the next daily reward (24 hours after the last play date), or,
/// while today's reward still waits to be claimed, that it is ready instead of a countdown.
/// </summary>
public sealed class CountDownManager : Component
{
    private static readonly WorldLocal<CountDownManager> s_instance = new();

    private bool _reportedBadDate;

    /// <summary>The latest manager made in the current world.</summary>
    public static CountDownManager? instance => s_instance.Value;

    /// <summary>The label that shows the time left; set by the screen that owns it.</summary>
    public Label? countDownText { get; set; }

    /// <summary>The words before the time ("NEXT DAY IN"), hidden with it while today's reward waits.</summary>
    public Label? captionText { get; set; }

    /// <summary>Shown in place of the countdown while today's reward waits; with none, the countdown always shows.</summary>
    public Label? readyText { get; set; }

    public const string ReadyWords = "READY TO CLAIM";

    private TimeProvider? _clock;

    /// <summary>The wall clock; tests set their own.</summary>
    public TimeProvider Clock { get => _clock ?? World.Clock; set => _clock = value; }

    /// <summary>
    /// "hh:mm:ss" of the time left until 24 hours after <paramref name="lastPlay"/>: "00:00:00" once it has
    /// passed, never a negative time, and at most a day (a clock set back counts no further).
    /// </summary>
    public static string Format(DateTime now, DateTime lastPlay)
    {
        var left = lastPlay.AddHours(24) - now;
        long seconds = Math.Clamp((long)Math.Ceiling(left.TotalSeconds), 0L, 24L * 3600);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", seconds / 3600, seconds % 3600 / 60, seconds % 60);
    }

    protected override void Awake() => s_instance.Value = this;

    protected override void Update()
    {
        if (countDownText is null)
            return;
        // Without a ready label there is only the countdown to show.
        bool waiting = readyText is not null && !PlayerData.IsTodayRewardTaken;
        readyText?.SceneObject.SetActive(waiting);
        captionText?.SceneObject.SetActive(!waiting);
        countDownText.SceneObject.SetActive(!waiting);
        if (waiting)
            return;
        if (!DateCode.TryDecode(PlayerData.LastPlayDate, out var lastPlay))
        {
            // No play date yet (or a damaged one): nothing to count down to.
            if (!_reportedBadDate && PlayerData.LastPlayDate.Length > 0)
                this.LogWarning($"The last play date '{PlayerData.LastPlayDate}' is not a date code.");
            _reportedBadDate = true;
            countDownText.Text = "00:00:00";
            return;
        }

        countDownText.Text = Format(Clock.GetLocalNow().DateTime, lastPlay);
    }
}
