using Game.App;
using Game.LittleGames.RoadCrossing;
using Platform;
using Platform.UI;

namespace Game.Tests.LittleGames.RoadCrossing;

public class ShopTests
{
    static RCGShop OpenShop(RoadRun run)
    {
        var button = EngineObject.FindObjectsOfType<RectTransform>().First(r => r.GameObject.Name == "ShopButton");
        run.Game.Run.Tap(button.ScreenRect.Center.X, button.ScreenRect.Center.Y);
        run.Frames(2);
        return EngineObject.FindObjectOfType<RCGShop>()!;
    }

    static bool PriceShown(RCGShop shop, int item) => shop.shopItems[item].itemButton!.Transform.FindDeep(RCGShop.TextPrice)!.GameObject.ActiveSelf;

    static RoadRun WithCoins(int coins, int? current = null)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(PlayerPrefsKey.GameCoinsKey, coins);
        if (current is { } c) store.SetInt(RCGGameController.CurrentPlayerKey, c);
        return new RoadRun(configure: RoadRun.Calm, store: store);
    }

    [Fact]
    public void A_character_that_costs_more_than_the_balance_is_not_bought()
    {
        using var run = WithCoins(99);
        var shop = OpenShop(run);
        Assert.Equal("99", shop.coinsText!.Text);
        shop.BuyItem(1);
        Assert.Equal(99, PlayerPrefsKey.GetGameCoins());
        Assert.Equal(0, shop.shopItems[1].lockState);
        Assert.False(Prefs.HasKey("FroggyUnlock"));
        Assert.Equal(0, shop.currentItem);
        Assert.True(PriceShown(shop, 1));
        Assert.Equal("100", shop.shopItems[1].itemButton!.Transform.FindDeep(RCGShop.TextPrice)!.GameObject.GetComponent<UIText>()!.Text);
    }

    [Fact]
    public void Buying_charges_the_balance_of_the_moment_unlocks_and_chooses_the_character_and_the_game_shows_it()
    {
        using var run = WithCoins(60);
        var shop = OpenShop(run);
        PlayerPrefsKey.AddGameCoins(40);
        shop.BuyItem(1);
        Assert.Equal(0, PlayerPrefsKey.GetGameCoins());
        Assert.Equal("0", shop.coinsText!.Text);
        Assert.Equal(1, Prefs.GetInt("FroggyUnlock"));
        Assert.Equal(1, Prefs.GetInt(RCGGameController.CurrentPlayerKey));
        Assert.False(PriceShown(shop, 1));
        Assert.Equal(shop.selectedColor, shop.shopItems[1].itemButton!.GetComponent<UIImage>()!.Color);
        Assert.Equal(shop.unselectedColor, shop.shopItems[0].itemButton!.GetComponent<UIImage>()!.Color);
        Assert.Equal("Froggy", run.PlayerObject.Name);
        Assert.Single(run.Controller.playerObjects, p => p.ActiveSelf);

        shop.BuyItem(0);
        Assert.Equal(0, PlayerPrefsKey.GetGameCoins());
        Assert.Equal(0, Prefs.GetInt(RCGGameController.CurrentPlayerKey));
        Assert.Equal("Chick", run.PlayerObject.Name);
    }

    [Fact]
    public void A_choice_made_during_a_game_waits_for_the_next_one()
    {
        using var run = WithCoins(500);
        run.Start();
        var shop = EngineObject.FindObjectOfType<RCGShop>(includeInactive: true)!;
        shop.shopItems[2].lockState = 1;
        shop.SelectItem(2);
        Assert.Equal(2, Prefs.GetInt(RCGGameController.CurrentPlayerKey));
        Assert.Equal("Chick", run.PlayerObject.Name);
        run.Controller.Restart();
        run.Frames(2);
        Assert.Equal("Bunny", run.PlayerObject.Name);
    }

    [Fact]
    public void A_stored_choice_outside_the_shop_opens_it_on_the_first_character_without_writing_it()
    {
        using var run = WithCoins(50, current: 14);
        var shop = OpenShop(run);
        Assert.Equal(0, shop.currentItem);
        Assert.Equal(14, Prefs.GetInt(RCGGameController.CurrentPlayerKey));
        Assert.Equal(shop.selectedColor, shop.shopItems[0].itemButton!.GetComponent<UIImage>()!.Color);
    }
}
