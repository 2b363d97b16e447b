using Game.LittleGames.Breakout;
using Game.Tests.LittleGames.Shots;
using Platform;

namespace Game.Tests.LittleGames.Breakout;

/// <summary>The breakout game in a headless run of the game, with the ad service (scripted networks, ready ads) or without it.</summary>
sealed class BreakoutRun : LittleGameRun
{
    public GameBreakManager Game => GameBreakManager.instance!;
    public Ball FirstBall => Game.allBalls[0];
    public Paddle Paddle => EngineObject.FindObjectOfType<Paddle>()!;

    public BreakoutRun(bool withAds = true) : base(withAds)
    {
        Runtime.Scenes.LoadNow(BreakoutScenes.Game);
        // Scene objects ignore touches for half a second after the app starts (as after the more-apps page closes).
        For(0.6f);
    }

    /// <summary>Taps the screen point over a board point.</summary>
    public void TapBoard(float x, float z)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new System.Numerics.Vector3(x, 0, z));
        Run.Tap(screen.X, screen.Y);
    }

    /// <summary>Plays for <paramref name="seconds"/> with a finger held on the paddle's line under the lowest ball, as a player keeping it alive.</summary>
    public void FollowBall(float seconds)
    {
        for (float t = 0; t < seconds; t += 1f / 60f)
        {
            var balls = EngineObject.FindObjectsOfType<Ball>();
            if (balls.Count > 0)
            {
                var lowest = balls.MinBy(b => b.Transform.Position.Z)!.Transform.Position;
                var screen = Camera.Main!.WorldToScreenPoint(new System.Numerics.Vector3(lowest.X, 0, BreakoutScenes.PaddleZ));
                Run.Input.Down(screen.X, screen.Y);
            }
            Frames(1);
        }
        Run.Input.Up();
        Frames(1);
    }

    /// <summary>The power-up a coin block of the board releases: "Grow", "Shrink", "SlowMotion" or "ExtraBall".</summary>
    public Prefab PowerUp(string name) => EngineObject.FindObjectsOfType<DropPowerUpOnHit>().Select(d => d.effect_obj!).First(p => p.Name == name);

    /// <summary>Drops a power-up onto the paddle and steps until it is caught.</summary>
    public PowerUpBase Catch(string name)
    {
        var paddle = Paddle.Transform.Position;
        var power = PowerUp(name).Instantiate(null, paddle + new System.Numerics.Vector3(0, 0, 1.5f), null).GetComponent<PowerUpBase>()!;
        Until(() => !power.GetComponent<Collider>()!.Enabled, 120);
        return power;
    }

    public void Shot(string name) => SceneShot.Take(Runtime, name);
}
