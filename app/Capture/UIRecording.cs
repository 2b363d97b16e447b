using Platform;
using Platform.UI;

namespace Game.App;

/// <summary>
/// The screen recording of the home scene. While its object is shown it follows the platform's recorder (when one is
/// offered): the record button appears once the recorder is initialised and shows "Record_1" (ready) or "Record_2"
/// (recording). <see cref="StartRecording"/> starts a recording with the microphone, holding the listen-and-repeat
/// machine stopped (or stops the running one); when the recorder reports it stopped, <see cref="Panel_Record"/> offers
/// the recording for saving, sharing or discarding and the machine listens again, as it does when a recording fails.
/// Hiding the object during a recording discards it and lets the machine listen again. Going to the background
/// changes nothing: the recording goes on and the machine stays held (it ignores the pause while a recording runs).
/// </summary>
public sealed class UIRecording : Behaviour, IScreenRecorder
{
    public const string ReadyPicture = "Record_1", RecordingPicture = "Record_2";

    public UIButton? RecordButton;
    /// <summary>The panel offered after a recording.</summary>
    public GameObject? Panel_Record;
    public RepeatStateMachine? repeatSet;

    IScreenRecordingDevice? recorder;
    /// <summary>From a start until the recorder reports the recording stopped or failed (or it is discarded): the machine is held stopped.</summary>
    bool holding;

    /// <summary>The recorder followed while shown; null when none is offered.</summary>
    public IScreenRecordingDevice? Recorder => recorder;

    protected override void Start() => repeatSet ??= FindObjectOfType<RepeatStateMachine>();

    protected override void OnEnable()
    {
        SetPicture(ReadyPicture);
        var device = ScreenRecording.Device;
        if (!device.IsAvailable) return;
        recorder = device;
        recorder.Initialised += OnInitialised;
        recorder.StateChanged += OnStateChanged;
        recorder.Initialise();
    }

    protected override void OnDisable()
    {
        if (recorder == null) return;
        recorder.Initialised -= OnInitialised;
        recorder.StateChanged -= OnStateChanged;
        if (holding)
        {
            recorder.Discard();
            Release();
        }
        recorder = null;
    }

    public void StartRecording()
    {
        if (recorder == null)
        {
            Log.Info("UIRecording: screen recording is not offered here.");
            return;
        }
        if (recorder.IsRecording)
        {
            StopRecording();
            return;
        }
        repeatSet?.StartRecordVideo();
        holding = true;
        recorder.MicrophoneEnabled = true;
        recorder.StartRecording();
    }

    public void StopRecording() => recorder?.StopRecording();

    public void SavePreview()
    {
        Panel_Record?.SetActive(false);
        if (recorder?.PreviewPath != null) recorder.SavePreview();
    }

    public void SharePreview()
    {
        if (recorder?.PreviewPath != null) recorder.SharePreview();
    }

    public void Discard()
    {
        recorder?.Discard();
        Panel_Record?.SetActive(false);
        Release();
    }

    public void Initialise() => recorder?.Initialise();

    void OnInitialised(RecorderStatus status, string message)
    {
        Log.Info("Received Event Callback : DidInitialiseEvent [State:" + status + " Message:" + message);
        if (status == RecorderStatus.Success) RecordButton?.GameObject.SetActive(true);
    }

    void OnStateChanged(RecordingState state, string message)
    {
        Log.Info("Received Event Callback : DidRecordingStateChangeEvent [State:" + state + " Message:" + message);
        switch (state)
        {
            case RecordingState.Started:
                SetPicture(RecordingPicture);
                break;
            case RecordingState.Stopped:
                SetPicture(ReadyPicture);
                if (recorder?.PreviewPath is { } path) Log.Info("File path available : " + path);
                Panel_Record?.SetActive(true);
                Release();
                break;
            case RecordingState.Failed:
                // A recording that could not start or broke off leaves nothing to offer; she listens again.
                SetPicture(ReadyPicture);
                Release();
                break;
        }
    }

    /// <summary>The recording is over: the machine listens again.</summary>
    void Release()
    {
        holding = false;
        repeatSet?.StopRecordVideo(false);
    }

    void SetPicture(string name)
    {
        if (RecordButton != null) RecordButtonFace.Set(RecordButton, name);
    }
}
