using Longshot.Game.Startup;
using Longshot.Game.Startup.App;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Services.Notifications;

/// <summary>
/// The reminders that bring the player back: two hours after the first launch and on the evenings of
/// days 1, 2, 7, 14, 21 and 28. Each is scheduled once per installation, remembered by its own key,
/// which is written before scheduling so an entry is never tried twice.
/// </summary>
public sealed class NotificationManager : SingletonBehaviour<NotificationManager>
{
    /// <summary>Keys of the reminders in schedule order; the first is the two-hour one.</summary>
    public static readonly string[] PrefKeys =
        ["firstTimeLaunchPrefKey", "day1PrefKey", "day3PrefKey", "day7PrefKey", "day14PrefKey", "day21PrefKey", "day28PrefKey"];

    /// <summary>Days after today of the evening reminders, matching the keys after the first.</summary>
    private static readonly int[] s_eveningDays = [1, 2, 7, 14, 21, 28];

    private Pellwick? _pellwick;

    public bool IsInitialized { get; private set; }

    public bool IsScheduled { get; private set; }

    private TimeProvider? _clock;

    /// <summary>The wall clock the schedule is worked out from.</summary>
    public TimeProvider Clock { get => _clock ?? World.Clock; set => _clock = value; }

    /// <summary>Shows due reminders on the desktop; notify-send unless replaced before <see cref="Initialize"/>.</summary>
    public INotifier Notifier { get; set; } = new NotifySendNotifier();

    public Pellwick? Pellwick => _pellwick;

    public void Initialize()
    {
        _pellwick = SceneObject.AddComponent<Pellwick>();
        _pellwick.Clock = Clock;
        _pellwick.Notifier = Notifier;
        _pellwick.Initialize();
        IsInitialized = true;
    }

    /// <summary>The pieces of a reminder text split at every comma (title first, then body); null for no text.</summary>
    public static string[]? ParseNotification(string? rawText) =>
        string.IsNullOrEmpty(rawText) ? null : rawText.Split(',');

    public void ScheduleLocalNotifications()
    {
        if (!AppSettings.LocalNotificationsEnabled)
        {
            World.Log.Error("LocalNotifications are disabled");
            return;
        }

        if (_pellwick is null)
            Initialize();
        var prefs = World.Preferences;
        var now = Clock.GetLocalNow().DateTime;
        string[] texts =
        [
            AppSettings.LocalNotification0, AppSettings.LocalNotification1, AppSettings.LocalNotification2,
            AppSettings.LocalNotification3, AppSettings.LocalNotification4, AppSettings.LocalNotification5,
            AppSettings.LocalNotification6,
        ];

        for (int i = 0; i < PrefKeys.Length; i++)
        {
            var pieces = ParseNotification(texts[i]);
            if (pieces is null || prefs.HasKey(PrefKeys[i]))
                continue;
            DateTime delivery;
            if (i == 0)
            {
                if (now.Hour < 5 || now.Hour > 21)
                    continue;
                delivery = now.AddHours(2);
            }
            else
            {
                var day = now.AddDays(s_eveningDays[i - 1]);
                delivery = day.AddHours(19 - day.Hour).AddMinutes(-day.Minute).AddSeconds(-day.Second);
            }

            prefs.SetInt(PrefKeys[i], 0);

            // A text without a comma is a title with an empty body.
            _pellwick!.ScheduleNotification(delivery, pieces[0], pieces.Length > 1 ? pieces[1] : "");
        }

        prefs.Save();
        IsScheduled = true;
        Utilities.Print(this, "Local notifications scheduled.");
    }
}
