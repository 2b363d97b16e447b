using Platform;

namespace Game.App;

/// <summary>
/// The photo screen as the home menu uses it (<see cref="ScreenShotControl"/> implements it): take a photo from the
/// photo button, ask whether one is being taken or its preview panel is open, and close the preview from the back
/// key. The menu finds it by type at its first frame; without one, the photo button only logs.
/// </summary>
public interface IPhotoControl
{
    /// <summary>A photo is being taken.</summary>
    bool IsTakeShot { get; }
    /// <summary>The preview panel, or null.</summary>
    GameObject? ScreenShotPanel { get; }
    void CaptureRenderTexture();
    void CloseScreenShot();
}
