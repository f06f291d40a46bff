using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Framework.Elements;

namespace Longshot.Game.UI.Screens.LevelMap;

/// <summary>A level's pin on the map: passed or not, its number, and markers for a loot-box level and a hard level.</summary>
public sealed class LevelPinView : OnOffIndicator, IPointerClickHandler, IFocusable
{
    /// <summary>The level the pin stands for on the page shown, counted from 1.</summary>
    public int Level { get; set; }

    /// <summary>True on the pin of the level to play next, which the keyboard's focus lands on first.</summary>
    public bool IsNext { get; set; }

    bool IFocusable.FocusFirst => IsNext;

    /// <summary>Raised with <see cref="Level"/> when the player clicks the pin or presses Enter on it.</summary>
    public event Action<int>? Clicked;

    public Label levelTextView { get; set; } = null!; // set by the map's builder

    public SceneObject? lootBoxIndicator { get; set; }

    /// <summary>The loot box's icon: passed once the box is collected.</summary>
    public OnOffIndicator? lootBoxIcon { get; set; }

    public SceneObject? difficultyIndicator { get; set; }

    /// <summary>The number's colour on a passed pin and on one still ahead.</summary>
    public Color PassedTextColor { get; set; } = Color.White;

    public Color NotPassedTextColor { get; set; } = Color.White;

    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>()!;

    public string PinText
    {
        get => levelTextView.Text;
        set => levelTextView.Text = value;
    }

    public void SetLootBoxLevel(bool isLootBoxLevel, bool collected)
    {
        lootBoxIndicator?.SetActive(isLootBoxLevel);
        if (lootBoxIcon is not null)
            lootBoxIcon.State = collected;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        eventData.Use();
        Activate();
    }

    public void Activate() => Clicked?.Invoke(Level);

    public void SetDifficultLevel() => difficultyIndicator?.SetActive(true);

    protected override void Refresh()
    {
        base.Refresh();
        if (levelTextView is not null)
            levelTextView.Color = State ? PassedTextColor : NotPassedTextColor;
    }

    protected override void OnDisable()
    {
        lootBoxIndicator?.SetActive(false);
        difficultyIndicator?.SetActive(false);
    }
}
