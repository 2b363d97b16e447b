using Platform;

namespace Game.LittleGames.RoadCrossing.Types;

/// <summary>
/// A power-up: two operations called by name on the controller when it starts, two when it ends, and its icon
/// (an object with a child "FillAmount" image that shows the time left). <see cref="duration"/> is the full
/// length in seconds until the game starts; from then on it is the time left and <see cref="durationMax"/> the full length.
/// </summary>
public sealed class Powerup
{
    public string startFunctionA = "SetScoreMultiplier";
    public float startParamaterA = 2f;
    public string startFunctionB = "SetScoreMultiplier";
    public float startParamaterB = 2f;
    public float duration = 10f;
    public float durationMax;
    public string endFunctionA = "SetScoreMultiplier";
    public float endParamaterA = 1f;
    public string endFunctionB = "SetScoreMultiplier";
    public float endParamaterB = 1f;
    public GameObject? icon;

    public bool IsRunning => duration > 0f;
}
