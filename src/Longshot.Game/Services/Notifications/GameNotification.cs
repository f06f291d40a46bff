namespace Longshot.Game.Services.Notifications;

/// <summary>One reminder: its texts, its local delivery time and its channel.</summary>
public sealed class GameNotification
{
    public string Title { get; set; } = "";

    public string Body { get; set; } = "";

    public DateTime DeliveryTime { get; set; }

    public string ChannelId { get; set; } = "";
}
