using System.Numerics;
using Platform;

namespace Game.App;

/// <summary>
/// Shakes the main camera around its place for a moment: while a shake runs, the camera jumps to a random offset
/// of up to <see cref="shakeDelta"/> × (<see cref="shakeLevel"/> − 1) on x and y about <see cref="defaultPos"/>
/// every 1 / <see cref="fps"/> seconds, and goes back when <see cref="setShakeTime"/> seconds are over. A scene
/// that holds it shakes once at its start unless it turns <see cref="isshakeCamera"/> off.
/// </summary>
public sealed class ShakeCamera : Behaviour
{
    const float FrameTimeStart = 0.03f, ShakeDeltaStart = 0.005f;

    public float shakeLevel = 3f;
    public float setShakeTime = 0.2f;
    public float shakeFps = 45f;
    public float fps;
    public float shakeTime;
    public float frameTime;
    public float shakeDelta = ShakeDeltaStart;
    public Vector3 defaultPos;
    public Vector3 SetVec;
    public Camera? selfCamera;
    public bool isshakeCamera = true;

    protected override void Awake()
    {
        selfCamera = Camera.Main;
        if (selfCamera != null) defaultPos = SetVec = selfCamera.Transform.Position;
    }

    protected override void Start() => ResetShake();

    protected override void Update()
    {
        if (!isshakeCamera || shakeTime <= 0f || selfCamera == null) return;
        shakeTime -= GameTime.DeltaTime;
        if (shakeTime <= 0f)
        {
            EndShake();
            return;
        }
        frameTime += GameTime.DeltaTime;
        if (frameTime <= 1f / fps) return;
        frameTime = 0f;
        selfCamera.Transform.Position = new Vector3(
            defaultPos.X + shakeDelta * (shakeLevel * Rand.Value - 1f),
            defaultPos.Y + shakeDelta * (shakeLevel * Rand.Value - 1f),
            selfCamera.Transform.Position.Z);
    }

    [Callable]
    public void shake()
    {
        isshakeCamera = true;
        shakeTime = setShakeTime;
    }

    [Callable]
    public void StopShake()
    {
        if (isshakeCamera) EndShake();
    }

    void EndShake()
    {
        if (selfCamera != null) selfCamera.Transform.Position = defaultPos;
        isshakeCamera = false;
        ResetShake();
    }

    void ResetShake()
    {
        fps = shakeFps;
        shakeTime = setShakeTime;
        frameTime = FrameTimeStart;
        shakeDelta = ShakeDeltaStart;
    }
}
