using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.App;

/// <summary>Builds the photo screen: its <see cref="ScreenShotControl"/> and the hidden preview panel with the photo and its save, share and close buttons.</summary>
public static class PhotoScreen
{
    static readonly Vector2 Picture = new(264, 440);

    /// <summary>
    /// The photo screen under <paramref name="parent"/> (a UI element; the panel covers it). The photo button calls
    /// <see cref="ScreenShotControl.CaptureRenderTexture"/>; under a widget root the preview is the widget one.
    /// </summary>
    public static ScreenShotControl Create(Transform parent)
    {
        var root = UIFactory.Rect(parent, "ScreenShot");
        root.Stretch();
        var control = root.GameObject.AddComponent<ScreenShotControl>();
        var (panel, picture) = CaptureLook.Panel(root, "ScreenShotPanel", Picture,
            new("Save", "check", "Capture_Save", UIPalette.Success, control.SaveScreenShot),
            new("Share", "share", "Capture_Share", UIPalette.Secondary, control.ShareTexture),
            new("Close", "close", "Capture_Close", UIPalette.TextMuted, control.CloseScreenShot));
        control.ScreenShotPanel = panel;
        control.IsNGUI = root.OwningRoot?.Kind != UIKind.Canvas;
        if (control.IsNGUI) control.TextureShot = picture;
        else control.TextureShot2 = picture;
        return control;
    }
}
