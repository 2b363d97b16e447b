using Platform;

namespace Game.App;

/// <summary>
/// A scene component that follows the girl's <see cref="PlayerAniController.MoveComplete"/>: <see cref="Listen"/>
/// (called from the subclass's hook of choice) finds her when <see cref="playerControl"/> is unset and subscribes
/// <see cref="OnMoveComplete"/>; destroying the component unsubscribes it.
/// </summary>
public abstract class GirlMoveListener : Behaviour
{
    /// <summary>The code <see cref="PlayerAniController.MoveComplete"/> carries when she enters the screen.</summary>
    public const int EnterScreenCode = -1;

    public PlayerAniController? playerControl;

    PlayerAniController? subscribed;

    protected void Listen()
    {
        playerControl ??= FindObjectOfType<PlayerAniController>();
        if (subscribed != null) subscribed.MoveComplete -= OnMoveComplete;
        subscribed = playerControl;
        if (subscribed != null) subscribed.MoveComplete += OnMoveComplete;
    }

    protected abstract void OnMoveComplete(object? sender, int code);

    protected override void OnDestroy()
    {
        if (subscribed != null) subscribed.MoveComplete -= OnMoveComplete;
        subscribed = null;
    }
}
