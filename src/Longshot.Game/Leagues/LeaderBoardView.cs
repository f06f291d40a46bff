using Longshot.Engine;
using Longshot.Engine.Animation;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Leagues;

/// <summary>The leaderboard popup's widgets: the board's rows, the league card with its bar, the league ladder and its marker.</summary>
public sealed class LeaderBoardView : AnimatedView
{
    public override IEnumerable<Button> BackButtons => [closeButton];

    internal VerticalLayoutGroup leaderBoardList = null!; // set by the screen's builder
    internal Button closeButton = null!;
    internal RectTransform elementsRoot = null!;
    internal Label leagueText = null!;
    internal Image leagueImage = null!;
    internal RectTransform leagueMapInd = null!;
    internal Button leaguesButton = null!;
    internal List<Image> rankImagesPlayer = [];
    internal List<Image> rankImagesUI = [];
    internal Animator? rankIndAnimator;

    /// <summary>The scroll view the rows move in.</summary>
    internal ScrollView boardScroll = null!;

    /// <summary>How full the league bar is, and its caption.</summary>
    internal Slider xpBar = null!;
    internal Label xpText = null!;

    public VerticalLayoutGroup LeaderBoardList => leaderBoardList;

    public Button CloseButton => closeButton;

    public RectTransform ElementsRoot => elementsRoot;

    public Label LeagueText => leagueText;

    public Image LeagueImage => leagueImage;

    public RectTransform LeagueMapInd => leagueMapInd;

    public Button LeaguesButton => leaguesButton;

    public List<Image> RankImagesPlayer => rankImagesPlayer;

    public List<Image> RankImagesUI => rankImagesUI;

    public Animator? RankIndAnimator => rankIndAnimator;

    public ScrollView BoardScroll => boardScroll;

    public Slider XpBar => xpBar;

    public Label XpText => xpText;
}
