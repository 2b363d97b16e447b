using System.Numerics;
using Platform;

namespace Game.App;

/// <summary>
/// Fits the camera on its object to the screen's shape at the first frame: the scene is laid out for the
/// <see cref="width"/> × <see cref="height"/> reference screen, and a screen taller than that (relative to its
/// width) widens the view by the ratio of the two aspect ratios: an orthographic size, or else the vertical field of
/// view, is multiplied by it. With <see cref="IsSetBg"/> the background is scaled up by the same ratio (the larger
/// rate over the smaller) so that it still fills the view.
/// </summary>
public sealed class CameraAdjust : Behaviour
{
    public float width = 480, height = 800;
    /// <summary>The reference screen's height over width, and the device's.</summary>
    public float rate1, rate2;
    /// <summary>The camera's field of view (or orthographic size) before the fit.</summary>
    public float startFOV = 60f;
    public Camera? CurrentCamera;
    public bool IsSetBg;
    public Transform? BgTrans;
    public Vector3 BgScale;

    protected override void Start()
    {
        rate1 = height / width;
        rate2 = Screen.Height / (float)Screen.Width;
        CurrentCamera = GetComponent<Camera>();
        if (CurrentCamera != null)
        {
            float widen = rate2 / rate1;
            if (CurrentCamera.Orthographic)
            {
                startFOV = CurrentCamera.OrthographicSize;
                CurrentCamera.OrthographicSize = startFOV * widen;
            }
            else
            {
                startFOV = CurrentCamera.FieldOfView;
                CurrentCamera.FieldOfView = startFOV * widen;
            }
        }
        if (IsSetBg && BgTrans != null)
        {
            BgScale = BgTrans.LocalScale;
            BgTrans.LocalScale = BgScale * (MathF.Max(rate1, rate2) / MathF.Min(rate1, rate2));
        }
    }
}
