using Game.Ads;
using Game.Ads.CrossPromo;
using Game.App;
using Game.Chat;
using Platform;

namespace Game.Home;

/// <summary>
/// Builds the home scene "GameScene": the world with the girl and the chosen background, the ad service and the
/// cross-promotion controller (kept from an earlier scene when they exist), the chat, the menu with the photo screen
/// and the screen recording, the props of her actions, and the props of the games with the girl and of her special
/// action.
/// </summary>
public static class HomeSceneBuilder
{
    public static void Build()
    {
        var edition = Edition.Current;
        int background = Math.Clamp(Prefs.GetInt(UISelectBG.SelectKey, 0), 0, HomeBackgrounds.All.Count - 1);
        var world = HomeWorld.Build(edition.CharacterKind, HomeBackgrounds.ClearColor(background));
        MobileAdsManager.Create();
        CrossPromoController.Create();
        var chat = ChatPrefab.Create();
        var (menu, panels, recordButton) = HomeMenuView.Build(chat, edition);
        menu.GetComponent<UISelectBG>()!.environmentParent = world.Environment;
        PhotoScreen.Create(panels);
        RecordPanel.Create(panels, recordButton);
        HomeProps.Create(world.Girl.Transform);
        DropItemProp.Build(HomeWorld.Stage);
        FingerHandProp.Build(world.Girl.Transform);
        var hat = HatProp.Build();
        foreach (var special in menu.GetComponentsInChildren<UIOtherAction>(includeInactive: true))
        {
            special.christmasHat = hat.Transform.GetChild(0).GameObject;
            special.christmasTween = special.christmasHat.GetComponent<ScaleTween>();
        }
    }
}
