using Game.Ads;
using Platform;

namespace Game.LittleGames.Frame;

// The rewarded continuation: the game shows the second network's "rewardedVideo" with itself as the show
// listener, grants the continuation only for a video watched to its end, and has the placement reloaded after
// every completion or failure.
public abstract partial class LittleGameController : IVidoraShowListener
{
    /// <summary>Offers the rewarded video; false (and nothing shown) when there is no service or no video ready.</summary>
    protected bool ShowRewardedContinuation()
    {
        var ads = MobileAdsManager.Instance;
        if (ads == null || !ads.IsRewardedVideoReady) return false;
        ads.ShowVidoraRewardAds(this);
        return true;
    }

    /// <summary>The video was watched to its end: the game goes on (revive, more attempts, more time).</summary>
    protected virtual void GrantContinuation() { }

    /// <summary>The video was skipped or failed to show: no continuation.</summary>
    protected virtual void ContinuationRefused() { }

    public void OnVidoraAdsShowStart(string placementId) { }
    public void OnVidoraAdsShowClick(string placementId) { }

    public void OnVidoraAdsShowFailure(string placementId, VidoraShowError error, string message)
    {
        AdPatterns.ScreenShowFailed(placementId, error, message);
        if (!IsDestroyed) ContinuationRefused();
    }

    public void OnVidoraAdsShowComplete(string placementId, VidoraShowCompletionState state)
    {
        bool watched = AdPatterns.ScreenShowCompleted(placementId, state);
        if (IsDestroyed) return;
        if (watched) GrantContinuation();
        else ContinuationRefused();
    }
}
