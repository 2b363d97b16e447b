using Platform;
using Platform.UI;

namespace Game.App;

/// <summary>
/// Plays the finished recording's pictures (without sound) in the recording panel while it is shown, decoded by the
/// platform's <see cref="VideoFrameReader"/> into <see cref="Screen"/>'s texture and started over at the end; it
/// runs on real time, so it plays while the game is frozen.
/// </summary>
public sealed class RecordPreview : Behaviour
{
    public const int Width = 216, Height = 360;

    public UIRecording? Recording;
    public UIImage? Screen;

    Texture2D? picture;
    VideoFrameReader? reader;
    bool reported;

    protected override void OnEnable()
    {
        if (Recording?.Recorder?.PreviewPath is not { } path || Screen == null) return;
        if (picture == null)
        {
            picture = new Texture2D(Width, Height, "recording preview");
            Screen.Sprite = new Sprite(picture, name: "recording preview");
        }
        picture.Fill(Color.FromHex(0x2B2230));
        picture.Apply();
        reader = new VideoFrameReader(Application.Settings, path, picture);
        reported = false;
    }

    protected override void Update()
    {
        if (reader == null) return;
        reader.Advance(GameTime.UnscaledDeltaTime);
        if (reader.Failed is { } why && !reported)
        {
            reported = true;
            Log.Warning("RecordPreview: the recording can't be shown: " + why);
        }
    }

    protected override void OnDisable()
    {
        reader?.Dispose();
        reader = null;
    }
}
