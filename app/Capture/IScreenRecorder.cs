namespace Game.App;

/// <summary>
/// The screen recording as the home menu's record button uses it (<see cref="UIRecording"/> implements it): start a
/// recording, or stop the one that runs. Found by type at the menu's first frame; without one, the record button
/// only logs.
/// </summary>
public interface IScreenRecorder
{
    void StartRecording();
}
