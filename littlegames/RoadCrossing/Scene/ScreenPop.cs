using Game.LittleGames.Frame;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>Pops a screen's card in whenever the screen is shown (on real time, so it moves while the game is paused).</summary>
public sealed class ScreenPop : Behaviour
{
    public Transform? card;

    protected override void OnEnable() => PanelMotion.Pop(GameObject, card);
}
