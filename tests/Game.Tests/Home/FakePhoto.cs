using Game.App;
using Game.Home;
using Platform;

namespace Game.Tests.Home;

/// <summary>A photo screen that records what the menu asks of it; its preview panel is a plain object.</summary>
sealed class FakePhoto : Behaviour, IPhotoControl
{
    public bool IsTakeShot { get; set; }
    public GameObject? ScreenShotPanel { get; set; }
    public List<string> Calls { get; } = new();

    public void CaptureRenderTexture() => Calls.Add("capture");

    public void CloseScreenShot()
    {
        Calls.Add("close");
        ScreenShotPanel?.SetActive(false);
    }

    public static FakePhoto Put(UIOutDoor menu, bool panelOpen)
    {
        var photo = new GameObject("Photo").AddComponent<FakePhoto>();
        photo.ScreenShotPanel = new GameObject("ScreenShotPanel");
        photo.ScreenShotPanel.SetActive(panelOpen);
        menu.ScreenShot = photo;
        return photo;
    }
}
