using Platform;
using Platform.UI;

namespace Game.LittleGames.RoadCrossing;

/// <summary>The start screen doubles as the pause screen: once the game has started it says "PAUSED" and the shop waits for the next game.</summary>
public sealed class StartScreenView : Behaviour
{
    public const string StartTitle = "ROAD CROSSING", PausedTitle = "PAUSED";

    public RCGGameController? game;
    public UIText? title;
    public GameObject? shopButton;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    void Refresh()
    {
        bool started = game?.HasStarted == true;
        if (title != null) title.Text = started ? PausedTitle : StartTitle;
        shopButton?.SetActive(!started);
    }
}
