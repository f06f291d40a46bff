namespace Longshot.Game.Services.Notifications;

/// <summary>A channel the reminders are posted on.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
