using System.Globalization;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Tweens;
using Longshot.Game.Economy;
using Longshot.Game.Economy.Gacha;
using Longshot.Game.Shop;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.Gacha;

/// <summary>
/// The gacha reel: a weighted draw picks the prize and puts it first on the reel; spin speeds the reel
/// up to its top speed and slows it to a stop, then shows the prize large. The screen grants nothing:
/// get only draws again.
/// </summary>
public sealed class GachaViewModel : ViewModel<GachaView, GachaModel>
{
    // Opened by the player over whatever is up; the popup beneath shows again once it closes.
    public override bool IsExclusive => false;

    /// <summary>Spacing of the reel's slots, in canvas units.</summary>
    public const float SlotPitch = 300f;

    /// <summary>A slot that falls this far below the reel's top goes back above the others.</summary>
    public const float WrapDepth = 1501f;

    public const int SpeedingUp = 1;
    public const int SlowingDown = -1;
    public const int Stopped = 0;

    public const string SpinText = "SPIN TO WIN";
    public const string NoPrizeText = "NO PRIZE - TRY AGAIN";

    /// <summary>Where a slot's centre sits on the win line, downwards from the reel's top.</summary>
    public const float WinLine = 300f;

    public const float LandSeconds = 0.6f;

    private Tween? _landing;

    private GachaDraw? _draw;

    private Random? _random;

    /// <summary>Draws the prizes; seeded by tests.</summary>
    public Random Random
    {
        get => _random ?? World.Random.Stream("gacha");
        set => _random = value;
    }

    public List<GachaItemModel> gachaDataList { get; private set; } = [];

    public GachaItemModel? gachaItemCurrent => _draw?.gachaItemCurrent;

    public int coinAmount => _draw?.coinAmount ?? 0;

    public int oddStart => _draw?.oddStart ?? 1;

    public List<Vector2> viewGachaItemsPosIni { get; } = [];

    public float scrollSpeed { get; private set; }

    /// <summary>Speed gained or lost each frame while the reel speeds up or slows down.</summary>
    public int speedMulti { get; set; } = 40;

    public int spinState { get; private set; }

    public int scrolSpeedMax { get; set; } = 3000;

    public int scrollSpeedMin { get; set; } = 40;

    /// <summary>Loads the prize table, sets up the draw and the reel, and draws the first prize.</summary>
    public override void Initialize()
    {
        base.Initialize();
        var entries = ShopManager.Instance?.shopEntries ?? new Dictionary<string, ShopItemModel>();
        gachaDataList = GachaTable.Load(World, entries);
        _draw = new GachaDraw(gachaDataList, Random);
        viewGachaItemsPosIni.Clear();
        foreach (var slot in View.ScrollList)
            viewGachaItemsPosIni.Add(slot.RectTransform.AnchoredPosition);
        ReOrderList();
    }

    /// <summary>Draws a prize, shuffles the reel with the prize in its first slot, and hides the last prize.</summary>
    public int ReOrderList()
    {
        View.GetItemBig.SceneObject.SetActive(false);
        View.SpinHint.SceneObject.SetActive(true);
        View.SpinHint.Text = SpinText;
        View.PrizeName.Text = "";
        View.PrizeCoins.Text = "";
        View.PrizeCoins.Transform.Parent?.SceneObject.SetActive(false);
        if (_draw is null)
            return 0;
        int index = _draw.ReOrderList();
        for (int i = 0; i < View.ScrollList.Count; i++)
            View.ScrollList[i].Show(i < gachaDataList.Count ? gachaDataList[i] : null);
        return index;
    }

    protected override void Bind()
    {
        Keep(View.SpinButton.OnClick(OnSpin));
        Keep(View.GetButton.OnClick(OnGet));
        Keep(View.CloseButton.OnClick(OnClose));
    }

    protected override void Update()
    {
        switch (spinState)
        {
            case SpeedingUp:
                if (scrollSpeed <= scrolSpeedMax)
                    scrollSpeed += speedMulti;
                if (scrollSpeed > scrolSpeedMax)
                    spinState = SlowingDown;
                break;
            case SlowingDown:
                if (scrollSpeed >= scrollSpeedMin)
                    scrollSpeed -= speedMulti;
                if (scrollSpeed < scrollSpeedMin)
                {
                    spinState = Stopped;
                    Land();
                    return;
                }

                break;
            default:
                return;
        }

        MoveReel(scrollSpeed * Time.UnscaledDeltaTime);
    }

    // Positions are measured downwards from the reel's top, so a slot's height is minus its Y. Slots
    // that wrap are placed after the others have moved, so the gaps between them never grow.
    private void MoveReel(float distance)
    {
        var slots = View.ScrollList;
        foreach (var slot in slots)
        {
            var rect = slot.RectTransform;
            if (-rect.AnchoredPosition.Y > -WrapDepth)
                rect.AnchoredPosition += new Vector2(0f, distance);
        }

        for (int i = slots.Count - 1; i >= 0; i--)
        {
            var rect = slots[i].RectTransform;
            if (-rect.AnchoredPosition.Y > -WrapDepth)
                continue;
            var next = slots[(i + 1) % slots.Count].RectTransform;
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = next.AnchoredPosition.Y - SlotPitch };
        }
    }

    // The reel rolls on until the prize's slot, the first, sits on the win line, then shows the prize.
    private void Land()
    {
        if (_draw is not { LastDrawWon: true } || View.ScrollList.Count == 0)
        {
            ShowPrize();
            return;
        }

        float span = View.ScrollList.Count * SlotPitch;
        float ahead = WinLine - View.ScrollList[0].RectTransform.AnchoredPosition.Y;
        ahead = ((ahead % span) + span) % span;
        float rolled = 0f;
        _landing = World.Tweens.Float(0f, ahead, LandSeconds, to =>
        {
            MoveReel(to - rolled);
            rolled = to;
        }).SetEase(Ease.OutQuad).SetUpdate(true).OnComplete(() =>
        {
            _landing = null;
            ShowPrize();
        });
    }

    private void ShowPrize()
    {
        if (_draw is not { LastDrawWon: true } || gachaItemCurrent is not { } prize)
        {
            View.SpinHint.Text = NoPrizeText;
            return;
        }

        View.SpinHint.SceneObject.SetActive(false);
        View.GetItemBig.Texture = prize.thumbnail;
        View.GetItemBig.SceneObject.SetActive(true);
        View.PrizeName.Text = prize.content?.item?.itemName.ToUpperInvariant() ?? "";
        View.PrizeCoins.Text = Numbers.Signed(coinAmount);
        View.PrizeCoins.Transform.Parent?.SceneObject.SetActive(true);
    }

    private void OnSpin()
    {
        if (spinState != Stopped || _landing is not null)
            return;
        ReOrderIfShown();
        spinState = SpeedingUp;
    }

    // A second spin after a prize draws afresh, as get would, so every spin has its own draw.
    private void ReOrderIfShown()
    {
        if (View.GetItemBig.SceneObject.ActiveSelf || View.SpinHint.Text == NoPrizeText)
            ReOrderList();
    }

    private void OnGet()
    {
        if (spinState != Stopped || _landing is not null)
            return;
        for (int i = 0; i < View.ScrollList.Count && i < viewGachaItemsPosIni.Count; i++)
            View.ScrollList[i].RectTransform.AnchoredPosition = viewGachaItemsPosIni[i];
        ReOrderList();
    }

    private void OnClose() => Close();
}
