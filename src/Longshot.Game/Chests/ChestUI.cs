using System.Globalization;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Persistence;

namespace Longshot.Game.Chests;

/// <summary>
/// The chest room: a row of keys and a grid of chests, each hiding 25 to 100 coins. Each chest opened
/// uses a key; when the keys are spent the coins found are paid into the player's balance, the one the
/// shop spends, at once, and counted up on screen. Without a visit earned by a bonus level the chests
/// stay shut, so the room cannot be replayed for coins.
/// </summary>
public sealed class ChestUI : Component
{
    public const int Step = 5;

    public const float StarSeconds = 2f;

    private static readonly WorldLocal<ChestUI> s_chestUI = new();

    public static ChestUI? chestUI => s_chestUI.Value;

    /// <summary>Draws each chest's coins; a stream of the world's randomness, which tests seed.</summary>
    private Random Random => World.Random.Stream("chests");

    public SceneObject? contBtn { get; set; }

    public int gainedCoin { get; private set; }

    public List<Label> coinQuantities { get; } = [];

    public SceneObject? starImg { get; set; }

    public Label? winCoinTx { get; set; }

    public Label? totCoinTx { get; set; }

    /// <summary>Shown instead of the keys when no visit is waiting.</summary>
    public SceneObject? noKeysNotice { get; set; }

    public int newCoin { get; private set; }

    public int oldCoin { get; private set; }

    public int tempCoin { get; private set; }

    public float coinCount { get; private set; }

    public float lowCount { get; private set; }

    /// <summary>The gain is being counted up.</summary>
    public bool control { get; private set; }

    /// <summary>Keys used so far.</summary>
    public int i { get; private set; }

    public List<SceneObject> keyList { get; } = [];

    public List<Button> chestButList { get; } = [];

    /// <summary>Each chest's open picture, shown when it is opened.</summary>
    public List<SceneObject> openChestList { get; } = [];

    public Label? amount { get; set; }

    /// <summary>Whether this visit has been paid.</summary>
    public bool IsPaid { get; private set; }

    /// <summary>Opens chest <paramref name="index"/>: its coins are added to the visit's find.</summary>
    public void OpenChestAt(int index)
    {
        if (index < 0 || index >= chestButList.Count || !chestButList[index].Interactable)
            return;
        chestButList[index].Interactable = false;
        if (index < openChestList.Count)
            openChestList[index].SetActive(true);
        if (index < coinQuantities.Count)
            coinQuantities[index].SceneObject.SetActive(true);
        GetCoin(index < coinQuantities.Count ? coinQuantities[index] : null);
    }

    public void GetCoin(Label? gain)
    {
        gainedCoin += int.TryParse(gain?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int coins) ? coins : 0;
        openChest();
    }

    public void openChest()
    {
        if (i < keyList.Count && keyList[i].ActiveSelf)
        {
            keyList[i].SetActive(false);
            i++;
        }

        if (i < keyList.Count)
            return;

        foreach (var chest in chestButList)
            chest.Interactable = false;
        starImg?.SetActive(true);
        Pay();
        StartCount(gainedCoin);
        oldCoin += gainedCoin;
        StartRoutine(ShowContinue());
    }

    /// <summary>Counts <paramref name="value"/> up on screen without paying it.</summary>
    public void winCoin(int value) => StartCount(value);

    /// <summary>Opens the room again, with new chests.</summary>
    public void ChestReset() => World.Scenes.LoadScene(ReplayButton.SceneName);

    protected override void Awake() => s_chestUI.Value = this;

    protected override void Start()
    {
        oldCoin = PlayerData.Coin;
        if (totCoinTx is not null)
            totCoinTx.Text = oldCoin.ToString(CultureInfo.InvariantCulture);
        foreach (var text in coinQuantities)
        {
            text.Text = (Random.Next(5, 21) * Step).ToString(CultureInfo.InvariantCulture);
            text.SceneObject.SetActive(false);
        }

        contBtn?.SetActive(false);
        starImg?.SetActive(false);
        foreach (var open in openChestList)
            open.SetActive(false);
        bool hasVisit = ChestVisits.Pending(World) > 0;
        noKeysNotice?.SetActive(!hasVisit);
        foreach (var key in keyList)
            key.SetActive(hasVisit);
        foreach (var chest in chestButList)
            chest.Interactable = hasVisit;
        // With nothing to open, the way back is there at once.
        if (!hasVisit)
            contBtn?.SetActive(true);
    }

    protected override void Update()
    {
        if (!control)
            return;
        if (coinCount <= newCoin && lowCount >= 1f)
        {
            coinCount += Step;
            lowCount -= Step;
            if (winCoinTx is not null)
                winCoinTx.Text = UI.Numbers.Signed((int)MathF.Round(lowCount));
            if (totCoinTx is not null)
                totCoinTx.Text = (coinCount + tempCoin).ToString("F0", CultureInfo.InvariantCulture);
            return;
        }

        control = false;
        if (winCoinTx is not null)
            winCoinTx.Text = "";
    }

    // The visit is used and the coins are in the balance in the same frame, before any counting.
    private void Pay()
    {
        if (IsPaid || !ChestVisits.TryUse(World))
            return;
        IsPaid = true;
        PlayerData.Coin += gainedCoin;
        if (amount is not null)
            amount.Text = UI.Numbers.Signed(gainedCoin);
        BoxBar.bar?.GetValue(BoxBar.StepPercent);
        Log.Info($"[ChestUI]: the chests paid {gainedCoin} coins.");
    }

    private void StartCount(int value)
    {
        tempCoin = oldCoin;
        coinCount = 0f;
        newCoin = value;
        lowCount = value;
        control = true;
    }

    private System.Collections.IEnumerator ShowContinue()
    {
        yield return Wait.RealSeconds(StarSeconds);
        starImg?.SetActive(false);
        contBtn?.SetActive(true);
    }
}
