/*
 * Builds the character shop as a modal panel and ties it to the game. Build creates the panel, the
 * balance chip and one card per entry, and registers each card with the RCGShop component added to
 * the panel's object. A tap sends the card's index to BuyItem, and the Chosen event passes an
 * index on to the game. RoadScene hands Open to the start and result screens as their way into the
 * shop.
 */
using System.Globalization;
using System.Numerics;
using Game.LittleGames.Frame;
using Game.LittleGames.RoadCrossing.Types;
using Platform;
using Platform.UI;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// The shop's window: the balance, and a card per character (its picture, its name and, while locked, its price)
/// that buys or chooses it when tapped. A choice made before the game starts shows at once; later it waits for the next game.
/// </summary>
public sealed class ShopView
{
    public ModalPanel Modal { get; }
    public RCGShop Shop { get; }

    ShopView(ModalPanel modal, RCGShop shop)
    {
        Modal = modal;
        Shop = shop;
    }

    /// <summary>
    /// Balance and cards are brought up to date before the panel appears, so open the shop through
    /// here rather than by calling Modal.Show directly.
    /// </summary>
    public void Open()
    {
        Shop.ShowBalance();
        Shop.Refresh();
        Modal.Show();
    }

    public static ShopView Build(Transform canvas, RCGGameController game, IReadOnlyList<RoadSettings.CharacterEntry> characters)
    {
        var modal = ModalPanel.Create(canvas, "Shop", 450, 690);
        var card = modal.Card;
        var title = RoadLook.Label(card, "Title", "CHARACTERS", 34, RoadLook.Ink, 300, 50);
        title.RectTransform.At(RoadLook.Top, -50, -50, 300, 50);
        var balance = ValueChip.Build(card, "Coins", "coin", UIPalette.Accent, 130, 46);
        balance.Rect.At(RoadLook.TopRight, -86, -50, 130, 46);
        balance.Value = 0;

        var shop = modal.GameObject.AddComponent<RCGShop>();
        shop.coinsText = balance.Text;
        // The loop index becomes the card's item number, and RoadScene fills playerObjects from
        // this same list in the same order, so skipping or reordering entries here would break
        // that match.
        for (int i = 0; i < characters.Count; i++)
        {
            var entry = characters[i];
            var item = new ShopItem { lockState = entry.LockState, costToUnlock = entry.CostToUnlock, playerPrefsName = entry.PlayerPrefsName };
            item.itemButton = Card(card, i, entry, shop);
            shop.shopItems.Add(item);
        }
        shop.Chosen += index =>
        {
            if (!game.HasStarted) game.SetPlayer(index);
        };
        var close = UIFactory.Button(card, "Close", "Done", null, UIPalette.Success, "check", 200, 60);
        close.OnClick.AddListener(modal.Hide);
        close.Rect().At(RoadLook.Bottom, 0, 50, 200, 60);
        return new ShopView(modal, shop);
    }

    static GameObject Card(RectTransform parent, int index, RoadSettings.CharacterEntry entry, RCGShop shop)
    {
        const float width = 190, height = 164;
        var image = UIFactory.Image(parent, "Item" + index, UISkin.Current.RoundedRect(18, Color.White, Color.FromHex(0xB0BEC5), 2f, 3f), null, width, height);
        // Two columns, filled left then right; the integer division picks the row. Index 3 gives x
        // = 104 and y = -170 - 1 * 174 = -344. The 174 step leaves 10 between cards 164 high.
        image.RectTransform.At(RoadLook.Top, (index % 2 == 0 ? -1 : 1) * 104, -170 - index / 2 * 174, width, height);
        var button = image.GameObject.AddComponent<UIButton>();
        button.PressedScale = 0.95f;
        button.OnClick.AddListener(() => shop.BuyItem(index));
        // IndexOf gives -1 for a name that has no model, and Max turns that into the first model.
        // RoadScene picks the playable character by the same rule, so picture and character agree.
        int model = Math.Max(0, CharacterModels.Names.ToList().IndexOf(entry.Name));
        var portrait = UIFactory.Image(image.Transform, "Portrait", RoadPortraits.Character(model), null, 84, 84);
        // The picture lies over the card's button and must not catch the taps meant for it.
        portrait.RaycastTarget = false;
        portrait.RectTransform.At(RoadLook.Top, 0, -52, 84, 84);
        var name = RoadLook.Label(image.Transform, "Name", entry.Name, 22, RoadLook.Ink, 170, 30);
        name.RectTransform.At(RoadLook.Bottom, 0, 54, 170, 30);
        var price = RoadLook.Label(image.Transform, RCGShop.TextPrice, entry.CostToUnlock.ToString(CultureInfo.InvariantCulture), 22, Color.FromHex(0xE65100), 120, 28);
        price.RectTransform.At(RoadLook.Bottom, 12, 26, 120, 28);
        var coin = UIFactory.Icon(price.Transform, "Coin", "coin", 20, UIPalette.Accent);
        coin.RectTransform.At(new Vector2(0f, 0.5f), 14, 0, 20, 20);
        // The padlock hangs on the price, so the two show and hide together.
        var padlock = UIFactory.Icon(price.Transform, "Lock", "lock", 28, RoadLook.Ink.WithAlpha(0.8f));
        padlock.RectTransform.At(RoadLook.Top, 26, 52, 28, 28);
        return image.GameObject;
    }
}
