using System.Numerics;
using Game.Ads.CrossPromo;
using Game.Ads.MoreApps;
using Game.Ads;
using Game.App;
using Game.Chat;
using Platform;
using Platform.UI;

namespace Game.Home;

/// <summary>
/// Builds the home screen's UI around the menu controller: the widget menu (the top group with the promotion and
/// more-apps buttons, the side columns and the background strip; the bottom group with the dock and the action
/// list; the games' choices), the canvas with the chat page and the more-apps page, and the panels above them all.
/// The groups are kept inside the safe area and above the banner by <see cref="UIPosition"/>s that
/// <see cref="BannerWatch"/> keeps told of the banner. Returns the menu controller, the root of the panels (where the
/// scene puts its further screens) and the record button. Reference units.
/// </summary>
public static class HomeMenuView
{
    public const int MenuOrder = 0, PanelsOrder = 30;
    const string OrlantheEdition = "Orlanthe";
    /// <summary>The gap kept between the banner and the groups above it, reference units.</summary>
    const float BannerGap = 4;

    public sealed record Parts(UIOutDoor Menu, Transform Panels, UIButton RecordButton);

    public static Parts Build(ChatControl chat, Edition edition)
    {
        var menuRoot = Root("HomeMenu", UIKind.Widget, MenuOrder);
        var canvas = Root("HomeCanvas", UIKind.Canvas, ChatPage.SortOrder);
        var panels = Root("HomePanels", UIKind.Widget, PanelsOrder);

        var menu = menuRoot.GameObject.AddComponent<UIOutDoor>();
        menu.MainPanel = menuRoot.GameObject;
        menu.moreApp = HouseApps.Load().Select(a => StoreLink.For(a.Item.Id)).OfType<string>().ToList();
        var screen = MainScreens.Add(menuRoot.GameObject, edition);
        var games = menuRoot.GameObject.AddComponent<GirlButtonAction>();
        menuRoot.GameObject.AddComponent<GirlDynamicBone>();
        menu.Travel = menuRoot.GameObject.AddComponent<Game.Scenes.UIChangeScene>();
        menu.Travel.WalkSceneNames = HomeLinks.Current.WalkScenes.ToArray();
        var select = menuRoot.GameObject.AddComponent<UISelectBG>();
        select.BackgroundCount = HomeBackgrounds.All.Count;
        select.WalkButtonSprites = Enumerable.Range(0, HomeBackgrounds.All.Count).Select(i => HomeBackgrounds.ThumbPrefix + i).ToList();

        var top = Container(menuRoot.RectTransform, "ContanierUp", new Vector2(0.5f, 1), 560);
        var bottom = Container(menuRoot.RectTransform, "ContanierDown", new Vector2(0.5f, 0), 200);
        var choices = Container(menuRoot.RectTransform, "GameChoices", new Vector2(0.5f, 0), 200);
        var chatFrame = UIFactory.Rect(canvas.RectTransform, "ChatFrame");
        chatFrame.Pivot = Vector2.Zero;
        chatFrame.Stretch();
        float banner = BannerSpace.Reserve();
        var watch = menuRoot.GameObject.AddComponent<BannerWatch>();
        watch.Positions.Add(Place(menuRoot.GameObject, top, ContainerEdge.Top, UIType.Widget, 0));
        watch.Positions.Add(Place(menuRoot.GameObject, bottom, ContainerEdge.Bottom, UIType.Widget, banner));
        watch.Positions.Add(Place(menuRoot.GameObject, choices, ContainerEdge.Bottom, UIType.Widget, banner));
        watch.Positions.Add(Place(menuRoot.GameObject, chatFrame, ContainerEdge.Bottom, UIType.Canvas, banner));

        var page = ChatPage.Create(chat, chatFrame);
        var moreApps = MoreAppsPage.Create(canvas.RectTransform);
        var topContent = Content(top);
        var bottomContent = Content(bottom);
        PromotionButtons(topContent, moreApps);
        if (edition.Name == OrlantheEdition) DanceButtons(topContent);

        var language = LanguagePanel.Create(panels.Transform);
        chat._Language = language;
        menu.MixerSet = VoiceEffectPanel.Create(panels.Transform);
        var places = PlacesPanel.Build(panels.Transform, HomeLinks.Current.Activities, menu.Go);
        menu.MoreAppPanel = UIMoreGames.Create(panels.Transform, menu.ShowAds).GameObject;
        var carousel = UIFullScreenMoreView.Create(panels.Transform, menu.ShowAds);
        menu.RatePanel = ModalPanels.Rate(panels.Transform, menu);
        menu.ExitPanel = ModalPanels.Exit(panels.Transform, menu);
        menu.ContinueChatPanel = chat.Panel_ContinueChat;

        var (backgroundIcon, recordButton) = SideColumns.Build(topContent, new SideColumns.Actions(
            Language: language.ShowPanel, Voice: () => menu.MixerSet?.ShowPanel(), Backgrounds: select.ChangeState, Photo: menu.TakePhoto,
            Record: menu.Record, Places: () => places.SetActive(true), MoreGames: menu.ShowMoreApp,
            Carousel: () => { menu.HideAds(); carousel.GameObject.SetActive(true); }, Rate: menu.ShowRatePanel, Share: menu.Share, Exit: menu.ShowExitPanel));
        select.DownButton = backgroundIcon;
        select.TextureSet = [backgroundIcon.Sprite, UISkin.Current.Icon("close", backgroundIcon.RectTransform.SizeDelta.X)];
        select.UIMove = BackgroundStrip.Build(topContent, select, HomeBackgrounds.All.Count);

        bool handGames = edition.CharacterKind == PlayerType.Orlanthe;
        var actions = ActionList.Build(bottomContent, menu, games, handGames);
        select.WalkButton = Dock.Build(bottomContent, new Dock.Tiles(
            Actions: () => { if (actions.List.ActiveSelf) games.HideActionList(); else games.ShowActionList(); },
            Games: menu.SmallGames, Walk: menu.Travel.GoWalkScene, Dress: menu.GoDress,
            Chat: screen is VelmiraUI velmira ? velmira.ShowChatMessage : null));
        var choicesParts = GameControls.Build(choices, games);

        games.actionListObj = actions.List;
        games.handSelect = choicesParts.HandSelect;
        games.fingerSelect = choicesParts.FingerSelect;
        games.ButtonZembly = page.TalkButton.GameObject;
        games.buttonAnim = MenuMotion(menuRoot.GameObject, topContent, bottomContent);
        (games.dropChip, games.noChip, games.yesChip, games.laughChip, games.cryChip) = (GameSounds.Drop, GameSounds.No, GameSounds.Yes, GameSounds.Laugh, GameSounds.Cry);
        if (screen is VelmiraUI main) (main.ContanierUp, main.ContanierDown) = (top.GameObject, bottom.GameObject);
        return new Parts(menu, panels.Transform, recordButton);
    }

