using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Chests;
using Longshot.Game.Rewards;
using Longshot.Game.UI;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.MapCorner;

/// <summary>
/// The map's smaller buttons in its lower left corner: the chest room's door (shown while a bonus
/// level's keys wait), the "12+" age badge and the super-reward star.
/// </summary>
public static class MapCornerButtons
{
    public const float RoundSize = 100f;

    public static void Build(RectTransform mapRoot)
    {
        var theme = Theme.Default;
        var door = UIFactory.Button(mapRoot, "ChestButton", "", new Vector2(230f, 130f), theme.Button(theme.Gold, theme.TextDark, theme.AccentDark));
        door.RectTransform.PlaceCentre(new Vector2(0f, 1f), new Vector2(230f, 130f), new Vector2(150f, -330f));
        var chest = UIFactory.Icon(door, GameIcons.Chest, 84f);
        chest.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(60f, 0f));
        var words = UIFactory.Caption(door, "CHESTS", 34f, theme.TextDark);
        words.RectTransform.Stretch(104f, 0f, 10f, 0f);
        door.SceneObject.AddComponent<ReplayButton>();
        mapRoot.SceneObject.AddComponent<ChestDoor>().Door = door;

        var age = Round(mapRoot, "AgeButton", new Vector2(90f, -190f), theme.SecondaryButton);
        var rating = UIFactory.Label(age, "12+", 40f, theme.Gold, bold: true);
        rating.RectTransform.Stretch();
        age.SceneObject.AddComponent<ShilinBtn>();

        var super = Round(mapRoot, "SuperButton", new Vector2(210f, -190f), theme.Button(theme.Info, theme.TextPrimary));
        var star = UIFactory.Icon(super, IconShape.Star, 60f, theme.Gold);
        star.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(60f, 60f));
        super.SceneObject.AddComponent<SuperBt>();
    }

    private static Button Round(RectTransform mapRoot, string name, Vector2 centre, ButtonStyle style)
    {
        var button = UIFactory.Button(mapRoot, name, "", new Vector2(RoundSize, RoundSize), style);
        button.RectTransform.PlaceCentre(new Vector2(0f, 1f), new Vector2(RoundSize, RoundSize), centre);
        if (button.TargetGraphic is Image background)
            background.CornerRadius = RoundSize / 2f;
        return button;
    }
}
