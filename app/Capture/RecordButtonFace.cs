using Platform;
using Platform.UI;

namespace Game.App;

/// <summary>
/// The record button's two pictures by name: "Record_1" (ready: a red dot) and "Record_2" (recording: a red stop
/// square), made once per run in the resource folder. Setting one puts it on the button's icon ("Icon" child), or on
/// the button's own image when it has no icon.
/// </summary>
public static class RecordButtonFace
{
    const float Size = 40;

    public static void Set(UIButton button, string pictureName)
    {
        var sprite = Load(pictureName);
        var image = button.Transform.Find("Icon")?.GetComponent<UIImage>() ?? button.GetComponent<UIImage>();
        if (sprite != null && image != null) image.Sprite = sprite;
    }

    static Sprite? Load(string name)
    {
        var resources = Runtime.Current.Resources;
        if (!resources.Contains(UIRecording.ReadyPicture))
        {
            resources.Register(UIRecording.ReadyPicture, () => UISkin.Current.Circle(Size * 0.8f, UIPalette.Danger));
            resources.Register(UIRecording.RecordingPicture, () => UISkin.Current.RoundedRect(Size * 0.12f, UIPalette.Danger));
        }
        return resources.Load<Sprite>(name);
    }
}
