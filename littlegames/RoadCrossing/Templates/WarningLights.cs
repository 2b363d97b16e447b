using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>The railway signal's warning: while shown its two lamps flash in turn and the bell rings once.</summary>
public sealed class WarningLights : Behaviour
{
    /// <summary>Seconds each lamp stays lit.</summary>
    public const float FlashSeconds = 0.3f;

    public GameObject? lampA, lampB;
    public AudioClip? bell;

    float clock;

    protected override void OnEnable()
    {
        clock = 0f;
        TaggedSound.Play(RCGGameController.GameControllerTag, bell);
    }

    protected override void Update()
    {
        clock += GameTime.DeltaTime;
        bool first = (int)(clock / FlashSeconds) % 2 == 0;
        lampA?.SetActive(first);
        lampB?.SetActive(!first);
    }
}
