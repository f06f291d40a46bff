using System.Collections;
using System.Globalization;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Persistence;

namespace Longshot.Game.Rewards;

/// <summary>
/// Counts a coin gain into the player's balance, five coins a frame, so a gain that is not a multiple
/// of five rounds up to the next one, and shows the balance while it counts. The balance is the one
/// the shop spends: a separate total that nothing could spend would be coins earned for nothing.
/// </summary>
public sealed class WinCoinScript : Component
{
    public const int Step = 5;

    public Label? gainedCoin { get; set; }

    public Label? totCoinTx { get; set; }

    public int newCoin { get; set; }

    public int oldCoin { get; set; }

    public int tempCoin { get; set; }

    public float coinCount { get; set; }

    public float lowCount { get; set; }

    public int mainCount { get; set; }

    /// <summary>Counting is in progress.</summary>
    public bool control { get; set; }

    public Label? amount { get; set; }

    /// <summary>Counts the number shown in <see cref="gainedCoin"/> into the total.</summary>
    public void Gain()
    {
        int gained = int.TryParse(gainedCoin?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int g) ? g : 0;
        if (amount is not null)
            amount.Text = UI.Numbers.Signed(gained);
        Begin(gained);
        StartRoutine(Linger());
    }

    public void WinCoin(int value) => Begin(value);

    protected override void Update()
    {
        int total = PlayerData.Coin;
        if (totCoinTx is not null)
            totCoinTx.Text = UI.Numbers.Grouped(total);
        oldCoin = total;
        if (!control)
            return;
        if (newCoin != 0 && lowCount >= 1f)
        {
            mainCount += Step;
            lowCount -= Step;
            newCoin -= Step;
            if (totCoinTx is not null)
                totCoinTx.Text = UI.Numbers.Grouped(mainCount);
            PlayerData.Coin = mainCount;
            return;
        }

        control = false;
        if (amount is not null)
            amount.Text = "";
        oldCoin = mainCount;
    }

    private void Begin(int gained)
    {
        newCoin = gained;
        lowCount = gained;
        mainCount = oldCoin;
        control = true;
    }

    private static IEnumerator Linger()
    {
        yield return Wait.Seconds(2f);
    }
}
