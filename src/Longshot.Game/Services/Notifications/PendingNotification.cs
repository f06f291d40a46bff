namespace Longshot.Game.Services.Notifications;

/// <summary>A scheduled reminder as kept in the schedule file; rescheduled ones stay there across restarts.</summary>
public sealed class PendingNotification
{
    public string Id { get; set; } = "";

    public GameNotification Notification { get; set; } = new();

    public bool Reschedule { get; set; }
}
