using System.Globalization;
using Game.App;
using Game.LittleGames.RoadCrossing.Types;
using Platform;
using Platform.UI;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// The character shop on the shared coin balance. Each item is locked until bought (its price shows on its
/// button) and is stored under its own key once bought; the chosen item is stored under
/// <see cref="playerPrefsName"/>, the key the game reads its character from. A choice outside the items counts
/// as item 0 and is not written back.
/// </summary>
public sealed class RCGShop : Behaviour
{
    public const string TextPrice = "TextPrice";

    public int coinsLeft;
    public UIText? coinsText;
    public List<ShopItem> shopItems = new();
    public int currentItem;
    public string playerPrefsName = RCGGameController.CurrentPlayerKey;
    public Color unselectedColor = new(0.6f, 0.6f, 0.6f, 1f);
    public Color selectedColor = new(1f, 1f, 1f, 1f);

    /// <summary>Raised after a purchase or a choice, with the item now chosen.</summary>
    public event Action<int>? Chosen;

    protected override void Start()
    {
        ShowBalance();
        int stored = Prefs.GetInt(playerPrefsName, currentItem);
        currentItem = stored >= 0 && stored < shopItems.Count ? stored : 0;
        Refresh();
    }

    /// <summary>Shows the shared balance as it is now.</summary>
    public void ShowBalance() => ShowCoins(PlayerPrefsKey.GetGameCoins());

    void ShowCoins(int coins)
    {
        coinsLeft = coins;
        if (coinsText != null) coinsText.Text = coins.ToString(CultureInfo.InvariantCulture);
    }

    public void Refresh()
    {
        for (int i = 0; i < shopItems.Count; i++)
        {
            var item = shopItems[i];
            item.lockState = Prefs.GetInt(item.playerPrefsName, item.lockState);
            if (item.itemButton == null) continue;
            if (item.itemButton.GetComponent<UIImage>() is { } image) image.Color = i == currentItem && item.lockState > 0 ? selectedColor : unselectedColor;
            var price = item.itemButton.Transform.FindDeep(TextPrice)?.GameObject;
            if (price == null) continue;
            price.SetActive(item.lockState <= 0);
            if (price.GetComponent<UIText>() is { } text) text.Text = item.costToUnlock.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Buys item <paramref name="index"/> when it is locked and the balance covers its price now, and chooses it; an unlocked item is only chosen.</summary>
    [Callable]
    public void BuyItem(int index)
    {
        if (index < 0 || index >= shopItems.Count) return;
        var item = shopItems[index];
        ShowBalance();
        if (item.lockState <= 0)
        {
            if (item.costToUnlock > coinsLeft)
            {
                Refresh();
                return;
            }
            item.lockState = 1;
            Prefs.SetInt(item.playerPrefsName, 1);
            PlayerPrefsKey.AddGameCoins(-item.costToUnlock);
            ShowCoins(coinsLeft - item.costToUnlock);
        }
        Choose(index);
    }

    /// <summary>Chooses item <paramref name="index"/>.</summary>
    [Callable]
    public void SelectItem(int index)
    {
        if (index < 0 || index >= shopItems.Count) return;
        Choose(index);
    }

    void Choose(int index)
    {
        currentItem = index;
        Prefs.SetInt(playerPrefsName, index);
        Refresh();
        Chosen?.Invoke(index);
    }
}
