using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Leagues;

/// <summary>One row of the board: its position (1 is the best), the name, position and score labels, the trend arrows and the group it fades by.</summary>
public class LeaderBoardItemModel : Component
{
    public int leaderBoardPosId { get; set; }

    public Label name { get; set; } = null!; // set by the row's builder

    internal Label leaderBoardOrder { get; set; } = null!;

    internal Label xpPoint { get; set; } = null!;

    internal Image xpUpIndicator { get; set; } = null!;

    internal Image xpDownIndicator { get; set; } = null!;

    internal CanvasGroup canvasGroup { get; set; } = null!;

    /// <summary>The league emblem at the row's side.</summary>
    public Image? emblem { get; set; }

    public int LeaderBoardPosId
    {
        get => leaderBoardPosId;
        set => leaderBoardPosId = value;
    }

    /// <summary>The name label; not called Name, which is the object's own name.</summary>
    public Label NameLabel => name;

    public Label XpPoint => xpPoint;

    public Label LeaderBoardOrder => leaderBoardOrder;

    public Image XpUpIndicator => xpUpIndicator;

    public Image XpDownIndicator => xpDownIndicator;

    public CanvasGroup CanvasGroup => canvasGroup;

    private Color? _plainOrderColor;

    /// <summary>The disc behind the position, coloured for the three best.</summary>
    public Image? medal { get; set; }

    /// <summary>Puts the row at a position: its number, and a gold, silver or bronze disc for the first three.</summary>
    public void SetPosition(int position)
    {
        leaderBoardPosId = position;
        leaderBoardOrder.Text = position.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".";
        if (medal is null)
            return;
        _plainOrderColor ??= leaderBoardOrder.Color;
        bool medalled = position is >= 1 and <= 3;
        // Dark on the metal discs, where the row's light text would fade into silver.
        leaderBoardOrder.Color = medalled ? Color.FromHex("#1A1F26") : _plainOrderColor.Value;
        medal.SceneObject.SetActive(medalled);
        medal.Color = position switch
        {
            1 => Color.FromHex("#F2B631"),
            2 => Color.FromHex("#B9C4CF"),
            _ => Color.FromHex("#C27A3E"),
        };
    }

    /// <summary>Shows the up arrow, or the down arrow.</summary>
    public void ShowTrend(bool up)
    {
        xpUpIndicator.SceneObject.SetActive(up);
        xpDownIndicator.SceneObject.SetActive(!up);
    }
}
