using Game.App;
using Platform;
using Platform.UI;

namespace Game.Tests.App.Capture;

public class RecordingTests
{
    static Sprite? Face(CaptureRun run) => run.Recording.RecordButton!.Transform.Find("Icon")!.GetComponent<UIImage>()!.Sprite;
    static Sprite Picture(string name) => Resources.Load<Sprite>(name)!;

    static CaptureRun Recording()
    {
        var run = new CaptureRun();
        run.InFrame(run.Recording.StartRecording);
        return run;
    }

    [Fact]
    public void Without_a_recorder_the_button_stays_hidden_and_nothing_is_asked_of_it()
    {
        using var run = new CaptureRun(recorderOffered: false);
        Assert.False(run.Recording.RecordButton!.GameObject.ActiveSelf);
        run.Recording.StartRecording();
        Assert.Empty(run.Recorder.Calls);
        Assert.NotEqual(AnimalsStates.Stop, run.Voice.currentState);
    }

    [Fact]
    public void An_initialised_recorder_shows_the_ready_button()
    {
        using var run = new CaptureRun();
        Assert.Equal(["Initialise"], run.Recorder.Calls);
        Assert.True(run.Recording.RecordButton!.GameObject.ActiveSelf);
        Assert.Same(Picture(UIRecording.ReadyPicture), Face(run));
        Assert.True(run.Logged("Received Event Callback : DidInitialiseEvent [State:Success Message:ready"));
    }

    [Fact]
    public void A_recording_holds_her_in_Stop_until_it_stops_then_offers_the_preview_and_she_listens_again()
    {
        using var run = Recording();
        Assert.Equal(["Initialise", "StartRecording with microphone"], run.Recorder.Calls);
        Assert.Equal(AnimalsStates.Stop, run.Voice.currentState);
        Assert.Same(Picture(UIRecording.RecordingPicture), Face(run));
        run.Girl.Girl.ClickAniButton("3"); // her action asks for PlayAction: ignored in Stop
        run.Girl.For(3f);
        Assert.Equal(AnimalsStates.Stop, run.Voice.currentState);

        run.InFrame(run.Recording.StartRecording); // the same button stops it
        run.Girl.Step();
        Assert.Contains("StopRecording", run.Recorder.Calls);
        Assert.True(run.Recording.Panel_Record!.ActiveSelf);
        Assert.True(run.Logged("File path available : " + run.Recorder.PreviewFile));
        Assert.Same(Picture(UIRecording.ReadyPicture), Face(run));
        run.Girl.Step();
        Assert.NotEqual(AnimalsStates.Stop, run.Voice.currentState);
        Assert.False(run.Voice.IsVideo);
    }

    [Fact]
    public void A_recording_stopped_by_the_recorder_itself_offers_the_preview_and_she_listens_again()
    {
        using var run = Recording();
        run.Recorder.FinishOnItsOwn();
        run.Girl.Frames(2);
        Assert.True(run.Recording.Panel_Record!.ActiveSelf);
        Assert.NotEqual(AnimalsStates.Stop, run.Voice.currentState);
    }

    [Fact]
    public void Hiding_the_recording_during_a_recording_discards_it_and_she_listens_again()
    {
        using var run = Recording();
        run.InFrame(() => run.Recording.GameObject.SetActive(false));
        Assert.Contains("Discard", run.Recorder.Calls);
        Assert.False(run.Recorder.IsRecording);
        run.Girl.Step();
        Assert.NotEqual(AnimalsStates.Stop, run.Voice.currentState);
        run.Girl.Frames(2); // nothing the recorder had on its way reaches the hidden screen
        Assert.False(run.Recording.Panel_Record!.ActiveSelf);
    }

    [Fact]
    public void A_recording_that_fails_to_start_lets_her_listen_again()
    {
        using var run = new CaptureRun();
        run.Recorder.StartSucceeds = false;
        run.InFrame(run.Recording.StartRecording);
        run.Girl.Step();
        Assert.True(run.Logged("Received Event Callback : DidRecordingStateChangeEvent [State:Failed Message:refused"));
        Assert.NotEqual(AnimalsStates.Stop, run.Voice.currentState);
        Assert.False(run.Recording.Panel_Record!.ActiveSelf);
    }

    [Fact]
    public void Going_to_the_background_during_a_recording_leaves_her_stopped_without_a_word()
    {
        using var run = Recording();
        run.Girl.Game.Runtime.SetPaused(true);
        run.Girl.Step();
        run.Girl.Game.Runtime.SetPaused(false);
        run.Girl.Step();
        Assert.Equal(AnimalsStates.Stop, run.Voice.currentState);
        Assert.False(run.Logged(" ======= Enter Pause"));
        Assert.False(run.Logged(" ======= Exit Pause"));
    }

    [Fact]
    public void The_panel_saves_shares_or_discards_the_preview()
    {
        using var run = Recording();
        run.InFrame(run.Recording.StopRecording);
        run.Girl.Step();
        run.InFrame(run.Recording.SharePreview);
        Assert.True(run.Recording.Panel_Record!.ActiveSelf);
        run.InFrame(run.Recording.SavePreview);
        Assert.False(run.Recording.Panel_Record.ActiveSelf);
        Assert.Equal(["SharePreview", "SavePreview"], run.Recorder.Calls[^2..]);

        run.Recording.Panel_Record.SetActive(true);
        run.InFrame(run.Recording.Discard);
        Assert.False(run.Recording.Panel_Record.ActiveSelf);
        Assert.Equal("Discard", run.Recorder.Calls[^1]);
        Assert.Null(run.Recorder.PreviewPath);
    }
}
