using System.Globalization;
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Economy.SecondScene;

/// <summary>
/// The second scene's sprite shop: a row of pictures bought with that scene's own coin balance
/// ("totalCoinKey", never the game's coins) and then put in use. Remembers the picture in use under
/// "imageKey" and each choice's state under "buttonKey_" (bought) and "useKey_" (in use) plus its index.
/// </summary>
public sealed class NewShopManager : Component
{
    public const string TotalCoinKey = "totalCoinKey";
    public const string ImageKey = "imageKey";
    public const string ButtonKeyPrefix = "buttonKey_";
    public const string UseKeyPrefix = "useKey_";

    /// <summary>Shows the picture in use.</summary>
    public Image? mainCustomImage { get; set; }

    /// <summary>Shows the balance; the count-down after a purchase runs on it.</summary>
    public Label? totalCoin { get; set; }

    /// <summary>One picture per choice.</summary>
    public List<Image> customImages { get; } = [];

    public List<Button> buyButtons { get; } = [];

    public List<Button> useButtons { get; } = [];

    /// <summary>Each choice's price as an integer text.</summary>
    public List<Label> priceTexts { get; } = [];

    /// <summary>Set for a choice bought in this visit: its buy button stays off.</summary>
    public List<bool> controlButton { get; } = [];

    public Button? currentButton { get; set; }

    public int id { get; set; } = -1;

    public int newCoin { get; set; }

    public int oldCoin { get; set; }

    public float lowCount { get; set; }

    public int tempCoin { get; set; }

    public float coinCount { get; set; }

    /// <summary>A count-down of the shown balance is running.</summary>
    public bool control { get; set; }

    private IPreferenceStore Store => World.Preferences;

    protected override void Start()
    {
        ShowPicture(Store.GetInt(ImageKey, 0));
        if (totalCoin is not null)
            totalCoin.Text = Store.GetInt(TotalCoinKey, 0).ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < buyButtons.Count; i++)
        {
            controlButton.Add(false);
            if (Store.GetInt(ButtonKeyPrefix + i, 0) != 1)
                Store.SetInt(ButtonKeyPrefix + i, 0);
        }

        for (int i = 0; i < useButtons.Count; i++)
        {
            if (Store.GetInt(UseKeyPrefix + i, 0) != 1)
                Store.SetInt(UseKeyPrefix + i, 0);
        }
    }

    protected override void Update()
    {
        for (int i = 0; i < buyButtons.Count && i < useButtons.Count; i++)
        {
            bool bought = Store.GetInt(ButtonKeyPrefix + i, 0) != 0;
            buyButtons[i].SceneObject.SetActive(!bought);
            useButtons[i].SceneObject.SetActive(bought);
            if (bought)
                useButtons[i].Interactable = Store.GetInt(UseKeyPrefix + i, 0) == 0;
            else
                buyButtons[i].Interactable = true;
        }

        for (int i = 0; i < buyButtons.Count && i < controlButton.Count; i++)
        {
            if (controlButton[i])
                buyButtons[i].Interactable = false;
        }

        oldCoin = ShownBalance();
        if (control)
        {
            if (coinCount <= newCoin && lowCount >= 1f)
            {
                lowCount -= 5f;
                coinCount += 5f;
                if (totalCoin is not null)
                    totalCoin.Text = ((int)(tempCoin - coinCount)).ToString(CultureInfo.InvariantCulture);
            }
            else
            {
                control = false;
            }
        }

        int shown = ShownBalance();
        for (int i = 0; i < buyButtons.Count; i++)
            buyButtons[i].Interactable = shown >= Price(i);
    }

    /// <summary>Buys a choice with the scene's coins and puts it in use; a choice the stored balance cannot pay for is refused.</summary>
    public void buy(int itemId)
    {
        if (itemId < 0 || itemId >= buyButtons.Count)
            return;
        int price = Price(itemId);
        int stored = Store.GetInt(TotalCoinKey, 0);
        if (stored < price)
        {
            World.Log.Warning($"[NewShopManager]: choice {itemId} costs {price}, the balance is {stored}; not bought.");
            return;
        }

        id = itemId;
        if (itemId < controlButton.Count)
            controlButton[itemId] = true;
        currentButton = buyButtons[itemId];
        ShowPicture(itemId);
        Store.SetInt(ImageKey, itemId);
        StartCountDown(price);
        Store.SetInt(TotalCoinKey, stored - price);
        Store.SetInt(ButtonKeyPrefix + itemId, 1);
        use(itemId);
    }

    /// <summary>Counts the shown balance down by <paramref name="value"/> without touching what is stored.</summary>
    public void loseCoin(int value) => StartCountDown(value);

    /// <summary>Puts a choice in use; every other choice on show goes out of use.</summary>
    public void use(int itemId)
    {
        id = itemId;
        ShowPicture(itemId);
        Store.SetInt(ImageKey, itemId);
        Store.SetInt(UseKeyPrefix + itemId, 1);
        for (int i = 0; i < useButtons.Count; i++)
        {
            if (i != itemId && useButtons[i].SceneObject.ActiveSelf)
                Store.SetInt(UseKeyPrefix + i, 0);
        }
    }

    private void StartCountDown(int value)
    {
        lowCount = value;
        newCoin = value;
        tempCoin = oldCoin;
        coinCount = 0f;
        oldCoin -= value;
        control = true;
    }

    private void ShowPicture(int index)
    {
        if (mainCustomImage is not null && index >= 0 && index < customImages.Count)
            mainCustomImage.Texture = customImages[index].Texture;
    }

    private int Price(int index) =>
        index < priceTexts.Count && int.TryParse(priceTexts[index].Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int price) ? price : int.MaxValue;

    private int ShownBalance() =>
        totalCoin is not null && int.TryParse(totalCoin.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : 0;
}
