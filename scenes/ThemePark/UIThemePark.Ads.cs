using Game.Ads;
using Platform;

namespace Game.Scenes;

// The not-enough-coins panel: a rewarded ad of either network pays 20 coins; the panel stays open after it.
public sealed partial class UIThemePark
{
    [Callable]
    public void WatchAds()
    {
        PlayClickAudio();
        var ads = MobileAdsManager.Instance;
        if (ads == null) return;
        if (ads.IsRewardedVideoReady) ads.ShowVidoraRewardAds(this);
        else if (ads.IsAdmobRewardedAdReady)
        {
            ads.RewardAdClosed -= OnRewardAdClosed;
            ads.RewardAdClosed += OnRewardAdClosed;
            ads.ShowRewardedAd();
        }
    }

    [Callable]
    public void CancelAds()
    {
        PlayClickAudio();
        AdsPanel?.SetActive(false);
        SetTouchControls(true);
    }

    /// <summary>The first network's rewarded ad closed: the reward is paid whether or not it was watched to the end.</summary>
    public void OnRewardAdClosed()
    {
        if (MobileAdsManager.Instance is { } ads) ads.RewardAdClosed -= OnRewardAdClosed;
        Reward();
    }

    void Reward()
    {
        Game.App.PlayerPrefsKey.AddGameCoins(RewardCoins);
        SetCoins();
    }


    public void OnVidoraAdsShowStart(string placementId) { }
    public void OnVidoraAdsShowClick(string placementId) { }
    public void OnVidoraAdsShowFailure(string placementId, VidoraShowError error, string message) => AdPatterns.ScreenShowFailed(placementId, error, message);

    public void OnVidoraAdsShowComplete(string placementId, VidoraShowCompletionState state)
    {
        if (AdPatterns.ScreenShowCompleted(placementId, state)) Reward();
    }
}
