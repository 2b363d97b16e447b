namespace Game.App;

/// <summary>Puts every piece of run-time static state back to its launch value: at start-up, and before each test.</summary>
public static class RunState
{
    public static void Reset()
    {
        PlayerPrefsKey.ResetRunState();
        Game.Scenes.NavigateToTarget.ResetShared();
        Home.UIOutDoor.instance = null;
        LittleGames.LittleGameRunState.Reset();
        Dance.YogaUI.main = null;
        Home.Dress.UIFurnitureInfo.instance = null;
        ScreenShotPath.ResetRunState();
    }
}
