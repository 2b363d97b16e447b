using Game.Ads;
using Game.Ads.MoreApps;
using Platform;
using Platform.UI;

namespace Game.App;

/// <summary>
/// The photo screen of the home scene. <see cref="CaptureRenderTexture"/> draws the main camera once into an
/// off-screen image of its pixel size × <see cref="renderSizeMultiplier"/>, encodes it as <see cref="fileType"/>,
/// freezes the game (time scale 0), hides the more-apps button and the banners and shows the photo in
/// <see cref="ScreenShotPanel"/>. Saving writes it into the photo folder (<see cref="ScreenShotPath"/>) under its
/// name (<see cref="ScreenShotName"/>); sharing hands it to the share sheet with the invitation text; saving and
/// closing end the preview (time scale 1, the girl enters again, the button and the bottom banner come back).
/// </summary>
public sealed class ScreenShotControl : Behaviour, IPhotoControl
{
    /// <summary>The size used when the computed one can't be made.</summary>
    public const int FallbackWidth = 240, FallbackHeight = 400;
    const int JpgQuality = 90;

    public float renderSizeMultiplier = 1f;
    public string customName = "";
    public bool includeCamName = true, includeDate = true, includeResolution = true;
    public FileType fileType = FileType.PNG;
    public Camera? CurrentCamera;

    /// <summary>The encoded photo, its file, and the photo itself (for sharing).</summary>
    public byte[]? tempBytes;
    public string? tempPath;
    public Texture2D? tempTexture;

    public GameObject? ScreenShotPanel;
    /// <summary>The preview in the widget UI, and in the canvas UI; <see cref="IsNGUI"/> says which is used.</summary>
    public UIImage? TextureShot, TextureShot2;
    public bool IsNGUI = true;

    public PlayerAniController? PlayerSet;
    /// <summary>A photo is being taken (the home menu reads it).</summary>
    public bool IsTakeShot;

    bool IPhotoControl.IsTakeShot => IsTakeShot;
    GameObject? IPhotoControl.ScreenShotPanel => ScreenShotPanel;

    public void CaptureRenderTexture()
    {
        if (PlayerPrefsKey.IsMouseOveUGUI && IsNGUI) return;
        CurrentCamera ??= Camera.Main;
        if (CurrentCamera == null)
        {
            Log.Warning("ScreenShotControl: there is no camera to take the photo with.");
            return;
        }
        IsTakeShot = true;
        GameTime.TimeScale = 0f;
        var shot = Capture(CurrentCamera);
        if (shot == null)
        {
            Log.Warning("ScreenShotControl: nothing is drawn, so no photo can be taken.");
            GameTime.TimeScale = 1f;
            IsTakeShot = false;
            return;
        }
        tempBytes = fileType == FileType.JPG
            ? ImageCodec.EncodeJpg(CameraCapture.ToRgb24(shot), shot.Width, shot.Height, PixelLayout.Rgb24, JpgQuality)
            : ImageCodec.EncodePng(CameraCapture.ToRgb24(shot), shot.Width, shot.Height, PixelLayout.Rgb24);
        tempPath = PhotoFile(CurrentCamera, shot);
        ShowPreview(ImageCodec.Decode(tempBytes, "photo"));
        tempTexture = shot;
        IsTakeShot = false;
        MoreAppsHandler.Instance?.HideButton();
        MobileAdsManager.Instance?.HideBannerAds();
    }

    public void SaveScreenShot()
    {
        GameTime.TimeScale = 1f;
        EnterAgain();
        Write();
        ScreenShotPanel?.SetActive(false);
        ShowAds();
    }

    public void ShareTexture()
    {
        GameTime.TimeScale = 1f;
        ShareInvite.Share(tempTexture);
    }

    public void CloseScreenShot()
    {
        GameTime.TimeScale = 1f;
        EnterAgain();
        tempBytes = null;
        ScreenShotPanel?.SetActive(false);
        ShowAds();
    }

    /// <summary>The camera drawn into an image of its pixel size × the multiplier, or 240 × 400 when that size can't be made; null when nothing draws.</summary>
    Texture2D? Capture(Camera camera)
    {
        int width = (int)(camera.PixelWidth * renderSizeMultiplier), height = (int)(camera.PixelHeight * renderSizeMultiplier);
        if (!CameraCapture.CanCreate(width, height)) (width, height) = (FallbackWidth, FallbackHeight);
        var shot = CameraCapture.Render(camera, width, height);
        if (shot == null) return null;
        // The photo is opaque: the encoders drop alpha, and the shared picture keeps none either.
        for (int i = 3; i < shot.Pixels.Length; i += 4) shot.Pixels[i] = 255;
        shot.Name = "photo";
        return shot;
    }

    string? PhotoFile(Camera camera, Texture2D shot)
    {
        var folder = ScreenShotPath.PersistentDataPath;
        if (folder == null) return null;
        var name = ScreenShotName.Build(customName, Application.PersistentDataPath, new ScreenShotName.Parts(includeCamName, includeDate, includeResolution),
            camera.GameObject.Name, DeviceClock.Current.Now, (shot.Width, shot.Height), fileType);
        return folder + "/" + name;
    }

    void ShowPreview(Texture2D preview)
    {
        var target = IsNGUI ? TextureShot : TextureShot2;
        if (target != null) target.Sprite = new Sprite(preview, name: "photo");
        ScreenShotPanel?.SetActive(true);
    }

    void Write()
    {
        if (tempBytes == null) return;
        if (tempPath == null)
        {
            Log.Error("ScreenShotControl: no folder can take photos; the photo is not saved.");
            return;
        }
        try
        {
            AtomicFile.WriteAllBytes(tempPath, tempBytes);
            Log.Info("Photo saved to " + tempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"ScreenShotControl: the photo can't be written to {tempPath}: {e.Message}");
        }
    }

    void EnterAgain()
    {
        PlayerSet ??= FindObjectOfType<PlayerAniController>();
        PlayerSet?.EnterScreen();
    }

    static void ShowAds()
    {
        MoreAppsHandler.Instance?.ShowButton();
        MobileAdsManager.Instance?.ShowBannerAds(BannerAnchor.LowerCenter);
    }
}