    static UIRoot Root(string name, UIKind kind, int order)
    {
        var root = UIRoot.Create(name, kind, order);
        root.ScaleMode = UIScaleMode.MatchWidth;
        return root;
    }

    /// <summary>A group as wide as the screen, pinned by its top or bottom edge (its pivot) and placed by a <see cref="UIPosition"/>.</summary>
    static RectTransform Container(RectTransform root, string name, Vector2 pivot, float height)
    {
        var rect = UIFactory.Rect(root, name, 480, height);
        rect.Pivot = pivot;
        return rect;
    }

    /// <summary>What moves inside a group when the games hide the menu: the group itself stays where the layout puts it.</summary>
    static RectTransform Content(RectTransform container)
    {
        var content = UIFactory.Rect(container, "Content");
        content.Stretch();
        return content;
    }

    static UIPosition Place(GameObject host, RectTransform container, ContainerEdge edge, UIType type, float banner)
    {
        var position = host.AddComponent<UIPosition>();
        position.CurrentUIType = type;
        position.Edge = edge;
        position.bannerHight = banner > 0 ? banner + BannerGap : 0;
        if (type == UIType.Widget) position.ContainerWidget = container;
        else position.ContainerCanvas = container;
        return position;
    }

    /// <summary>The cross-promotion button (top left) and the more-apps button (top right) in the top group.</summary>
    static void PromotionButtons(RectTransform top, MoreAppsHandler moreApps)
    {
        var promo = CrossPromoWindow.CreateButton(top).Rect();
        promo.Place(new Vector2(0, 1), new Vector2(HomeLook.Margin - 6, -HomeLook.Margin + 6), promo.SizeDelta);
        if (moreApps._moreAppsBtn?.Transform is RectTransform button)
        {
            button.SetParent(top, false);
            button.Place(new Vector2(1, 1), new Vector2(-HomeLook.Margin + 6, -HomeLook.Margin + 6), button.SizeDelta);
        }
    }

    /// <summary>The Orlanthe edition's dance buttons, in the top row between the promotion buttons.</summary>
    static void DanceButtons(RectTransform top)
    {
        var group = (RectTransform)Dance.UIOrlanthe.Create(top).Transform;
        group.Place(new Vector2(0.5f, 1), new Vector2(0, -HomeLook.Margin - 36), group.SizeDelta);
    }

    /// <summary>The home buttons' animator: "Hide" moves the groups off the screen's edges, "Show" brings them back.</summary>
    static UIMotion MenuMotion(GameObject host, RectTransform top, RectTransform bottom)
    {
        var motion = host.AddComponent<UIMotion>();
        motion.Seconds = 0.45f;
        motion.Add(top, t => t switch { "Hide" => new UIMotion.Pose(new Vector2(0, 200), 0f), "Show" => new UIMotion.Pose(Vector2.Zero), _ => null });
        motion.Add(bottom, t => t switch { "Hide" => new UIMotion.Pose(new Vector2(0, -260), 0f), "Show" => new UIMotion.Pose(Vector2.Zero), _ => null });
        return motion;
    }
}
