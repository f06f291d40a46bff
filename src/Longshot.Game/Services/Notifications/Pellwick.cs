using Longshot.Engine;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Services.Notifications;

/// <summary>The game's wrapper of the local-notification service: one channel, scheduling by delay or by local time.</summary>
public sealed class Pellwick : Component
{
    public static readonly NotificationChannel DefaultChannel = new("ch01", "Default Game Channel", "Generic notifications");

    public LocalNotificationService? notificationManager;

    private TimeProvider? _clock;

    /// <summary>The wall clock reminders are timed by.</summary>
    public TimeProvider Clock { get => _clock ?? World.Clock; set => _clock = value; }

    /// <summary>Shows due reminders; the desktop's notify-send unless replaced before the first schedule.</summary>
    public INotifier Notifier { get; set; } = new NotifySendNotifier();

    /// <summary>Starts the service at once, so that reminders of earlier runs can fall due while this one plays.</summary>
    public void Initialize()
    {
        if (notificationManager is null && GetComponent<LocalNotificationService>() is null)
            AddLocalNotificationManager();
    }

    public PendingNotification ScheduleNotification(TimeSpan delay, string title, string msg) =>
        Schedule(Clock.GetLocalNow().DateTime + delay, title, msg);

    public PendingNotification ScheduleNotification(DateTime localTime, string title, string msg) =>
        Schedule(localTime, title, msg);

    /// <summary>A developer's check that reminders arrive.</summary>
    public void TestNotification() => ScheduleNotification(TimeSpan.FromMinutes(1), "Hello", "Hope you are well.");

    public void AddLocalNotificationManager()
    {
        notificationManager = SceneObject.AddComponent<LocalNotificationService>();
        Utilities.Print(this, "Local notification service added.");
        notificationManager.Delivered += pending => Log.Info("Local Notification Delivered: " + pending.Notification.Title);
        notificationManager.Expired += pending => Log.Info("Local Notification Expired: " + pending.Notification.Title);
        notificationManager.Initialize([DefaultChannel], Clock, Notifier);
        notificationManager.DismissAllNotifications();
    }

    private PendingNotification Schedule(DateTime deliveryTime, string title, string msg)
    {
        notificationManager ??= GetComponent<LocalNotificationService>();
        if (notificationManager is null)
            AddLocalNotificationManager();
        var service = notificationManager!;
        var notification = new GameNotification { Title = title, Body = msg, DeliveryTime = deliveryTime, ChannelId = DefaultChannel.Id };
        var pending = service.ScheduleNotification(notification);
        service.SetReschedule(pending, true);
        Log.Info($"Notification Scheduled: {title} {msg} {pending.Reschedule}");
        return pending;
    }
}
