using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Chests;
using Longshot.Game.Rewards;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens.Rewards;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.MapCorner;

/// <summary>
/// The map's smaller buttons in its lower left corner: the "12+" age badge, the super-reward star
/// and the chest room's door (shown while a bonus level's keys wait).
/// </summary>
public static class MapCornerButtons
{
    public const float RoundSize = 100f;

    /// <summary>The name of the row the corner's buttons stand in.</summary>
    public const string RowName = "Corner";

    /// <summary>The reward buttons' column, once it is built.</summary>
    public static RectTransform? RewardColumn(World world) => world.FindObjectOfType<SideButtons>()?.Column?.GetComponent<RectTransform>();

    public static void Build(RectTransform mapRoot)
    {
        var theme = Theme.Default;
        // One row along the bottom edge, above the banner's strip; it moves right of the reward
        // column when a short window brings that column down to it.
        var row = UIFactory.Rect(mapRoot, RowName);
        row.Place(new Vector2(0f, 1f), new Vector2(500f, 130f), new Vector2(40f, -125f));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20f;
        layout.ChildAlignment = Alignment.MiddleLeft;
        layout.FitContent = true;
        var world = mapRoot.SceneObject.World;
        var slots = row.SceneObject.AddComponent<SlotPicker>();
        slots.Slots = [new(new Vector2(0f, 1f), new Vector2(40f, -125f)), new(new Vector2(0f, 1f), new Vector2(RewardButtons.ColumnRight + 20f, -125f))];
        slots.Obstacles = [() => RewardColumn(world)];

        var age = Round(row, "AgeButton", theme.SecondaryButton);
        var rating = UIFactory.Label(age, "12+", 40f, theme.Gold, bold: true);
        rating.RectTransform.Stretch();
        age.SceneObject.AddComponent<ShilinBtn>();

        var super = Round(row, "SuperButton", theme.Button(theme.Info, theme.TextPrimary));
        var star = UIFactory.Icon(super, IconShape.Star, 60f, theme.Gold);
        star.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(60f, 60f));
        super.SceneObject.AddComponent<SuperBt>();

        var door = UIFactory.Button(row, "ChestButton", "", new Vector2(230f, 130f), theme.Button(theme.Gold, theme.TextDark, theme.AccentDark));
        var chest = UIFactory.Icon(door, GameIcons.Chest, 84f);
        chest.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(60f, 0f));
        var words = UIFactory.Caption(door, "CHESTS", 34f, theme.TextDark);
        words.RectTransform.Stretch(104f, 0f, 10f, 0f);
        door.SceneObject.AddComponent<ReplayButton>();
        mapRoot.SceneObject.AddComponent<ChestDoor>().Door = door;
    }

    private static Button Round(RectTransform row, string name, ButtonStyle style)
    {
        var button = UIFactory.Button(row, name, "", new Vector2(RoundSize, RoundSize), style);
        if (button.TargetGraphic is Image background)
            background.CornerRadius = RoundSize / 2f;
        return button;
    }
}
