using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Widgets;

/// <summary>
/// The common frame of a popup: a dimming backdrop, a blocker that swallows the pointer while the
/// popup moves, and a titled panel of a fixed design size that fits itself into any window.
/// </summary>
public sealed class PopupFrame
{
    private PopupFrame(RectTransform root, Image backdrop, Image blocker, Image panel)
    {
        Root = root;
        Backdrop = backdrop;
        Blocker = blocker;
        Panel = panel;
    }

    /// <summary>How far below the middle popups sit, in canvas units.</summary>
    public const float TopClearance = 44f;

    public RectTransform Root { get; }

    public Image Backdrop { get; }

    public Image Blocker { get; }

    /// <summary>The panel that pops in and out; the popup's widgets go on it.</summary>
    public Image Panel { get; }

    public static PopupFrame Build(Component parent, string name, Vector2 size, string title, Color titleColor)
    {
        var theme = Theme.Default;
        var root = UIFactory.Rect(parent, name).Stretch();
        var backdrop = UIFactory.Backdrop(root);
        // The panel fits above the banner's strip, so no button of it ever lies under the banner.
        var safe = UIFactory.Rect(root, "Safe").Stretch(bottom: BannerStrip.Height);
        var fit = UIFactory.Rect(safe, "Fit");
        fit.SizeDelta = size;
        // A little below the middle, clear of the level number at the top of the screen.
        fit.AnchoredPosition = new Vector2(0f, TopClearance);
        fit.SceneObject.AddComponent<FitInParent>();

        var panel = UIFactory.Panel(fit, "Content");
        panel.RectTransform.Stretch();
        var header = UIFactory.Image(panel, "Header", theme.SurfaceRaised, theme.PanelRadius);
        header.RaycastTarget = false;
        header.RectTransform.AnchorMin = new Vector2(0f, 0f);
        header.RectTransform.AnchorMax = new Vector2(1f, 0f);
        header.RectTransform.Pivot = new Vector2(0.5f, 0f);
        header.RectTransform.SizeDelta = new Vector2(0f, 120f);
        header.RectTransform.AnchoredPosition = Vector2.Zero;
        var accent = UIFactory.Image(header, "Accent", titleColor);
        accent.RaycastTarget = false;
        accent.RectTransform.AnchorMin = new Vector2(0f, 1f);
        accent.RectTransform.AnchorMax = new Vector2(1f, 1f);
        accent.RectTransform.SizeDelta = new Vector2(0f, 6f);
        var caption = UIFactory.Caption(header, title, theme.TitleSize, titleColor);
        caption.OutlineColor = Color.Black with { A = 0.5f };
        caption.OutlineWidth = 2f;

        var blocker = UIFactory.Image(root, "ScreenBlocker", Color.Clear);
        blocker.RectTransform.Stretch();
        blocker.SceneObject.SetActive(false);
        return new PopupFrame(root, backdrop, blocker, panel);
    }

    /// <summary>Adds the popup's view to the frame's root and hands it the frame's layers.</summary>
    public TView AddView<TView>()
        where TView : AnimatedView, new()
    {
        var view = Root.SceneObject.AddComponent<TView>();
        Wire(view);
        return view;
    }

    /// <summary>Hands the frame's layers to the popup's view.</summary>
    public void Wire(AnimatedView view)
    {
        view.backgroundBlocker = Backdrop.SceneObject;
        view.screenBlocker = Blocker.SceneObject;
        view.contentRoot = Panel.SceneObject;
    }
}
