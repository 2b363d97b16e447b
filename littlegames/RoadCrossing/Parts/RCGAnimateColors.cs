using Platform;
using Platform.UI;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// Steps a label's or image's colour through <see cref="colorList"/>, one entry every <see cref="changeTime"/>
/// seconds, blending toward the current entry. While the game is paused (time scale 0) it steps on real time and
/// sets each colour at once.
/// </summary>
public sealed class RCGAnimateColors : Behaviour
{
    public UIGraphic? target;
    public List<Color> colorList = new();
    public float changeTime = 1f;
    public bool isLooping = true;
    public float changeSpeed = 1f;
    public bool isPaused;
    public int currentColor;

    float timer;

    protected override void Update()
    {
        if (target == null || colorList.Count == 0) return;
        isPaused = GameTime.TimeScale == 0f;
        timer += isPaused ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
        if (timer >= changeTime)
        {
            timer -= changeTime;
            currentColor = currentColor + 1 < colorList.Count ? currentColor + 1 : isLooping ? 0 : colorList.Count - 1;
        }
        var goal = colorList[Math.Clamp(currentColor, 0, colorList.Count - 1)];
        target.Color = isPaused ? goal : Color.Lerp(target.Color, goal, changeSpeed * GameTime.DeltaTime);
    }
}
