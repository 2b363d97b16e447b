using System.Numerics;
using Game.LittleGames.RoadCrossing;
using Game.LittleGames.RoadCrossing.Types;
using Game.Tests.Ads;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.LittleGames.RoadCrossing;

/// <summary>
/// The road-crossing scene in a headless run of the game, with the scripted ad service (or without it), opened
/// on its start screen; helpers to start, swipe, hop and look at it.
/// </summary>
sealed class RoadRun : LittleGameRun
{
    public GameRun Game => Ads.Game;
    public RCGGameController Controller => EngineObject.FindObjectOfType<RCGGameController>()!;
    public GameObject PlayerObject => Controller.ActivePlayer!;
    public RCGPlayer Player => PlayerObject.GetComponent<RCGPlayer>()!;

    /// <param name="configure">Changes to the controller before its first frame (the settings of a scene).</param>
    public RoadRun(bool withAds = false, Action<AdScript>? script = null, Action<RCGGameController>? configure = null, IKeyValueStore? store = null)
        : base(withAds, script, store)
    {
        Game.Runtime.Scenes.LoadNow(RoadCrossingScenes.Name);
        configure?.Invoke(Controller);
        Frames(2);
    }

    /// <summary>Open meadow ahead (no trees, no items): hops land where they aim.</summary>
    public static void Meadow(RCGGameController game)
    {
        game.lanes = [new Lane { laneObject = LaneTemplates.Start(hedge: false) }];
        game.objectDrops = [];
    }

    /// <summary>The meadow, and the storm stands still far behind: nothing ends the game by itself.</summary>
    public static void Calm(RCGGameController game)
    {
        Meadow(game);
        game.deathLineObject = null;
    }

    /// <summary>Only lanes of <paramref name="template"/> ahead, with no items.</summary>
    public static Action<RCGGameController> Only(Prefab template) => game =>
    {
        game.lanes = [new Lane { laneObject = template }];
        game.objectDrops = [];
    };


    /// <summary>Leaves the start screen.</summary>
    public void Start()
    {
        Controller.Unpause();
        Frames(1);
    }

    /// <summary>A finger from <paramref name="from"/> to <paramref name="to"/> (screen pixels) over a few frames.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 4)
    {
        Game.Input.Down(from);
        Frames(1);
        for (int i = 1; i <= frames; i++)
        {
            Game.Input.Move(Vector2.Lerp(from, to, i / (float)frames));
            Frames(1);
        }
        Game.Input.Up();
        Frames(1);
    }

    /// <summary>One hop, asked of the controller as a swipe would, run until it has landed.</summary>
    public void Hop(string direction)
    {
        Controller.MovePlayer(direction);
        Frames(1);
        Until(() => !Player.isMoving || !PlayerObject.ActiveSelf, 200);
        Frames(1);
    }
}
