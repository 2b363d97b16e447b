using Platform;

namespace Game.Ads;

/// <summary>
/// A second-network show listener that does what every screen's listener does: start and click do nothing; after
/// a failure or a completion the placement's ready flag is cleared and the service loads it again; then the
/// screen hears whether the video was watched to its end. A screen that must be the listener itself calls
/// <see cref="AdPatterns.ReloadPlacement"/> from its own callbacks.
/// </summary>
public sealed class VidoraShowListener(Action<bool> ended, bool logFailure) : IVidoraShowListener
{
    public void OnVidoraAdsShowStart(string placementId) { }
    public void OnVidoraAdsShowClick(string placementId) { }

    public void OnVidoraAdsShowFailure(string placementId, VidoraShowError error, string message)
    {
        if (logFailure) AdPatterns.ScreenShowFailed(placementId, error, message);
        else AdPatterns.ReloadPlacement(placementId);
        ended(false);
    }

    public void OnVidoraAdsShowComplete(string placementId, VidoraShowCompletionState state)
    {
        ended(AdPatterns.ScreenShowCompleted(placementId, state));
    }
}
