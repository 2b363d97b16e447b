using System.Collections;
using Game.LittleGames.RoadCrossing.Types;
using Platform;
using Platform.UI;

namespace Game.LittleGames.RoadCrossing;

// Score, levels, power-ups, game speed and pause.
public sealed partial class RCGGameController
{
    /// <summary>The name of a power-up icon's child image that shows the time left.</summary>
    public const string FillAmountChild = "FillAmount";

    /// <summary>Adds <paramref name="change"/> times the multiplier to the score; every <see cref="levelUpEveryCoins"/> changes a level passes.</summary>
    [Callable]
    public void ChangeScore(int change)
    {
        score += change * scoreMultiplier;
        SetLabel(scoreText, score);
        increaseCount += change;
        if (levelUpEveryCoins > 0 && increaseCount >= levelUpEveryCoins)
        {
            increaseCount -= levelUpEveryCoins;
            LevelUp();
        }
    }

    /// <summary>A level passes: the death line speeds up while it stays below its cap.</summary>
    void LevelUp()
    {
        if (deathLineSpeed + deathLineSpeedIncrease < deathLineSpeedMax) deathLineSpeed += deathLineSpeedIncrease;
        TaggedSound.Play(soundSourceTag, soundLevelUp);
    }

    [Callable]
    public void SetScoreMultiplier(int multiplier) => scoreMultiplier = multiplier;

    /// <summary>The game's time scale; the controller's sound drops to half pitch and back with each call.</summary>
    [Callable]
    public void SetGameSpeed(float speed)
    {
        gameSpeed = speed;
        GameTime.TimeScale = speed;
        if (GetComponent<AudioSource>() is { } audio) audio.Pitch = audio.Pitch == 1f ? 0.5f : 1f;
    }

    /// <summary>Starts power-up <paramref name="index"/>, or gives a running one its full time again.</summary>
    [Callable]
    public void ActivatePowerup(int index)
    {
        if (index < 0 || index >= powerups.Count)
        {
            Log.Warning($"There is no power-up {index}.");
            return;
        }
        StartRoutine(RunPowerup(powerups[index]));
    }

    IEnumerator RunPowerup(Powerup p)
    {
        if (p.IsRunning)
        {
            p.duration = p.durationMax;
            yield break;
        }
        p.icon?.SetActive(true);
        Call(p.startFunctionA, p.startParamaterA);
        Call(p.startFunctionB, p.startParamaterB);
        p.duration = p.durationMax;
        var fill = p.icon?.Transform.Find(FillAmountChild)?.GameObject.GetComponent<UIImage>();
        while (p.duration > 0f)
        {
            if (fill != null) fill.FillAmount = p.durationMax > 0f ? p.duration / p.durationMax : 0f;
            yield return null;
            p.duration -= GameTime.DeltaTime;
        }
        p.duration = 0f;
        Call(p.endFunctionA, p.endParamaterA);
        Call(p.endFunctionB, p.endParamaterB);
        p.icon?.SetActive(false);
    }

    void Call(string operation, float parameter)
    {
        if (!string.IsNullOrEmpty(operation)) GameObject.SendMessage(operation, parameter);
    }

    /// <summary>Every running power-up ends on its next step.</summary>
    void EndPowerups()
    {
        foreach (var p in powerups) p.duration = 0f;
    }

    [Callable]
    public void Pause()
    {
        isPaused = true;
        GameTime.TimeScale = 0f;
        pauseCanvas?.SetActive(true);
        gameCanvas?.SetActive(false);
    }

    [Callable]
    public void Unpause()
    {
        isPaused = false;
        HasStarted = true;
        GameTime.TimeScale = gameSpeed;
        pauseCanvas?.SetActive(false);
        gameCanvas?.SetActive(true);
    }
}
