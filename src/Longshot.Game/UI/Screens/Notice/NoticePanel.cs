using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Rewards;

namespace Longshot.Game.UI.Screens.Notice;

/// <summary>
/// A short answer to something the player pressed (a restore that went through, a locked level, a
/// purchase made): a title, a line and OK. A new notice replaces the one up.
/// </summary>
public sealed class NoticePanel : OkPanel
{
    private static readonly WorldLocal<NoticePanel> s_instance = new();

    public static NoticePanel? instance => s_instance.Value;

    public Label? TitleLabel { get; set; }

    public Label? MessageLabel { get; set; }

    /// <summary>The picture under the title: a star for good news, a lock or a cross otherwise.</summary>
    public Image? Emblem { get; set; }

    public string Title => TitleLabel?.Text ?? "";

    public string Message => MessageLabel?.Text ?? "";

    /// <summary>Good news: <paramref name="message"/> under <paramref name="title"/> with a star.</summary>
    public void Show(string title, string message) => Show(title, message, IconShape.Star);

    /// <summary>Shows <paramref name="message"/> under <paramref name="title"/>, both in the player's language.</summary>
    public void Show(string title, string message, IconShape emblem)
    {
        if (Emblem is not null)
            Emblem.Texture = IconFactory.Get(emblem, 256, silhouette: true);
        if (TitleLabel is not null)
            TitleLabel.Text = title;
        if (MessageLabel is not null)
            MessageLabel.Text = message;
        Activate();
    }

    protected override void Awake()
    {
        s_instance.Value = this;
        base.Awake();
    }
}
