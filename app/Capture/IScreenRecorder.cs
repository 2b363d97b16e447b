namespace Game.Home;

/// <summary>
/// The screen recording as the home menu's record button uses it (the recording screen implements it and sits in
/// the home scene): start a recording, or stop the one that runs. Found by type at the menu's first frame; without
/// one, the record button only logs.
/// </summary>
public interface IScreenRecorder
{
    void StartRecording();
}
