using Longshot.Game.Startup;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Services.Notifications;

/// <summary>The local reminders the game schedules for when the player is away.</summary>
// TODO(issue 14): channel, texts from the application switches, the once-per-installation schedule.
public sealed class NotificationManager : SingletonBehaviour<NotificationManager>
{
    public bool IsInitialized { get; private set; }

    public bool IsScheduled { get; private set; }

    public void Initialize()
    {
        IsInitialized = true;
        Utilities.Print(this, "Notifications initialized.");
    }

    public void ScheduleLocalNotifications()
    {
        IsScheduled = true;
        Utilities.Print(this, "Local notifications scheduled.");
    }
}
