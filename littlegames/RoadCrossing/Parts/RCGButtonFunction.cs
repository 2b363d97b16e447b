using Platform;
using Platform.UI;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// A button that calls <see cref="functionName"/> by name on <see cref="functionTarget"/> with
/// <see cref="functionParameter"/> after its click sound, on the frame it is pressed and on every frame it is
/// held after that while the game runs (so a held hop button keeps hopping).
/// </summary>
public sealed class RCGButtonFunction : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public GameObject? functionTarget;
    public string functionName = "";
    public string functionParameter = "";
    public AudioClip? soundClick;
    public AudioSource? soundSource;

    bool held;
    int pressFrame = -1;

    public void OnPointerDown(PointerEventData eventData)
    {
        held = true;
        pressFrame = GameTime.FrameCount;
        ExecuteFunction();
    }

    public void OnPointerUp(PointerEventData eventData) => held = false;
    public void OnPointerExit(PointerEventData eventData) => held = false;

    protected override void Update()
    {
        if (held && pressFrame != GameTime.FrameCount && GameTime.TimeScale > 0f) ExecuteFunction();
    }

    [Callable]
    public void ExecuteFunction()
    {
        if (soundClick != null) soundSource?.PlayOneShot(soundClick);
        functionTarget?.SendMessage(functionName, functionParameter);
    }
}
