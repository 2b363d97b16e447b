using Platform;
using Platform.UI;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// The sound switch, shared with the zigzag car under "SoundVolume": 1 is on (the default), 0 off. Applying a
/// value stores it, shows the switch at full opacity for on and half for off, and sets the sound's volume.
/// </summary>
public sealed class RCGToggleSound : Behaviour
{
    public const string SoundVolumeKey = "SoundVolume";

    public AudioSource? soundObject;
    public UIImage? switchImage;
    public string playerPref = SoundVolumeKey;
    public float currentState = 1f;

    public bool IsOn => currentState >= 1f;

    protected override void Awake() => Apply(Prefs.GetFloat(playerPref, 1f));

    [Callable]
    public void ToggleSound() => Apply(IsOn ? 0f : 1f);

    /// <summary>Starts the sound object's own clip.</summary>
    [Callable]
    public void StartSound() => soundObject?.Play();

    void Apply(float value)
    {
        currentState = value;
        Prefs.SetFloat(playerPref, value);
        if (switchImage != null) switchImage.Color = switchImage.Color.WithAlpha(IsOn ? 1f : 0.5f);
        if (soundObject != null) soundObject.Volume = value;
    }
}
