using Game.App;
using Platform;
using Platform.UI;

namespace Game.Tests.App.Capture;

public class PhotoScreenTests
{
    static readonly DateTime Moment = new(2024, 3, 9, 14, 5, 7);

    /// <summary>The name's base: the second-to-last part of the data folder's path ("tmp" for a test's folder in /tmp).</summary>
    static string Base(CaptureRun run) => Path.GetFileName(Path.GetDirectoryName(run.Girl.Game.Runtime.DataFolder))!;

    static CaptureRun Ready()
    {
        var run = new CaptureRun();
        DeviceClock.Current.Set(Moment);
        return run;
    }

    [Fact]
    public void A_photo_freezes_the_game_and_shows_its_preview_and_saving_writes_it_and_lets_her_enter_again()
    {
        using var run = Ready();
        var photo = run.Photo;
        run.InFrame(photo.CaptureRenderTexture);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.False(photo.IsTakeShot);
        Assert.True(photo.ScreenShotPanel!.ActiveSelf);
        Assert.True(photo.IsNGUI);
        Assert.Equal((480, 800), (photo.TextureShot!.Sprite!.Texture.Width, photo.TextureShot.Sprite.Texture.Height));
        Assert.Equal((480, 800), (photo.tempTexture!.Width, photo.tempTexture.Height));
        Assert.True(ImageCodec.LooksLikeImage(photo.tempBytes) && photo.tempBytes![0] == 0x89); // PNG
        var expected = $"{run.Pictures}/{Base(run)}_Main Camera_2024-03-09-14-05-07_480x800.png";
        Assert.Equal(expected, photo.tempPath);

        run.Girl.Events.Clear();
        run.InFrame(photo.SaveScreenShot);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(photo.ScreenShotPanel.ActiveSelf);
        Assert.Equal(photo.tempBytes, File.ReadAllBytes(expected));
        Assert.Contains("MoveComplete -1", run.Girl.Events);
    }

    [Fact]
    public void A_JPEG_photo_is_encoded_as_JPEG_and_named_by_the_size_written()
    {
        using var run = Ready();
        var photo = run.Photo;
        (photo.fileType, photo.renderSizeMultiplier, photo.includeCamName, photo.includeDate) = (FileType.JPG, 0.5f, false, false);
        run.InFrame(photo.CaptureRenderTexture);
        Assert.Equal([0xFF, 0xD8], photo.tempBytes![..2]);
        Assert.Equal($"{run.Pictures}/{Base(run)}_240x400.jpg", photo.tempPath);
        var decoded = ImageCodec.Decode(photo.tempBytes);
        Assert.Equal((240, 400), (decoded.Width, decoded.Height));

        photo.CloseScreenShot();
        photo.renderSizeMultiplier = 0f; // a size that can't be made: 240 × 400 is taken
        run.InFrame(photo.CaptureRenderTexture);
        Assert.Equal($"{run.Pictures}/{Base(run)}_240x400.jpg", photo.tempPath);
    }

    [Fact]
    public void Closing_drops_the_photo_and_sharing_restores_the_time_scale_with_the_panel_left_open()
    {
        using var run = Ready();
        var photo = run.Photo;
        run.InFrame(photo.CaptureRenderTexture);
        run.InFrame(photo.ShareTexture);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(photo.ScreenShotPanel!.ActiveSelf);

        run.Girl.Events.Clear();
        run.InFrame(photo.CloseScreenShot);
        Assert.Null(photo.tempBytes);
        Assert.False(photo.ScreenShotPanel.ActiveSelf);
        Assert.Contains("MoveComplete -1", run.Girl.Events);
        Assert.False(Directory.Exists(run.Pictures) && Directory.EnumerateFiles(run.Pictures).Any());
    }

    [Fact]
    public void The_photo_button_does_nothing_while_the_pointer_is_over_the_canvas_UI()
    {
        using var run = Ready();
        var canvas = UIRoot.Create("Chat", UIKind.Canvas);
        UIFactory.Image(canvas.Transform, "Page", width: 480, height: 800);
        run.Girl.Input.Down(240, 400);
        run.Girl.Step();
        run.Photo.CaptureRenderTexture();
        Assert.Null(run.Photo.tempBytes);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(run.Photo.ScreenShotPanel!.ActiveSelf);
    }

    [Fact]
    public void With_no_folder_to_take_it_the_photo_is_shown_but_not_saved()
    {
        var missing = Path.Combine(Path.GetTempPath(), "no-folder-" + Guid.NewGuid().ToString("N"), "Pictures");
        using var run = new CaptureRun(before: runtime => runtime.Settings.Set("pictures.dir", missing));
        // A file where the data folder was: no candidate is usable.
        var data = run.Girl.Game.Runtime.DataFolder;
        Directory.Delete(data, true);
        File.WriteAllText(data, "");
        try
        {
            run.InFrame(run.Photo.CaptureRenderTexture);
            Assert.True(run.Photo.ScreenShotPanel!.ActiveSelf);
            Assert.Null(run.Photo.tempPath);
            run.InFrame(run.Photo.SaveScreenShot);
            Assert.True(run.Logged("ScreenShotControl: no folder can take photos; the photo is not saved."));
            Assert.Equal(1f, GameTime.TimeScale);
        }
        finally { File.Delete(data); }
    }
}
