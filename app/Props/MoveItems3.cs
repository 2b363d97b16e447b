using Platform;

namespace Game.App;

/// <summary>
/// A prop that starts <see cref="DelayStart"/> seconds after its action (it counts as running from the action on, so
/// another action in between cancels the start); "Play" is always triggered; it may fly the camera.
/// </summary>
public sealed class MoveItems3 : CameraFlightProp
{
    public float DelayStart;

    protected override void OnAction()
    {
        IsMove = true;
        Invoke(nameof(DelayStartSet), DelayStart);
    }

    [Callable]
    public void DelayStartSet() => StartProp(alwaysPlay: true);
}
