using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>Plays a random clip of <see cref="audioList"/> (or a given one) on the audio source of the object tagged <see cref="audioSourceTag"/>.</summary>
public sealed class RCGPlaySound : Behaviour
{
    public List<AudioClip> audioList = new();
    public string audioSourceTag = RCGGameController.GameControllerTag;
    public bool playOnStart;

    protected override void Start()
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
