using Game.App;
using Game.Tests.App.Character;
using Platform;
using Platform.UI;

namespace Game.Tests.App.Capture;

/// <summary>
/// The stand-in girl (<see cref="GirlRun"/>) with the photo screen and the recording on a widget menu, drawn by a
/// <see cref="RecordingGraphicsDevice"/> (captures come out in the camera's clear colour), photos going to a fresh
/// pictures folder, and a <see cref="ScriptedScreenRecorder"/> as the phone's recorder.
/// </summary>
sealed class CaptureRun : IDisposable
{
    public GirlRun Girl { get; }
    public ScreenShotControl Photo { get; private set; } = null!;
    public UIRecording Recording { get; private set; } = null!;
    public ScriptedScreenRecorder Recorder { get; private set; } = null!;
    public string Pictures { get; } = Path.Combine(Path.GetTempPath(), "pictures-" + Guid.NewGuid().ToString("N"));
    public RepeatStateMachine Voice => Girl.Voice;

    public CaptureRun(bool recorderOffered = true, Action<Runtime>? before = null)
    {
        Girl = new GirlRun(before: runtime =>
        {
            runtime.Settings.Set("pictures.dir", Pictures);
            RenderSystem.Of(runtime).Device = new RecordingGraphicsDevice();
            Recorder = new ScriptedScreenRecorder(runtime) { IsAvailable = recorderOffered };
            runtime.Service<ScreenRecording>().UseDevice(Recorder);
            before?.Invoke(runtime);
        }, inScene: () =>
        {
            var menu = UIRoot.Create("Menu", UIKind.Widget);
            Photo = PhotoScreen.Create(menu.Transform);
            Recording = RecordPanel.Create(menu.Transform);
        });
        Girl.Ready();
    }

    /// <summary>Runs <paramref name="work"/> inside the next frame, as a button press would, and that frame.</summary>
    public void InFrame(Action work)
    {
        Girl.Game.Runtime.Post(work);
        Girl.Step();
    }

    public bool Logged(string line) => Girl.Game.Logged(line);

    public void Dispose()
    {
        Girl.Dispose();
        if (Directory.Exists(Pictures)) Directory.Delete(Pictures, true);
    }
}
