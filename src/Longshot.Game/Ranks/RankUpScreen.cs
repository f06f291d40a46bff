/*
 * Assembles the rank-up popup in code and hands back its view model. Build lays out the frame, the
 * subtitle, a masked stage with two rank displays and the close button, storing the displays and
 * the button in the RankUpView as it goes. The view model is added last and given that view; its
 * Bind reads those fields, so they must be filled by then. No rank is chosen here: RankUpViewModel
 * sets the emblems and names.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.Ranks;

/// <summary>Builds the rank-up popup: the old rank in view, the new one waiting to its right.</summary>
public static class RankUpScreen
{
    public static RankUpViewModel Build(Component parent)
    {
        var theme = Theme.Default;
        var popup = PopupFrame.Build(parent, "RankUp", new Vector2(860f, 820f), "RANK UP!", theme.Gold);
        var view = popup.AddView<RankUpView>();
        var panel = popup.Panel;

        var subtitle = UIFactory.Label(panel, "Your record earned you a new rank", theme.BodySize, theme.TextMuted);
        subtitle.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(760f, 60f), new Vector2(0f, 170f));

        // The stage masks the slide, so the ranks come and go at its edges.
        var stage = UIFactory.Rect(panel, "Stage");
        stage.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(780f, 440f), new Vector2(0f, 10f));
        stage.SceneObject.AddComponent<Image>().Color = Color.Clear;
        stage.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        view._oldRankContainer = Rank(stage, "OldRank", 0f, theme);
        // Starts at x 1500, far beyond the stage's half width of 390, so the mask hides it until
        // RankUpViewModel slides it to 0, the place the old rank leaves.
        view._newRankContainer = Rank(stage, "NewRank", 1500f, theme);

        var close = UIFactory.Button(panel, "CloseButton", "CLAIM", new Vector2(380f, 110f), theme.PrimaryButton);
        close.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(380f, 110f), new Vector2(0f, -90f));
        view._closeButton = close;

        var viewModel = popup.Root.SceneObject.AddComponent<RankUpViewModel>();
        viewModel.view = view;
        return viewModel;
    }

    private static RankView Rank(RectTransform stage, string name, float x, Theme theme)
    {
        // Glow, emblem and name are all children of this holder, and the RankView sits on it too,
        // so moving that one transform carries the whole rank.
        var holder = UIFactory.Rect(stage, name);
        holder.SizeDelta = new Vector2(600f, 440f);
        holder.AnchoredPosition = new Vector2(x, 0f);
        var glow = UIFactory.Icon(holder, IconShape.Disc, 320f, theme.Accent with { A = 0.18f });
        glow.RectTransform.AnchoredPosition = new Vector2(0f, -50f);
        var icon = UIFactory.Image(holder, "Emblem", Color.White);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(300f, 300f), new Vector2(0f, -50f));
        // The text stays empty until the RankView.Rank setter writes the name.
        var label = UIFactory.Label(holder, "", theme.HeadingSize + 8f, theme.Gold, bold: true);
        label.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(600f, 80f), new Vector2(0f, -40f));
        label.OutlineColor = Color.Black with { A = 0.5f };
        label.OutlineWidth = 2f;
        var rank = holder.SceneObject.AddComponent<RankView>();
        rank._icon = icon;
        rank._text = label;
        return rank;
    }
}
