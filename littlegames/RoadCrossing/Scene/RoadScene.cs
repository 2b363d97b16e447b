using System.Numerics;
using Game.App;
using Game.LittleGames.RoadCrossing.Types;
using Platform;
using Platform.UI;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// Builds the road-crossing scene: the camera rig seen from a corner, the light, the controller with the
/// settings, the characters and the respawn marker, the side limits, the storm that chases the player, the
/// meadow the game starts on, and the screens.
/// </summary>
public static class RoadScene
{
    /// <summary>The first lane behind the start; the hedge that closes the way back stands on <see cref="HedgeX"/>.</summary>
    const int StartAreaFrom = -14, HedgeX = -4;

    public static void Build()
    {
        var settings = RoadSettings.Load();
        RoadSpawner.CreatePool(EffectTemplates.All);
        var rig = CameraRig();
        SceneKit.KeyLight(new Vector3(54f, 31f, 0f), 0.72f, Color.FromHex(0xFFF8E7));
        SceneKit.Ambient(Color.FromHex(0xE8F1FF), 0.52f);

        var controller = new GameObject("GameController") { Tag = RCGGameController.GameControllerTag };
        controller.AddComponent<AudioSource>().PlayOnAwake = false;
        var game = controller.AddComponent<RCGGameController>();
        controller.AddComponent<RCGLoadLevel>();
        game.cameraObject = rig;
        Configure(game, settings);

        var limits = MoveLimits();
        var characters = settings.Characters.Count > 0 ? settings.Characters : RoadSettings.Fallback().Characters;
        foreach (var entry in characters)
            game.playerObjects.Add(PlayerTemplates.Character(Math.Max(0, CharacterModels.Names.ToList().IndexOf(entry.Name)), limits.Transform));
        game.respawnObject = PlayerTemplates.Marker(limits.Transform);
        game.respawnObject.SetActive(false);
        game.deathLineObject = DeathLine();
        for (int x = StartAreaFrom; x <= 0; x++) RoadSpawner.Place(LaneTemplates.Start(hedge: x == HedgeX), new Vector3(x, 0f, 0f));

        var canvas = UIRoot.Create("RoadUI", UIKind.Canvas, sortOrder: 10).Transform;
        game.gameCanvas = RoadHud.Build(canvas, game, settings.Powerups.Select(p => p.Icon).ToList());
        ShopView? shop = null;
        void OpenShop() => shop!.Open();
        game.pauseCanvas = StartScreen.Build(canvas, game, OpenShop);
        game.gameOverCanvas = ResultScreen.Build(canvas, "GameOverCanvas", "GAME OVER", UIPalette.Danger, game, OpenShop);
        game.victoryCanvas = ResultScreen.Build(canvas, "VictoryCanvas", "YOU MADE IT!", UIPalette.Success, game, OpenShop);
        shop = ShopView.Build(canvas, game, characters);
    }

    static void Configure(RCGGameController game, RoadSettings s)
    {
        game.lives = s.Lives;
        game.respawnTime = s.RespawnTime;
        game.swipeControls = s.SwipeControls;
        game.swipeDistance = s.SwipeDistance;
        game.swipeTimeout = s.SwipeTimeout;
        game.stopPowerupsOnDeath = s.StopPowerupsOnDeath;
        game.gameSpeed = s.GameSpeed;
        game.levelUpEveryCoins = s.LevelUpEveryCoins;
        game.deathLineSpeed = s.DeathLineSpeed;
        game.deathLineSpeedIncrease = s.DeathLineSpeedIncrease;
        game.deathLineSpeedMax = s.DeathLineSpeedMax;
        game.precreateLanes = s.PrecreateLanes;
        game.objectDropOffset = s.ObjectDropOffset;
        game.dropInSequence = s.DropInSequence;
        game.lanesToVictory = s.LanesToVictory;
        game.victoryLane = string.IsNullOrEmpty(s.VictoryLane) ? null : RoadCatalog.Lane(s.VictoryLane);
        game.mainMenuLevelName = s.MainMenuLevelName;
        foreach (var lane in s.Lanes ?? [])
            if (RoadCatalog.Lane(lane.Lane) is { } template)
                game.lanes.Add(new Lane { laneObject = template, laneChance = lane.LaneChance, laneWidth = lane.LaneWidth, itemChance = lane.ItemChance });
        foreach (var drop in s.ObjectDrops ?? [])
            if (RoadCatalog.Item(drop.Item) is { } template)
                game.objectDrops.Add(new ObjectDrop { droppedObject = template, dropChance = drop.DropChance });
        foreach (var p in s.Powerups ?? [])
            game.powerups.Add(new Powerup
            {
                startFunctionA = p.StartFunctionA, startParamaterA = p.StartParamaterA,
                startFunctionB = p.StartFunctionB, startParamaterB = p.StartParamaterB,
                duration = p.Duration,
                endFunctionA = p.EndFunctionA, endParamaterA = p.EndParamaterA,
                endFunctionB = p.EndFunctionB, endParamaterB = p.EndParamaterB,
            });
        game.soundLevelUp = RoadSounds.LevelUp;
        game.soundGameOver = RoadSounds.GameOver;
        game.soundVictory = RoadSounds.Victory;
    }

    /// <summary>
    /// The rig the controller moves after the player; its orthographic camera looks down from the corner between
    /// back and right, so the four hops run along the screen's diagonals, and sits a little high so more of the
    /// way ahead shows.
    /// </summary>
    static GameObject CameraRig()
    {
        var rig = new GameObject("CameraRig");
        var camera = SceneKit.MainCamera(Vector3.Zero, Vectors.Forward, Color.FromHex(0x5C8A3A));
        camera.Orthographic = true;
        camera.OrthographicSize = 6.4f;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 80f;
        var view = camera.Transform;
        view.SetParent(rig.Transform, false);
        view.LocalRotation = Rotation.Euler(52f, 45f, 0f);
        view.LocalPosition = -view.Forward * 24f + view.Up * 2f;
        return rig;
    }

    /// <summary>Walls just beyond the playing width on both sides, moved along with the player, that send hops back.</summary>
    static GameObject MoveLimits()
    {
        var limits = new GameObject("MoveLimits");
        foreach (float side in new[] { -1f, 1f })
        {
            var wall = new GameObject(side < 0 ? "LimitRight" : "LimitLeft", limits.Transform);
            wall.Transform.LocalPosition = new Vector3(0f, 0f, side * (LaneGround.PlayHalfWidth + 0.5f + 4.75f));
            Touches.Obstacle(wall, new Vector3(0f, 0.4f, 0f), new Vector3(0.9f, 1.2f, 9.5f));
        }
        return limits;
    }

    /// <summary>The storm: dark clouds whose touch (2.5 units behind the line's x) ends the player.</summary>
    static GameObject DeathLine()
    {
        var line = new GameObject("DeathLine");
        line.Transform.Position = new Vector3(-6f, 0f, 0f);
        RoadModels.Show(line.Transform, "Clouds", RoadModels.Shared("storm", () => PropModels.StormClouds(new Random(7))), new Vector3(-2.7f, 0f, 0f));
        Touches.Deadly(line.Transform, "Storm", new Vector3(-5.5f, 0.4f, 0f), new Vector3(6f, 1.4f, 30f), EffectTemplates.Storm);
        return line;
    }
}
