using System.Numerics;
using Platform;

namespace Game.App;

/// <summary>
/// Walks the girl in along a path each time she enters the screen (<see cref="PlayerAniController.MoveComplete"/>
/// with −1): her running tweens are cancelled, she is put at <see cref="StartPos"/> when one is set, and she follows
/// <see cref="Path"/> (world points) over <see cref="MoveTime"/> seconds on a Catmull-Rom curve, facing a little
/// ahead and turning only about the vertical axis; 0.2 s after the walk she takes her idle pose. Subscribes at
/// creation and unsubscribes when destroyed.
/// </summary>
public sealed class MovePrologue : GirlMoveListener
{
    const int Subdivisions = 8;
    const float LookAhead = 0.01f, SettleSeconds = 0.2f;

    public Transform? StartPos;
    public List<Vector3> Path = new();
    public float MoveTime;

    protected override void Awake() => Listen();

    protected override void OnMoveComplete(object? sender, int code)
    {
        if (code != EnterScreenCode || playerControl == null) return;
        var girl = playerControl.Transform;
        Tweens.Kill(girl);
        if (StartPos != null)
        {
            girl.LocalPosition = StartPos.LocalPosition;
            girl.LocalRotation = StartPos.LocalRotation;
        }
        var options = new PathOptions { Subdivisions = Subdivisions, LookAhead = LookAhead, LockRotation = AxisConstraint.X | AxisConstraint.Z };
        girl.TweenPath(Path, MoveTime, options).OnComplete(() => Invoke(nameof(MoveEnd), SettleSeconds));
    }

    void MoveEnd()
    {
        playerControl?.ResetPlayerIdlePos();
        Log.Info("----------MoveEnd-----");
    }
}
