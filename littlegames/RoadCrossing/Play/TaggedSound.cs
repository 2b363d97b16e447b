using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>Plays the game's sounds on the audio source of the object bearing a tag (the controller's, by default); nothing when there is none.</summary>
public static class TaggedSound
{
    public static void Play(string tag, AudioClip? clip)
    {
        if (clip == null) return;
        GameObject.FindWithTag(tag)?.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    /// <summary>One clip of <paramref name="clips"/> at random.</summary>
    public static void PlayRandom(string tag, IReadOnlyList<AudioClip> clips)
    {
        if (clips.Count > 0) Play(tag, clips[Rand.Range(0, clips.Count)]);
    }
}
