/*
 * Synthesises the sound effects on first use and keeps them by name, so repeated reads of a
 * property return the same clip. Each property passes Get a name and a factory, and Get runs the
 * factory only when the name is missing. Reset discards the whole store, after which the next read
 * makes its clip again.
 */
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>The game's sounds, made in code once per run.</summary>
public static class RoadSounds
{
    static Dictionary<string, AudioClip>? made;

    /// <summary>
    /// The name alone decides which clip comes back: two sounds given the same name would both
    /// return whichever was made first.
    /// </summary>
    static AudioClip Get(string name, Func<AudioClip> make)
    {
        made ??= new();
        if (!made.TryGetValue(name, out var clip)) made[name] = clip = make();
        return clip;
    }

    /// <summary>
    /// The envelope is given the same 0.09 as the chirp, so change the two together. The high hop
    /// sweeps 440 to 720 against 380 to 620 here.
    /// </summary>
    public static AudioClip HopLow => Get("hop low", () => Synth.Chirp(380f, 620f, 0.09f, Waveform.Sine, 0.35f, Envelope.Pluck(0.09f), name: "hop low"));
    public static AudioClip HopHigh => Get("hop high", () => Synth.Chirp(440f, 720f, 0.08f, Waveform.Sine, 0.35f, Envelope.Pluck(0.08f), name: "hop high"));
    public static AudioClip Coin => Get("coin", SynthPresets.Coin);
    public static AudioClip Squash => Get("squash", () => Synth.Chirp(320f, 70f, 0.28f, Waveform.Square, 0.3f, Envelope.Pluck(0.28f), name: "squash"));
    public static AudioClip Splash => Get("splash", () => Synth.Noise(0.5f, 0.5f, new Envelope(0.005f, 0.45f, 0f, 0.04f), NoiseColor.Pink, 1800f, seed: 21, name: "splash"));
    public static AudioClip Poof => Get("poof", () => Synth.Noise(0.35f, 0.45f, Envelope.Pluck(0.35f), NoiseColor.Brown, 900f, seed: 22, name: "poof"));
    public static AudioClip Bell => Get("bell", () => Synth.Sequence([(1760f, 0.22f), (1760f, 0.22f), (1760f, 0.22f)], Waveform.Sine, 0.22f, Envelope.Pluck(0.22f), name: "bell"));
    public static AudioClip Powerup => Get("powerup", () => Synth.Chirp(520f, 1560f, 0.35f, Waveform.Square, 0.18f, new Envelope(0.005f, 0.2f, 0.5f, 0.1f), name: "powerup"));
    public static AudioClip LevelUp => Get("level up", () => Synth.Sequence([(784f, 0.07f), (988f, 0.07f), (1175f, 0.14f)], Waveform.Square, 0.14f, new Envelope(0.002f, 0.06f, 0.4f, 0.02f), name: "level up"));
    public static AudioClip GameOver => Get("game over", () => Synth.Sequence([(523f, 0.16f), (415f, 0.16f), (330f, 0.4f)], Waveform.Triangle, 0.35f, new Envelope(0.005f, 0.1f, 0.6f, 0.08f), name: "game over"));
    public static AudioClip Victory => Get("victory", SynthPresets.Fanfare);
    public static AudioClip Click => Get("click", SynthPresets.Click);

    public static void Reset() => made = null;
}
