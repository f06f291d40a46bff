/*
 * Assembles the chest room's interface each time Build runs and wires it to the components that
 * run it afterwards; it keeps no state of its own. Build spawns ChestUI, and the helpers then hand
 * it the keys, chests, labels and buttons they create, while BuildBoxBar sets up a separate
 * BoxBar. Both components read these references in Start, so everything must be assigned before
 * Start runs. A click on a chest goes to ChestUI.OpenChestAt, and the last key makes ChestUI pay
 * the coins and step the box bar, which it finds through BoxBar.bar, not through a reference set
 * here.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Audio;
using Longshot.Game.Localization;
using Longshot.Game.Rewards;
using Longshot.Game.Startup;
using Longshot.Game.UI;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.Chests;

/// <summary>
/// Builds the chest room, the scene "UIFullScene": the balance, a row of keys, six chests, the box
/// bar that fills over four visits, and the way back to the game. The map's chest button brings the
/// player here after a bonus level.
/// </summary>
public static class ChestScene
{
    public const string CanvasName = "ChestCanvas";

    /// <summary>
    /// ChestUI ends the visit when as many chests have been opened as there are entries in its key
    /// list, so this number sets how many chests one visit opens.
    /// </summary>
    public const int Keys = 3;

    /// <summary>
    /// Must not be below Keys: with fewer chests the last key could not be spent, so ChestUI would
    /// neither pay nor bring up the continue button.
    /// </summary>
    public const int Chests = 6;

    // Centre height of the bottom row: clear of the banner strip along the bottom.
    private const float AboveBanner = Ads.BannerStrip.Height + 80f;

    /// <summary>
    /// The ChestUI object has to exist before BuildKeys, BuildChests and BuildFinish, which fill
    /// it; BuildBalance and BuildBoxBar do not depend on it.
    /// </summary>
    public static void Build(World world, Scene scene)
    {
        LanguageMgr.Ensure(world);
        var theme = Theme.Default;
        var canvas = UIFactory.Canvas(world, CanvasName);
        var background = UIFactory.Image(canvas, "Background", Color.White);
        // The gradient changes only with height, so a texture 4 pixels wide can be stretched over
        // the whole canvas.
        background.Texture = Backdrop();
        background.RectTransform.Stretch();

        // Offsets are measured from the anchor, with y growing downwards: anchor y 0 is the top
        // edge and takes positive offsets, anchor y 1 is the bottom edge and takes negative ones.
        // The title, 100 high and centred at 100, covers 50 to 150, and the hint follows at 172.
        var title = UIFactory.Label(canvas, "CHEST ROOM", theme.TitleSize + 10f, theme.Gold, bold: true);
        title.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(1000f, 100f), new Vector2(0f, 100f));
        title.ShadowColor = theme.Shadow;
        var hint = UIFactory.Label(canvas, "Each key opens one chest", theme.BodySize, theme.TextMuted);
        hint.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(1000f, 50f), new Vector2(0f, 172f));

        var chests = world.Spawn("ChestUI", canvas.Transform).AddComponent<ChestUI>();
        BuildBalance(canvas, theme);
        BuildKeys(chests, canvas, theme);
        BuildChests(chests, canvas, theme);
        BuildFinish(chests, canvas, theme);
        BuildBoxBar(world, canvas, theme);
        MusicSettings.Place(world);
    }

    /// <summary>The balance in the top corner, counted from the player's coins.</summary>
    private static void BuildBalance(Canvas canvas, Theme theme)
    {
        // Half of the 340 width is 170, so a centre 210 in from the right edge leaves a margin of
        // 40.
        var pill = UIFactory.Image(canvas, "Balance", theme.SurfaceSunken with { A = 0.9f }, 44f);
        pill.RectTransform.PlaceCentre(new Vector2(1f, 0f), new Vector2(340f, 88f), new Vector2(-210f, 80f));
        pill.BorderColor = theme.Gold;
        pill.BorderWidth = 3f;
        var coin = UIFactory.Icon(pill, GameIcons.Coin, 66f);
        coin.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(66f, 66f), new Vector2(48f, 0f));
        var total = UIFactory.Label(pill, "0", 44f, theme.Gold, Alignment.MiddleLeft, bold: true);
        // The coin ends at 48 + 33 = 81, so the text starts at 94 to stay clear of it. Wrapping is
        // off and overflow shrinks the text, which keeps a long balance on one line inside the
        // pill.
        total.RectTransform.Stretch(94f, 0f, 20f, 0f);
        total.Wrap = false;
        total.Overflow = TextOverflow.Shrink;
        // WinCoinScript gets this label to write the balance. ChestUI.totCoinTx is not set here,
        // and ChestUI skips that label when it is null.
        pill.SceneObject.AddComponent<WinCoinScript>().totCoinTx = total;
    }

    /// <summary>
    /// Fills ChestUI.keyList from left to right, the order in which ChestUI hides the keys as they
    /// are used.
    /// </summary>
    private static void BuildKeys(ChestUI chests, Canvas canvas, Theme theme)
    {
        var row = UIFactory.Rect(canvas, "Keys");
        row.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(600f, 110f), new Vector2(0f, 270f));
        // Drawn once and shared by all the slots.
        var key = KeyPicture();
        for (int k = 0; k < Keys; k++)
        {
            var slot = UIFactory.Image(row, "KeySlot" + k, theme.SurfaceSunken with { A = 0.8f }, 50f);
            slot.RaycastTarget = false;
            // Centres the row whatever the number of keys: with 3, k - 1 gives -1, 0 and 1, so the
            // slots sit at -140, 0 and 140. The holder is 600 wide, enough for four slots (520)
            // but not for five (660).
            slot.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(100f, 100f), new Vector2((k - (Keys - 1) / 2f) * 140f, 0f));
            var picture = UIFactory.Image(slot, "Key", Color.White);
            picture.Texture = key;
            picture.RaycastTarget = false;
            picture.RectTransform.Stretch(10f, 10f, 10f, 10f);
            // Only the picture is listed, not its slot, so a used key leaves an empty slot behind.
            chests.keyList.Add(picture.SceneObject);
        }

        // Sits at the same place as the key row. ChestUI.Start shows either this notice or the key
        // pictures, depending on whether a visit is waiting.
        var notice = UIFactory.Label(canvas, "WIN A BONUS LEVEL TO EARN KEYS", theme.HeadingSize - 6f, theme.Accent, bold: true);
        notice.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(1400f, 110f), new Vector2(0f, 270f));
        notice.Overflow = TextOverflow.Shrink;
        chests.noKeysNotice = notice.SceneObject;
    }

    /// <summary>
    /// Adds one entry per chest to each of three ChestUI lists: button, open picture and coin
    /// label. OpenChestAt uses one index for all three, so they must be filled in the same order.
    /// </summary>
    private static void BuildChests(ChestUI chests, Canvas canvas, Theme theme)
    {
        var grid = UIFactory.Rect(canvas, "Chests");
        grid.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(1040f, 520f), new Vector2(0f, 60f));
        var closed = IconFactory.Get(GameIcons.Chest, 256);
        for (int c = 0; c < Chests; c++)
        {
            // The click handler needs its own copy: a for loop has a single variable, so handlers
            // that captured c would all see 6 after the loop, an index OpenChestAt ignores.
            int index = c;
            var button = UIFactory.Button(grid, "Chest" + c, "", new Vector2(300f, 230f), theme.SecondaryButton);
            // Three columns and two rows around the centre of the grid. Chest 4 has column 4 % 3 =
            // 1 and row 4 / 3 = 1 in whole numbers, which puts it at x 0, y 130; chest 0 lands at
            // -340, -130.
            button.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(300f, 230f),
                new Vector2((c % 3 - 1) * 340f, (c / 3 - 0.5f) * 260f));
            var picture = UIFactory.Image(button, "Closed", Color.White);
            picture.Texture = closed;
            picture.PreserveAspect = true;
            // The picture covers part of the button, so it must let clicks through to it.
            picture.RaycastTarget = false;
            picture.RectTransform.Stretch(60f, 30f, 60f, 50f);

            // Opened: the chest glows and shows what it held.
            var open = UIFactory.Image(button, "Open", theme.Gold with { A = 0.22f }, 24f);
            open.RaycastTarget = false;
            open.RectTransform.Stretch(8f, 8f, 8f, 8f);
            // Holds the prize as well as showing it: ChestUI.Start writes the drawn amount here
            // and hides the label, and opening the chest parses the text back into coins. It must
            // stay a plain whole number, because text that does not parse counts as 0.
            var coins = UIFactory.Label(button, "0", 58f, theme.Gold, bold: true);
            coins.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(280f, 70f), new Vector2(0f, -40f));
            coins.OutlineColor = Color.Black;
            coins.OutlineWidth = 3f;
            button.Clicked += () => chests.OpenChestAt(index);
            chests.chestButList.Add(button);
            chests.openChestList.Add(open.SceneObject);
            chests.coinQuantities.Add(coins);
        }
    }

    /// <summary>The star and the find shown when the keys are spent, then the way back to the game.</summary>
    private static void BuildFinish(ChestUI chests, Canvas canvas, Theme theme)
    {
        // Created visible and hidden by ChestUI.Start. The amount is a child of the star, so both
        // appear and disappear together.
        var star = UIFactory.Icon(canvas, IconShape.Star, 420f, theme.Gold);
        star.RaycastTarget = false;
        star.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(420f, 420f), new Vector2(0f, 60f));
        var found = UIFactory.Label(star, "", 96f, theme.TextPrimary, bold: true);
        found.RectTransform.Stretch();
        found.OutlineColor = Color.Black;
        found.OutlineWidth = 5f;
        chests.starImg = star.SceneObject;
        chests.amount = found;

        // Shares its x with the balance pill and sits just below it. ChestUI counts the remaining
        // gain down here in steps of 5, then clears the text.
        var gain = UIFactory.Label(canvas, "", 56f, theme.Gold, bold: true);
        gain.RectTransform.PlaceCentre(new Vector2(1f, 0f), new Vector2(340f, 70f), new Vector2(-210f, 170f));
        chests.winCoinTx = gain;

        // ChestUI.Start hides this button while a visit is waiting and shows it again two seconds
        // after the last key; with no visit it is there from the start.
        var back = UIFactory.Button(canvas, "ContinueButton", "CONTINUE", new Vector2(420f, 120f), theme.PrimaryButton);
        back.RectTransform.PlaceCentre(new Vector2(1f, 1f), new Vector2(420f, 120f), new Vector2(-300f, -AboveBanner));
        back.Clicked += () => back.World.Scenes.LoadSceneAsync(GameBootstrap.GameSceneName);
        chests.contBtn = back.SceneObject;
    }

    /// <summary>
    /// Lays out the track and the two box pictures, then hands them to BoxBar, which does the
    /// filling and switching.
    /// </summary>
    private static void BuildBoxBar(World world, Canvas canvas, Theme theme)
    {
        var holder = UIFactory.Rect(canvas, "BoxBar");
        holder.PlaceCentre(new Vector2(0f, 1f), new Vector2(820f, 120f), new Vector2(520f, -AboveBanner));
        var caption = UIFactory.Label(holder, "BONUS BOX", theme.SmallSize, theme.TextMuted, Alignment.MiddleLeft, bold: true);
        caption.RectTransform.PlaceCentre(new Vector2(0f, 0f), new Vector2(400f, 36f), new Vector2(200f, 6f));
        var track = UIFactory.Image(holder, "Track", theme.SurfaceSunken, 18f);
        track.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(640f, 40f), new Vector2(320f, 14f));
        var fill = UIFactory.Image(track, "Fill", theme.Success, 18f);
        // Inset by 4 so that the track shows as a rim around the fill. The 0 below is only a start
        // value: BoxBar.Start replaces it with the saved fill, for example 0.5 after two paid
        // visits.
        fill.RectTransform.Stretch(4f, 4f, 4f, 4f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var percent = UIFactory.Label(track, "%0", theme.SmallSize, theme.TextPrimary, bold: true);
        percent.RectTransform.Stretch();

        // The closed and the open box share one centre, and BoxBar shows one at a time. The lock
        // and the glowing chest are children, so they follow their box.
        var closedBox = UIFactory.Icon(holder, GameIcons.Chest, 100f);
        closedBox.Color = Color.White with { A = 0.6f };
        closedBox.RectTransform.PlaceCentre(new Vector2(1f, 0.5f), new Vector2(100f, 100f), new Vector2(-70f, 4f));
        var lockOn = UIFactory.Icon(closedBox, IconShape.Lock, 44f);
        lockOn.RectTransform.PlaceCentre(new Vector2(1f, 1f), new Vector2(44f, 44f), new Vector2(-10f, -10f));
        var openBox = UIFactory.Icon(holder, IconShape.Star, 130f, theme.Gold);
        openBox.RectTransform.PlaceCentre(new Vector2(1f, 0.5f), new Vector2(130f, 130f), new Vector2(-70f, 4f));
        var glowingChest = UIFactory.Icon(openBox, GameIcons.Chest, 90f);
        glowingChest.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(90f, 90f));

        // BoxBar gets an object of its own because it deactivates the boxes and the percent label
        // while it runs.
        var bar = world.Spawn("BoxBarLogic", holder.Transform).AddComponent<BoxBar>();
        bar.Bar = fill;
        bar.CloseBox = closedBox.SceneObject;
        bar.OpenBox = openBox.SceneObject;
        bar.percentText = percent;
    }

    // A dusky room: warm at the floor, dark above.
    private static Texture2D Backdrop() =>
        TextureGenerator.VerticalGradient(4, 256, [Color.FromHex("#0E1620"), Color.FromHex("#1B2733"), Color.FromHex("#3A2A1C")], "chest room");

    /// <summary>
    /// Draws the key from signed distances as two layers, a dark one and a gold one, each joining a
    /// ring, a shaft and two teeth.
    /// </summary>
    private static Texture2D KeyPicture()
    {
        var gold = Color.FromHex("#FFCB45");
        var dark = Color.FromHex("#7A4E0E");
        // The dark layer has thicker parts, and subtracting 0.05 from its distance pushes its edge
        // out further, so it shows as an outline. It comes first in the list so that the gold lies
        // over it.
        var layers = new List<IconLayer>
        {
            new(p => Sdf.Union(
                Sdf.Ring(p, new Vector2(-0.45f, 0f), 0.3f, 0.12f),
                Sdf.Union(Sdf.Box(p, new Vector2(0.3f, 0f), new Vector2(0.5f, 0.09f)),
                    Sdf.Union(Sdf.Box(p, new Vector2(0.6f, 0.17f), new Vector2(0.06f, 0.12f)), Sdf.Box(p, new Vector2(0.78f, 0.17f), new Vector2(0.06f, 0.16f))))) - 0.05f, dark),
            new(p => Sdf.Union(
                Sdf.Ring(p, new Vector2(-0.45f, 0f), 0.3f, 0.08f),
                Sdf.Union(Sdf.Box(p, new Vector2(0.3f, 0f), new Vector2(0.5f, 0.05f)),
                    Sdf.Union(Sdf.Box(p, new Vector2(0.6f, 0.17f), new Vector2(0.03f, 0.09f)), Sdf.Box(p, new Vector2(0.78f, 0.17f), new Vector2(0.03f, 0.13f))))), gold),
        };
        return IconFactory.Rasterize(layers, 128, name: "key");
    }
}
