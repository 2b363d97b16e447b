using Game.App;
using Game.Home;
using Platform;
using Platform.UI;

namespace Game.Tests.Home;

/// <summary>The photo and record buttons of "GameScene" through the home's own photo screen and recording.</summary>
public class HomeCaptureTests
{
    /// <summary>The home drawn by a <see cref="RecordingGraphicsDevice"/>, photos going to <paramref name="pictures"/> and the recorder as <paramref name="recorder"/> makes it (the desktop's when null).</summary>
    static HomeRun Home(string pictures, Func<Runtime, IScreenRecordingDevice>? recorder = null, string? ffmpeg = null) => new(before: runtime =>
    {
        runtime.Settings.Set("pictures.dir", pictures);
        if (ffmpeg != null) runtime.Settings.Set(FfmpegTool.Setting, ffmpeg);
        RenderSystem.Of(runtime).Device = new RecordingGraphicsDevice();
        if (recorder != null) runtime.Service<ScreenRecording>().UseDevice(recorder(runtime));
    });

    static string NewFolder() => Path.Combine(Path.GetTempPath(), "home-pictures-" + Guid.NewGuid().ToString("N"));

    static UIButton Button(string path) => GameObject.Find("HomeMenu")!.Transform.Find("ContanierUp/Content/LeftColumn/" + path)!.GetComponent<UIButton>()!;

    static void Tap(HomeRun run, Component target)
    {
        var centre = ((RectTransform)target.Transform).ScreenRect.Center;
        run.Game.Run.Tap(centre.X, centre.Y);
    }

    static AnimalsStates Voice(HomeRun run) => run.Find<RepeatStateMachine>().currentState;

    [Fact]
    public void The_photo_button_freezes_the_home_behind_its_preview_which_saves_and_the_back_key_closes()
    {
        var pictures = NewFolder();
        try
        {
            using var run = Home(pictures);
            run.For(0.6f);
            var photo = run.Find<ScreenShotControl>();
            Assert.Same(photo, run.Menu.ScreenShot);

            Tap(run, Button("Photo"));
            Assert.True(photo.ScreenShotPanel!.ActiveInHierarchy);
            Assert.Equal(0f, GameTime.TimeScale);
            Assert.False(run.Ads!.IsLowerBanner);
            Tap(run, photo.ScreenShotPanel.Transform.Find("Card/Save")!.GetComponent<UIButton>()!);
            Assert.False(photo.ScreenShotPanel.ActiveSelf);
            Assert.Equal(1f, GameTime.TimeScale);
            Assert.True(run.Ads.IsLowerBanner);
            Assert.Equal(photo.tempBytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(pictures, "*.png"))));

            Tap(run, Button("Photo"));
            run.PressBack();
            Assert.False(photo.ScreenShotPanel.ActiveSelf);
            Assert.Equal(1f, GameTime.TimeScale);
            Assert.False(run.Menu.ExitPanel!.ActiveSelf);
        }
        finally
        {
            if (Directory.Exists(pictures)) Directory.Delete(pictures, true);
        }
    }

    [Fact]
    public void The_record_button_holds_her_in_Stop_for_the_recording_and_its_second_press_offers_it()
    {
        ScriptedScreenRecorder? recorder = null;
        using var run = Home(NewFolder(), runtime => recorder = new ScriptedScreenRecorder(runtime));
        var recording = run.Find<UIRecording>();
        Assert.Same(recording, run.Menu.Recorder);
        var button = Button("Record");
        Assert.True(button.GameObject.ActiveSelf);
        Assert.Same(Resources.Load<Sprite>(UIRecording.ReadyPicture), button.Transform.Find("Icon")!.GetComponent<UIImage>()!.Sprite);

        Tap(run, button);
        Assert.Contains("StartRecording with microphone", recorder!.Calls);
        Assert.Equal(AnimalsStates.Stop, Voice(run));
        run.Menu.ClickPlayerAni("3"); // her action asks for PlayAction: ignored while recording
        run.Runtime.SetPaused(true);
        run.Step();
        run.Runtime.SetPaused(false);
        run.For(3f);
        Assert.Equal(AnimalsStates.Stop, Voice(run));

        Tap(run, button);
        run.Step();
        Assert.Contains("StopRecording", recorder.Calls);
        Assert.True(recording.Panel_Record!.ActiveInHierarchy);
        Assert.NotEqual(AnimalsStates.Stop, Voice(run));
        Tap(run, recording.Panel_Record.Transform.Find("Card/Discard")!.GetComponent<UIButton>()!);
        Assert.False(recording.Panel_Record.ActiveSelf);
        Assert.Equal("Discard", recorder.Calls[^1]);
    }

    [Fact]
    public void Without_ffmpeg_the_record_button_stays_hidden_and_the_menu_only_logs()
    {
        using var run = Home(NewFolder(), ffmpeg: Path.Combine(Path.GetTempPath(), "no-ffmpeg-" + Guid.NewGuid().ToString("N")));
        run.For(0.6f);
        Assert.False(ScreenRecording.Device.IsAvailable);
        Assert.False(Button("Record").GameObject.ActiveSelf);
        run.Menu.Record();
        Assert.True(run.Logged("UIRecording: screen recording is not offered here."));
        Assert.NotEqual(AnimalsStates.Stop, Voice(run));
    }
}
