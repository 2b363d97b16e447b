namespace Game.App;

/// <summary>A prop that starts on its action; "Play" is triggered only when its animator has parameters; it may fly the camera.</summary>
public sealed class MoveItems2 : CameraFlightProp
{
    protected override bool AlwaysPlays => false;
}
