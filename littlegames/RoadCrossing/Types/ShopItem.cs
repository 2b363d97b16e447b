using Platform;

namespace Game.LittleGames.RoadCrossing.Types;

/// <summary>A character of the shop: its button (with a child "TextPrice"), whether it is unlocked, its price and its store key.</summary>
public sealed class ShopItem
{
    public GameObject? itemButton;
    /// <summary>Above 0: unlocked.</summary>
    public int lockState;
    public int costToUnlock = 100;
    public string playerPrefsName = "FroggyUnlock";
}
