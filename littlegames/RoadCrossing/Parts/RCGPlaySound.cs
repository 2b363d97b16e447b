using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// Plays a random clip of <see cref="audioList"/> (or a given one) on the audio source of the object tagged
/// <see cref="audioSourceTag"/>; with <see cref="playOnStart"/> whenever its object comes into the scene (a pooled effect at every use).
/// </summary>
public sealed class RCGPlaySound : Behaviour
{
    public List<AudioClip> audioList = new();
    public string audioSourceTag = RCGGameController.GameControllerTag;
    public bool playOnStart;

    protected override void OnEnable()
    {
        if (playOnStart) PlaySound();
    }

    [Callable]
    public void PlaySound(AudioClip? clip = null)
    {
        if (clip != null) TaggedSound.Play(audioSourceTag, clip);
        else TaggedSound.PlayRandom(audioSourceTag, audioList);
    }
}
