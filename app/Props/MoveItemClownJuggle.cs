using Platform;

namespace Game.App;

/// <summary>The juggling set: on its action it always starts its "Play" animation and cues the girl's own juggle (her animator trigger "Juggle"); it never moves the camera.</summary>
public sealed class MoveItemClownJuggle : ActionProp
{
    public const string JuggleTrigger = "Juggle";

    protected override void OnStarted() => playerControl?.playerAni?.SetTrigger(JuggleTrigger);
}
