using System.Numerics;
using Platform;

namespace Game.App;

/// <summary>
/// An action prop that can fly the main camera to a viewpoint while it runs: <see cref="DelayTime"/> seconds after
/// the prop starts the camera tweens to <see cref="Movetarget"/>'s position and rotation over
/// <see cref="MoveCameraTime"/>, <see cref="DelayBackTime"/> seconds after leaving it tweens back to where it stood
/// at the first frame (<see cref="StartPos"/>, <see cref="StartRot"/>), and the prop hides when it is back. A stop
/// puts the camera back at once.
/// </summary>
public abstract class CameraFlightProp : ActionProp
{
    public bool IsCameraMove;
    public Transform? Movetarget;
    public float DelayTime, MoveCameraTime, DelayBackTime;
    public Vector3 StartPos;
    public Quaternion StartRot = Quaternion.Identity;

    static Transform? MainCamera => Camera.Main?.Transform;

    protected override void Start()
    {
        base.Start();
        if (IsCameraMove && MainCamera is { } camera)
        {
            StartPos = camera.Position;
            StartRot = camera.Rotation;
        }
    }

    protected override void OnStarted()
    {
        if (IsCameraMove) Invoke(nameof(MoveCamera), DelayTime);
    }

    protected override void PutCameraBack()
    {
        if (!IsCameraMove || MainCamera is not { } camera) return;
        Tweens.Kill(camera);
        camera.Position = StartPos;
        camera.Rotation = StartRot;
    }

    [Callable]
    public void MoveCamera()
    {
        if (MainCamera is { } camera && Movetarget != null)
        {
            camera.TweenMove(Movetarget.Position, MoveCameraTime);
            camera.TweenRotate(Movetarget.EulerAngles, MoveCameraTime, RotateMode.Shortest);
        }
        Invoke(nameof(MoveCameraBack), DelayBackTime);
    }

    [Callable]
    public void MoveCameraBack()
    {
        if (MainCamera is not { } camera)
        {
            HideChildItem();
            return;
        }
        camera.TweenMove(StartPos, MoveCameraTime).OnComplete(HideChildItem);
        camera.TweenRotate(StartRot, MoveCameraTime);
    }
}
