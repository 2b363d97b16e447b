using Game.LittleGames.Jump;
using Game.Tests.LittleGames.Shots;
using Platform;

namespace Game.Tests.LittleGames.Jump;

/// <summary>The jump game in a headless run of the game, with the ad service (scripted networks, ready ads) or without it.</summary>
sealed class JumpRun : LittleGameRun
{
    public GameJumpManager Manager => EngineObject.FindObjectOfType<GameJumpManager>()!;
    public PlayerController Player => EngineObject.FindObjectOfType<PlayerController>()!;
    public UIManager Screen => EngineObject.FindObjectOfType<UIManager>()!;

    readonly Action<GameJumpManager>? configure;

    /// <param name="configure">Changes the scene's manager before it starts (each time the scene opens).</param>
    public JumpRun(bool withAds = true, Action<GameJumpManager>? configure = null) : base(withAds)
    {
        this.configure = configure;
        Open();
    }

    /// <summary>A fixture for landings: the rows start far to the sides (no platform near the chick for many seconds) and carry no gold.</summary>
    public static void RowsFarAway(GameJumpManager m)
    {
        m.leftSpawnerX = 200;
        m.rightSpawnerX = -200;
        m.goldFrequency = 0;
    }

    public void Open()
    {
        Runtime.Scenes.LoadNow(JumpScenes.Game);
        configure?.Invoke(Manager);
        Frames(2);
    }

    /// <summary>A still platform of <paramref name="type"/> with its top at the chick's height, <paramref name="rows"/> jumps ahead.</summary>
    public PlaneController PlatformAhead(PlaneType type, int rows = 1)
    {
        var plane = Manager.planes[(int)type].Instantiate().GetComponent<PlaneController>()!;
        plane.Transform.Position = new System.Numerics.Vector3(0, -1, rows * Manager.jumpDistance);
        Frames(1);
        return plane;
    }

    /// <summary>Waits for the start card, presses play and waits until the chick has landed and taps count.</summary>
    public void Play()
    {
        Run.Until(() => Screen.panelpause.IsShown, 600);
        Screen.HandlePlayButton();
        Run.Until(() => !Player.touchDisable, 600);
    }

    public void Tap() => Run.Tap(240, 300);
    public void Shot(string name) => SceneShot.Take(Runtime, name);
}
