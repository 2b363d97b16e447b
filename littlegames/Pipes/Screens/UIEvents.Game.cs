using Game.Ads;
using Platform;

namespace Game.LittleGames.Pipes;

// The game scene's handlers and the rewarded video that refills the extra-time uses.
public sealed partial class UIEvents : IVidoraShowListener
{
    public void PauseButtonEvent() => GameManager.instance?.Pause();
    public void ResumeGameButtonEvent() => GameManager.instance?.Resume();
    public void GameNextButtonEvent() => GameManager.instance?.NextLevel();
    public void GameBackButtonEvent() => GameManager.instance?.PreviousLevel();
    public void TimeIncButtonEvent() => Timer.instance?.IncreaseTime();

    /// <summary>The increase-time dialog: yes shows the rewarded video when one is ready; either way the game goes on.</summary>
    public void IncreaseTimeDialogEvent(GameObject button)
    {
        AudioClips.instance?.PlayButtonClickSFX();
        if (button.Name == YesButton)
        {
            Log.Info("Increase Time Dialog : Yes button clicked");
            if (MobileAdsManager.Instance is { IsRewardedVideoReady: true } ads) ads.ShowVidoraRewardAds(this);
        }
        else if (button.Name == NoButton) Log.Info("Increase Time : No button clicked");
        GoOn(GameManager.instance?.increaseTimeDialog);
    }

    public void CloseNoConnectionDialog()
    {
        AudioClips.instance?.PlayButtonClickSFX();
        GoOn(GameManager.instance?.noConnectionDialog);
    }

    static void GoOn(Dialog? dialog)
    {
        if (GameManager.instance is { } game) game.isRunning = true;
        Timer.instance?.Resume();
        dialog?.Hide(false);
    }

    /// <summary>The win dialog's next button: the level table after the table's last level, else the next level.</summary>
    public void WinDialogNextButtonEvent()
    {
        if (TableLevel.selectedLevel is { } level && level.ID >= LevelsTable.levels.Count)
        {
            LoadLevelsScene();
            return;
        }
        BlackArea.Hide();
        WinDialog.instance?.Hide(false);
        GameManager.instance?.NextLevel();
    }

    public void OnVidoraAdsShowStart(string placementId) { }
    public void OnVidoraAdsShowClick(string placementId) { }

    public void OnVidoraAdsShowFailure(string placementId, VidoraShowError error, string message) => AdPatterns.ScreenShowFailed(placementId, error, message);

    public void OnVidoraAdsShowComplete(string placementId, VidoraShowCompletionState state)
    {
        if (AdPatterns.ScreenShowCompleted(placementId, state)) Timer.RefillUses();
    }
}
