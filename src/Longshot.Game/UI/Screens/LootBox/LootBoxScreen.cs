/*
 * Creates the widgets of the loot-box popup in code, stores those needed later in a LootBoxView,
 * and hands that view to a new LootBoxViewModel. The chest, its fill and the item are laid out in
 * their starting state. The places they travel between are empty marker rects, which the view
 * model reads when it animates. Both button rows are built over the same spot, and the view model
 * chooses which one shows.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Tweens;
using Longshot.Engine.UI;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.LootBox;

/// <summary>Builds the loot-box popup: the percentage over a chest that fills, the item it reveals and the two button rows.</summary>
public static class LootBoxScreen
{
    public static LootBoxViewModel Build(Component parent)
    {
        var theme = Theme.Default;
        var popup = PopupFrame.Build(parent, "LootBox", new Vector2(960f, 980f), "LOOT BOX", theme.Gold);
        var view = popup.AddView<LootBoxView>();
        var panel = popup.Panel;

        view.topTextView = UIFactory.Label(panel, "", 84f, theme.Gold, bold: true);
        view.topTextView.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(860f, 110f), new Vector2(0f, 196f));
        view.topTextView.Wrap = false;
        view.topTextView.Overflow = TextOverflow.Shrink;
        view.topTextView.OutlineColor = Color.Black with { A = 0.5f };
        view.topTextView.OutlineWidth = 3f;

        // The markers use the same top-centre anchor as the chest box and the thumbnail, so the
        // view model can copy or tween AnchoredPosition between them without converting. Offsets
        // run down from the panel's top: the chest sinks from 530 to 610 as it opens, and the item
        // rises from 590 to 340.
        view.lootBoxClosed = Marker(panel, "ClosedPosition", new Vector2(0f, 530f));
        view.lootBoxOpened = Marker(panel, "OpenedPosition", new Vector2(0f, 610f));
        view.thumbnailStart = Marker(panel, "ThumbnailStart", new Vector2(0f, 590f));
        view.thumbnailEnd = Marker(panel, "ThumbnailEnd", new Vector2(0f, 340f));

        var shine = UIFactory.Rect(panel, "Shine");
        shine.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(520f, 520f), new Vector2(0f, 380f));
        var rays = UIFactory.Icon(shine, IconShape.Star, 520f, theme.Gold with { A = 0.22f });
        rays.RectTransform.Stretch();
        var glow = UIFactory.Icon(shine, IconShape.Disc, 300f, theme.Gold with { A = 0.16f });
        glow.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(300f, 300f));
        view.shineEffect = shine.SceneObject;
        shine.SceneObject.AddComponent<Spin>();

        // Parent of both the chest picture and its fill, so moving this one rect keeps the two
        // aligned.
        var box = UIFactory.Rect(panel, "LootBoxImage");
        box.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(380f, 380f), new Vector2(0f, 530f));
        view.lootBoxImage = box;
        var chest = UIFactory.Image(box, "Chest", Color.White);
        chest.RaycastTarget = false;
        chest.RectTransform.Stretch();
        var behaviour = chest.SceneObject.AddComponent<LootBoxBehaviour>();
        behaviour.picture = chest;
        // Must follow the assignment of picture, because Close writes the silhouette texture and
        // the empty colour to it.
        behaviour.Close();
        view.lootBox = behaviour;
        // Lies over the silhouette at the same size. At a FillAmount of 0 just the silhouette is
        // seen; at 1 the shut chest covers it.
        var fill = UIFactory.Image(box, "Fill", Color.White);
        fill.Texture = ChestPictures.Closed;
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillAmount = 0f;
        fill.RectTransform.Stretch();
        view.uiFillMask = fill;

        view.thumbnail = UIFactory.Image(panel, "Thumbnail", Color.White);
        view.thumbnail.PreserveAspect = true;
        view.thumbnail.RaycastTarget = false;
        view.thumbnail.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(360f, 220f), new Vector2(0f, 340f));
        // Stays hidden until the view model reveals the item from the opened chest.
        view.thumbnail.SceneObject.SetActive(false);

        // Centres at -205 and 205 with a width of 380 put the inner edges at -15 and 15, a gap of
        // 30 between the buttons.
        var adRow = UIFactory.Rect(panel, "AdButtons").Stretch();
        var claim = UIFactory.Button(adRow, "ClaimWithAd", "", new Vector2(380f, 110f), theme.SuccessButton);
        claim.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(380f, 110f), new Vector2(-205f, -90f));
        var play = UIFactory.Icon(claim, IconShape.Play, 52f, theme.TextPrimary);
        play.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(52f, 52f), new Vector2(60f, 0f));
        // The play icon is centred at 60 and is 52 wide, so it ends at 86; the inset of 100 keeps
        // the caption clear of it.
        UIFactory.Caption(claim, "CLAIM", 44f, theme.TextPrimary).RectTransform.Stretch(100f, 0f, 16f, 0f);
        view.claimWithAdButton = claim;
        var simple = UIFactory.Button(adRow, "NoThanks", LootBoxViewModel.NoThanksText, new Vector2(380f, 110f), theme.SecondaryButton);
        simple.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(380f, 110f), new Vector2(205f, -90f));
        view.simpleClaimButton = simple;
        // The view model rewrites this label, as the same button serves for "no thanks" and for
        // "continue".
        view.simpleClaimButtonText = simple.SceneObject.GetComponentInChildren<Label>()!;
        view.adButtonsContainer = adRow.SceneObject;

        // Takes the same positions as the ad row, so the two rows would overlap if both were
        // active.
        var defaultRow = UIFactory.Rect(panel, "DefaultButtons").Stretch();
        var shop = UIFactory.Button(defaultRow, "Shop", "SHOP", new Vector2(380f, 110f), theme.InfoButton);
        shop.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(380f, 110f), new Vector2(-205f, -90f));
        view.shopButton = shop;
        var next = UIFactory.Button(defaultRow, "Continue", "CONTINUE", new Vector2(380f, 110f), theme.PrimaryButton);
        next.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(380f, 110f), new Vector2(205f, -90f));
        view.continueButton = next;
        view.defaultButtonsContainer = defaultRow.SceneObject;

        // Comes after the widgets are stored, since the view model's Initialize and Bind read them
        // through the view.
        var viewModel = popup.Root.SceneObject.AddComponent<LootBoxViewModel>();
        viewModel.view = view;
        return viewModel;
    }

    /// <summary>
    /// Makes a rect of zero size that draws nothing and serves for its AnchoredPosition alone.
    /// </summary>
    private static RectTransform Marker(Image panel, string name, Vector2 centre)
    {
        var marker = UIFactory.Rect(panel, name);
        marker.PlaceCentre(new Vector2(0.5f, 0f), Vector2.Zero, centre);
        return marker;
    }
}
