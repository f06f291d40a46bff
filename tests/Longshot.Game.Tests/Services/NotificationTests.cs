/*
 * Schedules reminders against a clock set by the test and checks what is pending, shown and saved.
 * A NotificationRun is one start of the game; disposing it and creating another in the same
 * directory imitates closing and reopening. State passes between runs through the preferences and
 * the schedule file in that directory, so a run is disposed before the next one begins. Time moves
 * only when a test changes the clock, and due reminders reach the RecordingNotifier.
 */
using System.Text.Json;
using Longshot.Engine;
using Longshot.Game.Services.Notifications;
using Longshot.Game.Startup.App;

namespace Longshot.Game.Tests.Services;

public sealed class NotificationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each has its own directory
    /// and begins without a schedule.
    /// </summary>
    private readonly string _directory = StoreGame.NewDirectory();

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [Fact]
    public void AFirstStartSchedulesTheSevenRemindersAndASecondStartNone()
    {
        var shown = new RecordingNotifier();
        using (var first = Start(new DateTime(2026, 3, 1, 10, 15, 30), shown))
        {
            var pending = first.Manager.Pellwick!.notificationManager!.Pending;
            Assert.Equal(7, pending.Count);
            // The first reminder comes two hours after the start: 10:15:30 gives 12:15:30. The
            // other six come at 19:00, 1, 2, 7, 14, 21 and 28 days after the 1st.
            Assert.Equal(new DateTime(2026, 3, 1, 12, 15, 30), pending[0].Notification.DeliveryTime);
            Assert.Equal(
                [2, 3, 8, 15, 22, 29],
                pending.Skip(1).Select(p => p.Notification.DeliveryTime.Day));
            Assert.All(pending.Skip(1), p => Assert.Equal(new TimeSpan(19, 0, 0), p.Notification.DeliveryTime.TimeOfDay));
            Assert.Equal("Hurry!", pending[0].Notification.Title);
            // The body keeps its leading space; it is not trimmed.
            Assert.Equal(" 💣 The enemy is upon us! Tap to fight!", pending[0].Notification.Body);
            Assert.All(pending, p => Assert.True(p.Reschedule));
            // Each reminder has a preference key holding 0 once it is scheduled. The default of -1
            // makes a missing key fail the check.
            Assert.All(NotificationManager.PrefKeys, key => Assert.Equal(0, first.Test.World.Preferences.GetInt(key, -1)));
        }

        // At 11:00 the earliest reminder, 12:15:30, is not yet due, so nothing may leave the list
        // either.
        using var second = Start(new DateTime(2026, 3, 1, 11, 0, 0), shown);
        // The seven from the first start are still waiting; none was added.
        Assert.Equal(7, second.Manager.Pellwick!.notificationManager!.Pending.Count);
        // The count alone would also be 7 if the reminders had been replaced, so the log must show
        // that nothing was scheduled.
        Assert.False(second.Test.Logged("Notification Scheduled:"));
    }

    [Fact]
    public void TheScheduleIsOnDiskAtTheEndOfTheFrameThatMadeIt()
    {
        using var run = Start(new DateTime(2026, 3, 1, 10, 15, 30), new RecordingNotifier());
        string file = Path.Combine(_directory, LocalNotificationService.FileName);

        // One frame is enough for the write. The run is still open when the file is read, so the
        // content cannot come from its disposal.
        run.Test.Step();

        // Written while the game runs, not only when it ends, so a crash keeps the reminders.
        using var written = JsonDocument.Parse(File.ReadAllText(file));
        Assert.Equal(7, written.RootElement.GetArrayLength());
    }

    [Fact]
    public void ALateFirstStartLeavesTheTwoHourReminderForALaterStart()
    {
        // Two hours after 23:30 would be 01:30. That reminder is left out and its key is not
        // written, which lets the next start schedule it: 09:00 on the 2nd gives 11:00.
        using (var late = Start(new DateTime(2026, 3, 1, 23, 30, 0), new RecordingNotifier()))
        {
            Assert.False(late.Test.World.Preferences.HasKey("firstTimeLaunchPrefKey"));
            Assert.Equal(6, late.Manager.Pellwick!.notificationManager!.Pending.Count);
        }

        using var morning = Start(new DateTime(2026, 3, 2, 9, 0, 0), new RecordingNotifier());
        Assert.True(morning.Test.World.Preferences.HasKey("firstTimeLaunchPrefKey"));
        Assert.Contains(morning.Manager.Pellwick!.notificationManager!.Pending, p => p.Notification.DeliveryTime == new DateTime(2026, 3, 2, 11, 0, 0));
    }

    [Fact]
    public void EmptyCommaLessAndDisabledTexts()
    {
        // An empty text schedules nothing and leaves its key unset. A text without a comma becomes
        // the title alone, with an empty body.
        using (var run = Start(new DateTime(2026, 3, 1, 10, 0, 0), new RecordingNotifier(), beforeSchedule: () =>
        {
            AppSettings.LocalNotification3 = "";
            AppSettings.LocalNotification1 = "Come back";
        }))
        {
            Assert.False(run.Test.World.Preferences.HasKey("day7PrefKey"));
            var pending = run.Manager.Pellwick!.notificationManager!.Pending;
            var commaLess = Assert.Single(pending, p => p.Notification.Title == "Come back");
            Assert.Equal("", commaLess.Notification.Body);
        }

        // The run before left day7PrefKey unwritten, so its absence here tells that the disabled
        // run did not write it either.
        using var disabled = new NotificationRun(_directory, new DateTime(2026, 3, 1, 10, 0, 0), new RecordingNotifier(), () => AppSettings.LocalNotificationsEnabled = false);
        Assert.True(disabled.Test.Logged("LocalNotifications are disabled"));
        Assert.False(disabled.Test.World.Preferences.HasKey("day7PrefKey"));
    }

    [Fact]
    public void ADueReminderIsShownOnceAndOfThoseMissedWhileClosedOnlyTheLatestAtTheNextStart()
    {
        var shown = new RecordingNotifier();
        string[] evenings;
        using (var run = Start(new DateTime(2026, 3, 1, 10, 0, 0), shown))
        {
            // Titles are noted in delivery order, so index 0 is the evening of the 2nd, 1 the 3rd
            // and 2 the 8th.
            evenings = run.Manager.Pellwick!.notificationManager!.Pending.Skip(1).Select(p => p.Notification.Title).ToArray();
            // The clock lands exactly on the delivery time, 12:00, which already counts as due.
            // The second frame would show the reminder again if it stayed in the list.
            run.Clock.Now = run.Clock.Now.AddHours(2);
            run.Test.StepFrames(2);
            Assert.Equal(["Hurry!"], shown.Titles);
            Assert.True(run.Test.Logged("Local Notification Delivered: Hurry!"));
        }

        // Closed from the 1st to the 10th: the evenings of the 2nd, 3rd and 8th came due meanwhile.
        using (var later = Start(new DateTime(2026, 3, 10, 10, 0, 0), shown))
        {
            // Of the three missed evenings only the 8th is shown; the 2nd and 3rd are logged as
            // expired. That leaves the 15th, 22nd and 29th pending.
            Assert.Equal(["Hurry!", evenings[2]], shown.Titles);
            Assert.Equal(2, later.Test.LogLines.Count(l => l.Text.Contains("Local Notification Expired: ")));
            Assert.Equal(3, later.Manager.Pellwick!.notificationManager!.Pending.Count);
        }

        using var again = Start(new DateTime(2026, 3, 10, 11, 0, 0), shown);
        again.Test.StepFrames(2);
        Assert.Equal(2, shown.Titles.Count);
    }

    // Regression: a schedule holding [null], or an entry whose reminder is null, threw at every start.
    [Theory]
    [InlineData("[null]")]
    [InlineData("""[{ "Id": "a", "Notification": null, "Reschedule": true }, null]""")]
    public void EmptyEntriesInTheScheduleAreDroppedAndTheGameStarts(string schedule)
    {
        // The file must be in place before Start, since the schedule is read during that run's
        // start-up.
        File.WriteAllText(Path.Combine(_directory, LocalNotificationService.FileName), schedule);

        using var run = Start(new DateTime(2026, 3, 1, 10, 0, 0), new RecordingNotifier());

        // The shortened text matches both "entry" and "entries", as the two schedules drop
        // different numbers of them.
        Assert.True(run.Test.Logged("empty entr"));
        Assert.Equal(0, run.Test.World.ExceptionCount);
        Assert.Equal(7, run.Manager.Pellwick!.notificationManager!.Pending.Count);
    }

    private NotificationRun Start(DateTime localNow, RecordingNotifier notifier, Action? beforeSchedule = null) =>
        new(_directory, localNow, notifier, beforeSchedule);

    /// <summary>
    /// One start of the game, from the creation of its world to its disposal.
    /// </summary>
    internal sealed class NotificationRun : IDisposable
    {
        public NotificationRun(string directory, DateTime localNow, INotifier notifier, Action? beforeSchedule)
        {
            var preferences = new FilePreferenceStore(directory, new Log());
            Test = TestWorld.Create(1f / 60f, new WorldOptions { DataDirectory = directory, Preferences = preferences });
            // The zero offset agrees with the clock's UTC zone, so the time a test passes is also
            // the local time the manager sees, whatever zone the machine uses.
            Clock = new UtcClock { Now = new DateTimeOffset(localNow, TimeSpan.Zero) };
            Manager = NotificationManager.Instance!;
            Manager.Clock = Clock;
            Manager.Notifier = notifier;
            // Runs once the world and manager exist but before anything is scheduled, so changed
            // settings take effect in this run.
            beforeSchedule?.Invoke();
            Manager.Initialize();
            Manager.ScheduleLocalNotifications();
        }

        public TestWorld Test { get; }

        public UtcClock Clock { get; }

        public NotificationManager Manager { get; }

        public void Dispose() => Test.Dispose();
    }

    /// <summary>
    /// Both the time and the zone are overridden because GetLocalNow combines them.
    /// </summary>
    internal sealed class UtcClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; }

        public override DateTimeOffset GetUtcNow() => Now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    /// <summary>
    /// Reports each reminder as shown. One instance can be passed to several runs, and then Titles
    /// collects what all of them showed.
    /// </summary>
    internal sealed class RecordingNotifier : INotifier
    {
        public List<string> Titles { get; } = [];

        public bool Show(string title, string body)
        {
            Titles.Add(title);
            return true;
        }
    }
}
