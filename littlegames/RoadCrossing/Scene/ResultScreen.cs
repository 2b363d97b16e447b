/*
 * Builds a result panel entirely in code and returns the modal's root object, keeping no state of
 * its own. The caller supplies the title, ribbon colour and shop action, while replay and home
 * call methods of the given controller. The texts set here are only starting values. The three
 * text lines are named with the controller's own constants, so both sides keep using the same
 * names.
 */
using System.Numerics;
using Game.LittleGames.Frame;
using Platform;
using Platform.UI;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// A result screen (game over or victory): a ribbon with the title, the lines "TextScore", "TextHighScore" and
/// "TextCoin" the controller fills, and buttons to play again, open the shop or go back to the hub.
/// </summary>
public static class ResultScreen
{
    public static GameObject Build(Transform canvas, string name, string title, Color ribbon, RCGGameController game, Action openShop)
    {
        var modal = ModalPanel.Create(canvas, name, 420, 440);
        var card = modal.Card;
        // The ribbon is narrowed by this margin on both sides and lowered by it. Its centre lies a
        // further 42 down, half its height of 84, so its top edge sits exactly one margin below
        // the card's top.
        float inset = UISkin.ShadowMargin(6);
        var band = UIFactory.Image(card, "Ribbon", UISkin.Current.Gradient(ribbon, ribbon * new Color(0.8f, 0.8f, 0.8f), 24), null, 420 - 2 * inset, 84);
        band.RaycastTarget = false;
        band.RectTransform.At(RoadLook.Top, 0, -inset - 42, 420 - 2 * inset, 84);
        var heading = RoadLook.Outlined(band.Transform, "Title", title, 40, TextAnchor.MiddleCenter, 380, 70);
        heading.RectTransform.Stretch();

        var score = RoadLook.Label(card, RCGGameController.TextScore, "SCORE 0", 40, RoadLook.Ink, 380, 56);
        score.RectTransform.At(RoadLook.Top, 0, -150, 380, 56);
        var best = RoadLook.Label(card, RCGGameController.TextHighScore, "HIGH SCORE 0", 26, UIPalette.TextMuted, 380, 40);
        best.RectTransform.At(RoadLook.Top, 0, -200, 380, 40);
        var coinRow = UIFactory.Image(card, "CoinRow", UISkin.Current.Pill(Color.FromHex(0xFFF8E1), Color.FromHex(0xFFC107).WithAlpha(0.6f), 2f, height: 52), null, 220, 52);
        coinRow.RaycastTarget = false;
        coinRow.RectTransform.At(RoadLook.Top, 0, -262, 220, 52);
        var coinIcon = UIFactory.Icon(coinRow.Transform, "Icon", "coin", 30, UIPalette.Accent);
        coinIcon.RectTransform.At(new Vector2(0f, 0.5f), 32, 0, 30, 30);
        var coins = RoadLook.Label(coinRow.Transform, RCGGameController.TextCoin, "Coin 0", 26, RoadLook.Ink, 160, 44);
        coins.RectTransform.At(Vector2.One * 0.5f, 16, 0, 160, 44);

        // The row is placed by centres: this button spans -164 to 36, the shop 53 to 119 and home
        // 127 to 193, all inside the 420-wide card (-210 to 210). Widening one means moving its
        // neighbours.
        var again = UIFactory.Button(card, "Again", "Play again", game.Restart, UIPalette.Success, "refresh", 200, 62);
        again.Rect().At(RoadLook.Bottom, -64, 54, 200, 62);
        var shop = UIFactory.IconButton(card, "Shop", "cart", openShop, UIPalette.Accent, 54);
        shop.Rect().At(RoadLook.Bottom, 86, 54, 66, 66);
        var home = UIFactory.IconButton(card, "Games", "home", game.MainMenu, UIPalette.Secondary, 54);
        home.Rect().At(RoadLook.Bottom, 160, 54, 66, 66);

        modal.GameObject.AddComponent<ScreenPop>().card = card;
        return modal.GameObject;
    }
}
