using Game.Ads;
using Game.App;
using Platform;
using Platform.UI;

namespace Game.Home;

/// <summary>
/// The special action, unlocked for good by one rewarded ad ("HaveBuyAction"), and the hat that its button switches
/// on and off ("ChristmasHat"). The button shows when the action is unlocked or a rewarded video of the second network
/// is ready, decided each time the component is enabled. A click starts the action, or offers the rewarded video of
/// the second network, else the first network's rewarded ad; either grants the action (the first network's on
/// closing, watched or not). The Velmira girl's special action is her dance scene; the others play action 6.
/// </summary>
public sealed class UIOtherAction : Behaviour, IVidoraShowListener
{
    public const string HaveBuyActionKey = "HaveBuyAction", ChristmasHatKey = "ChristmasHat";
    public const string HatHolderName = "ItemChristmasHat";
    public const string DanceScene = "DanceScene";
    const float LightSeconds = 3f;

    public GameObject? Button, ButtonPoint, UpgradeLight;
    public UIImage? buttonBg;
    /// <summary>Sprite resource paths of the button's face: entry 0 locked, entry 1 unlocked.</summary>
    public string[] buttonSpriteName = ["", ""];
    public PlayerAniController? playerSet;
    public bool isShowChristmas;
    public GameObject? christmasHat;
    public ScaleTween? christmasTween;

    static MobileAdsManager? Ads => MobileAdsManager.Instance;

    protected override void Awake()
    {
        playerSet ??= FindObjectOfType<PlayerAniController>();
        var kind = playerSet?.CurrentPlayerType;
        if (kind is not ((PlayerType)3 or (PlayerType)6)) return;
        christmasHat ??= GameObject.Find(HatHolderName)?.Transform is { ChildCount: > 0 } holder ? holder.GetChild(0).GameObject : null;
        if (christmasHat == null)
        {
            Log.Warning($"UIOtherAction: there is no \"{HatHolderName}\" with a hat in the scene.");
            return;
        }
        christmasTween ??= christmasHat.GetComponent<ScaleTween>();
        isShowChristmas = Prefs.GetInt(ChristmasHatKey, 0) == 1;
        christmasHat.SetActive(isShowChristmas);
    }

    protected override void OnEnable()
    {
        if (Button == null) return;
        bool unlocked = Prefs.GetInt(HaveBuyActionKey, 0) == 1;
        SetFace(unlocked ? 1 : 0);
        if (unlocked)
        {
            ButtonPoint?.SetActive(false);
            Button.SetActive(true);
        }
        else
        {
            bool offer = Ads is { IsRewardedVideoReady: true };
            Button.SetActive(offer);
            ButtonPoint?.SetActive(offer);
        }
        if (UpgradeLight is { ActiveSelf: true }) UpgradeLight.SetActive(false);
    }

    public void ClickButton()
    {
        var ads = Ads;
        if (Prefs.GetInt(HaveBuyActionKey, 0) == 1) StartAction();
        else if (ads is { IsRewardedVideoReady: true }) ads.ShowVidoraRewardAds(this);
        else if (ads is { IsAdmobRewardedAdReady: true })
        {
            ads.RewardAdClosed -= OnRewardAdClosed;
            ads.RewardAdClosed += OnRewardAdClosed;
            ads.ShowRewardedAd();
        }
    }

    public void StartAction()
    {
        if (playerSet?.CurrentPlayerType == PlayerType.Velmira)
        {
            if (!SceneManager.SceneExists(DanceScene))
            {
                Log.Warning($"UIOtherAction: the scene \"{DanceScene}\" is not in this build.");
                return;
            }
            Ads?.HideBannerAds();
            SceneManager.LoadScene(DanceScene);
        }
        else if (UIOutDoor.instance is { } menu) menu.ClickPlayerAni("6");
    }

    public void ChristmasButtonClick()
    {
        if (christmasHat == null)
        {
            Log.Warning("UIOtherAction: there is no hat to put on.");
            return;
        }
        if (isShowChristmas)
        {
            Prefs.SetInt(ChristmasHatKey, 0);
            isShowChristmas = false;
            christmasTween?.PlayReverse();
            christmasHat.SetActive(false);
            return;
        }
        Prefs.SetInt(ChristmasHatKey, 1);
        isShowChristmas = true;
        christmasHat.SetActive(true);
        christmasTween?.ResetToBeginning();
        christmasTween?.PlayForward();
        UIOutDoor.instance?.ClickPlayerAni("7");
    }

    public void HideLight() => UpgradeLight?.SetActive(false);

    public void OnRewardAdClosed()
    {
        if (Ads is { } ads) ads.RewardAdClosed -= OnRewardAdClosed;
        Grant();
    }

    public void OnVidoraAdsShowStart(string placementId) { }
    public void OnVidoraAdsShowClick(string placementId) { }

    public void OnVidoraAdsShowFailure(string placementId, VidoraShowError error, string message) => AdPatterns.ScreenShowFailed(placementId, error, message);

    public void OnVidoraAdsShowComplete(string placementId, VidoraShowCompletionState state)
    {
        if (AdPatterns.ScreenShowCompleted(placementId, state)) Grant();
    }

    void Grant()
    {
        Prefs.SetInt(HaveBuyActionKey, 1);
        StartAction();
        ButtonPoint?.SetActive(false);
        UpgradeLight?.SetActive(true);
        SetFace(1);
        Invoke(nameof(HideLight), LightSeconds);
    }

    void SetFace(int entry)
    {
        if (buttonBg != null && Resources.Load<Sprite>(buttonSpriteName[entry]) is { } face) buttonBg.Sprite = face;
    }
}
