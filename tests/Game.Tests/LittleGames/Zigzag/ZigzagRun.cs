using System.Numerics;
using Game.LittleGames.Zigzag;
using Game.Tests.Ads;
using Game.Tests.LittleGames.Shots;
using Platform;

namespace Game.Tests.LittleGames.Zigzag;

/// <summary>The zigzag car in a headless run of the game, with the ad service or without it, opened on its start screen.</summary>
sealed class ZigzagRun : LittleGameRun
{
    public ZIRGameController Game => EngineObject.FindObjectOfType<ZIRGameController>()!;
    public ZIRPlayer Car => EngineObject.FindObjectOfType<ZIRPlayer>(includeInactive: true)!;

    public ZigzagRun(bool withAds = false, Action<AdScript>? script = null) : base(withAds, script)
    {
        For(0.5f);
        Open();
    }

    public void Open()
    {
        Runtime.Scenes.LoadNow(ZigzagScenes.Game);
        Frames(2);
    }

    public void TapScreen() => Run.Tap(240, 400);

    /// <summary>The turn tiles laid so far, nearest first.</summary>
    public List<Vector3> Turns => EngineObject.FindObjectsOfType<Transform>().Where(t => t.GameObject.Name == "RoadTurn")
        .Select(t => t.Position).OrderBy(p => p.X + p.Z).ToList();

    /// <summary>Drives well: taps as the car reaches the middle of each turn tile, for <paramref name="turns"/> turns.</summary>
    public void DriveThrough(int turns)
    {
        for (int i = 0; i < turns; i++)
        {
            var car = Car.Transform;
            var turn = Turns.First(t => t.X + t.Z > car.Position.X + car.Position.Z + 0.05f);
            Until(() => Vector3.Dot(turn - Car.Transform.Position, Car.Transform.Forward) <= 0.02f, 2000);
            TapScreen();
        }
    }

    /// <summary>Lets the car run straight until it crashes.</summary>
    public void CrashIntoTheNextTurn() => Until(() => !Car.GameObject.ActiveSelf, 2000);

    public void Shot(string name) => SceneShot.Save(Runtime, () => Frames(1), "zigzag-" + name);
}
