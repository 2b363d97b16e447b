using Game.App;
using Platform;

namespace Game.Ads;

/// <summary>
/// The ways screens use the ad service, once, so that no screen copies them. A missing service counts as no ad
/// ready. The methods that return bool return false, and do nothing, when their ad is not ready; the screen then
/// goes on or tries another ad, as it must. Banners need no helper: a screen calls
/// <c>MobileAdsManager.Instance?.ShowBannerAds(BannerAnchor.LowerCenter)</c> when shown and
/// <c>HideBannerAds()</c> when a full-screen panel covers it.
/// </summary>
public static class AdPatterns
{
    static MobileAdsManager? Ads => MobileAdsManager.Instance;

    /// <summary>Interstitial with continuation: shows the interstitial; <paramref name="continueFlow"/> runs once, when it closes.</summary>
    public static bool InterstitialThen(Action continueFlow)
    {
        var ads = Ads;
        if (ads == null || !ads.IsInterstitialReady) return false;
        EventHandle? handler = null;
        handler = () =>
        {
            ads.InterstitialClosed -= handler;
            continueFlow();
        };
        ads.InterstitialClosed += handler;
        ads.ShowInterstitial();
        return true;
    }

    /// <summary>Rewarded ad through the second network: shows "rewardedVideo"; <paramref name="grant"/> runs only when it was watched to its end.</summary>
    public static bool RewardedVideoThen(Action grant)
    {
        var ads = Ads;
        if (ads == null || !ads.IsRewardedVideoReady) return false;
        ads.ShowVidoraRewardAds(new VidoraShowListener(watched => { if (watched) grant(); }, logFailure: true));
        return true;
    }

    /// <summary>Rewarded ad through the first network: shows it; <paramref name="grant"/> runs when it closes, watched to the end or not.</summary>
    public static bool RewardedAdThen(Action grant)
    {
        var ads = Ads;
        if (ads == null || !ads.IsAdmobRewardedAdReady) return false;
        EventHandle? handler = null;
        handler = () =>
        {
            ads.RewardAdClosed -= handler;
            grant();
        };
        ads.RewardAdClosed += handler;
        ads.ShowRewardedAd();
        return true;
    }

    /// <summary>The "video" placement with a listener: shows it; <paramref name="continueFlow"/> runs when it ends or fails.</summary>
    public static bool VideoThen(Action continueFlow)
    {
        var ads = Ads;
        if (ads == null || !ads.IsVideoReady) return false;
        ads.ShowVidoraAds(new VidoraShowListener(_ => continueFlow(), logFailure: false));
        return true;
    }

    /// <summary>Leaving with an ad: <see cref="MobileAdsManager.ShowInterstitialAds"/>, or a direct load when there is no service.</summary>
    public static void LeaveThroughInterstitial(string scene)
    {
        if (Ads is { } ads) ads.ShowInterstitialAds(scene);
        else SceneManager.LoadScene(scene);
    }

    /// <summary>Leaving with an ad, the second network's video or the interstitial first at equal odds.</summary>
    public static void LeaveWithAd(string scene) => LeaveWithAd(scene, Rand.Range(0, 2));

    /// <summary>
    /// Leaving with an ad: with <paramref name="draw"/> 0 the "video" placement is tried first, else the interstitial;
    /// then the other; the scene opens directly when neither is ready.
    /// </summary>
    public static void LeaveWithAd(string scene, int draw)
    {
        var ads = Ads;
        bool video = ads is { IsVideoReady: true }, interstitial = ads is { IsInterstitialReady: true };
        if (video && (draw == 0 || !interstitial)) ads!.ShowSpecialVideo(scene);
        else if (interstitial) ads!.ShowInterstitialAds(scene);
        else SceneManager.LoadScene(scene);
    }

    /// <summary>A screen's own second-network listener heard a failure: the failure line, and the placement loads again.</summary>
    public static void ScreenShowFailed(string placementId, VidoraShowError error, string message)
    {
        LogShowFailure(placementId, error, message);
        ReloadPlacement(placementId);
    }

    /// <summary>A screen's own second-network listener heard a completion: the placement loads again; true when the video was watched to its end.</summary>
    public static bool ScreenShowCompleted(string placementId, VidoraShowCompletionState state)
    {
        ReloadPlacement(placementId);
        return state == VidoraShowCompletionState.Completed;
    }

    /// <summary>What a screen's own second-network listener does after a failure or a completion.</summary>
    public static void ReloadPlacement(string placementId) => Ads?.ReloadVidoraPlacement(placementId);

    /// <summary>The failure line of a screen's second-network listener.</summary>
    public static void LogShowFailure(string placementId, VidoraShowError error, string message)
        => Log.Warning(MobileAdsManager.ShowFailureLine(placementId, error, message));
}
