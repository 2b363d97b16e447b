using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.App;

/// <summary>
/// Builds the screen recording: its <see cref="UIRecording"/>, the record button (hidden until the recorder is ready)
/// and the hidden panel that plays the finished recording with its save, share and discard buttons.
/// </summary>
public static class RecordPanel
{
    static readonly Vector2 Picture = new(RecordPreview.Width, RecordPreview.Height);

    /// <summary>
    /// The recording under <paramref name="parent"/> (a UI element; the panel covers it), following the recorder
    /// while it is shown. <paramref name="recordButton"/> is the scene's record button, wired by the scene to
    /// <see cref="UIRecording.StartRecording"/> (the home menu's goes through the menu); it is hidden until the recorder
    /// is ready and shows the recording's pictures. Without one the recording makes its own in the top right corner.
    /// </summary>
    public static UIRecording Create(Transform parent, UIButton? recordButton = null)
    {
        var root = UIFactory.Rect(parent, "Recording");
        root.Stretch();
        var recording = root.GameObject.AddComponent<UIRecording>();
        if (recordButton == null)
        {
            recordButton = UIFactory.IconButton(root, "RecordButton", "play", fill: UIPalette.Panel, size: 56);
            var rect = (RectTransform)recordButton.Transform;
            rect.Place(new Vector2(1, 1), new Vector2(-52, -150), rect.SizeDelta);
            recordButton.OnClick.AddListener(recording.StartRecording);
        }
        recordButton.GameObject.SetActive(false);
        recording.RecordButton = recordButton;

        var (panel, picture) = CaptureLook.Panel(root, "Panel_Record", Picture,
            new("Save", "check", "Capture_Save", UIPalette.Success, recording.SavePreview),
            new("Share", "share", "Capture_Share", UIPalette.Secondary, recording.SharePreview),
            new("Discard", "close", "Capture_Discard", UIPalette.Danger, recording.Discard));
        var preview = picture.GameObject.AddComponent<RecordPreview>();
        (preview.Recording, preview.Screen) = (recording, picture);
        recording.Panel_Record = panel;
        return recording;
    }
}
