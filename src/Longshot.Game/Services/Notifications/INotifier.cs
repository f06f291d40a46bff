namespace Longshot.Game.Services.Notifications;

/// <summary>Shows a reminder on the desktop; false when it could not.</summary>
public interface INotifier
{
    bool Show(string title, string body);
}
