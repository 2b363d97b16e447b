using System.Numerics;
using Game.LittleGames.RoadCrossing;
using Game.LittleGames.RoadCrossing.Types;
using Platform;

namespace Game.Tests.LittleGames.RoadCrossing;

public class SetupTests
{
    static int LanesNamed(string name) => EngineObject.FindObjectsOfType<LaneGround>().Count(l => l.GameObject.Name == name);

    [Fact]
    public void After_the_set_number_of_lanes_comes_the_finish_and_then_no_more_lanes()
    {
        using var run = new RoadRun(configure: game =>
        {
            RoadRun.Calm(game);
            game.victoryLane = LaneTemplates.Finish;
            game.lanesToVictory = 3;
        });
        var game = run.Controller;
        Assert.Equal(4, game.lanesCreated);
        Assert.True(game.LanesFinished);
        Assert.Equal(4f, game.nextLanePosition);
        var finish = EngineObject.FindObjectsOfType<LaneGround>().Single(l => l.GameObject.Name == "Finish");
        Assert.Equal(4f, finish.Transform.Position.X);
        int meadows = LanesNamed("Start");

        run.Start();
        for (int i = 0; i < 4; i++) run.Hop(Swipes.Forward);
        Assert.True(run.Player.isVictorious);
        Assert.Equal(meadows, LanesNamed("Start"));
        run.Controller.MovePlayer(Swipes.Forward);
        run.For(1.2f);
        Assert.Equal(4f, run.PlayerObject.Transform.Position.X, 3);
        Assert.True(game.victoryCanvas!.ActiveSelf);
        Assert.Equal(4, game.CoinsCredited);
    }

    [Theory]
    [InlineData(true, 0, true, "If you want the victory lane to appear you must set the number of lanes to victory higher than 0")]
    [InlineData(false, 5, true, "You must assign a victory lane which will appear after you passed the number of lanes to victory")]
    [InlineData(true, 5, false, "You must set a victory canvas from the scene that will appear when you win the game ( similar to how the game over canvas is set )")]
    public void A_half_set_finish_is_reported(bool lane, int lanesToVictory, bool canvas, string warning)
    {
        using var run = new RoadRun(configure: game =>
        {
            RoadRun.Calm(game);
            game.victoryLane = lane ? LaneTemplates.Finish : null;
            game.lanesToVictory = lanesToVictory;
            if (!canvas) game.victoryCanvas = null;
        });
        Assert.True(run.Logged(warning));
    }

    [Fact]
    public void Lanes_and_items_are_picked_from_lists_weighted_by_their_chances_and_items_can_come_in_order()
    {
        using var run = new RoadRun(configure: game =>
        {
            game.lanes = [new Lane { laneObject = LaneTemplates.Start(false), laneChance = 3, itemChance = 1f }, new Lane { laneObject = LaneTemplates.Start(true), laneChance = 1, itemChance = 1f }];
            game.objectDrops = [new ObjectDrop { droppedObject = ItemTemplates.Coin, dropChance = 2 }, new ObjectDrop { droppedObject = ItemTemplates.Double }];
            game.dropInSequence = true;
            game.deathLineObject = null;
        });
        var game = run.Controller;
        Assert.Equal(4, game.lanesList.Count);
        Assert.Equal([game.lanes[0], game.lanes[0], game.lanes[0], game.lanes[1]], game.lanesList);
        Assert.Equal([ItemTemplates.Coin, ItemTemplates.Coin, ItemTemplates.Double], game.objectDropList);
        var items = GameObject.FindGameObjectsWithTag(ItemTemplates.ItemTag).OrderBy(i => i.Transform.Position.X).Select(i => i.Name).Take(6);
        Assert.Equal(["Coin", "Coin", "Double", "Coin", "Coin", "Double"], items);
        Assert.All(GameObject.FindGameObjectsWithTag(ItemTemplates.ItemTag), i => Assert.InRange(i.Transform.Position.Z, -4f, 3f));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(21, 0)]
    [InlineData(-1, 0)]
    public void The_stored_character_is_shown_and_one_this_game_lacks_becomes_the_first_without_being_written(int stored, int shown)
    {
        using var store = new MemoryKeyValueStore();
        store.SetInt(RCGGameController.CurrentPlayerKey, stored);
        using var run = new RoadRun(configure: RoadRun.Calm, store: store);
        var game = run.Controller;
        Assert.Equal(shown, game.currentPlayer);
        Assert.Equal(new[] { shown }, Enumerable.Range(0, game.playerObjects.Count).Where(i => game.playerObjects[i].ActiveSelf));
        Assert.Equal(stored, Prefs.GetInt(RCGGameController.CurrentPlayerKey));
    }

    [Fact]
    public void The_camera_follows_the_player_and_lanes_keep_coming_ahead()
    {
        using var run = new RoadRun(configure: RoadRun.Calm);
        run.Start();
        for (int i = 0; i < 6; i++) run.Hop(Swipes.Forward);
        run.For(3f);
        var rig = run.Controller.cameraObject!.Transform.Position;
        Assert.Equal(6f, rig.X, 1);
        Assert.True(run.Controller.nextLanePosition - rig.X >= run.Controller.precreateLanes);
    }

    [Fact]
    public void A_touch_that_names_an_operation_nobody_has_is_logged_and_changes_nothing()
    {
        using var run = new RoadRun(configure: RoadRun.Calm);
        run.Start();
        var trap = new GameObject("Trap");
        trap.Transform.Position = new Vector3(1f, 0f, 0f);
        Touches.Trigger(trap, new Vector3(0f, 0.3f, 0f), new Vector3(0.6f, 0.6f, 0.6f), RCGGameController.PlayerTag, Touches.Call("Explode"));
        run.Hop(Swipes.Forward);
        Assert.True(run.Logged("SendMessage Explode has no receiver on 'Chick'."));
        Assert.True(run.PlayerObject.ActiveSelf);
        Assert.Equal(1, run.Controller.score);
    }

    [Theory]
    [InlineData("https://example.com/more", true)]
    [InlineData("http://example.com", true)]
    [InlineData("market://details?id=com.example", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("not a link", false)]
    public void Links_open_only_for_web_addresses(string url, bool opened)
    {
        using var run = new RoadRun(configure: RoadRun.Calm);
        run.Controller.GetComponent<RCGLoadLevel>()!.LoadURL(url);
        Assert.Equal(opened, run.Game.Runtime.Service<LinkOpener>().Opened.Contains(url));
    }

    [Fact]
    public void The_level_loader_reloads_and_opens_known_scenes_and_shows_the_immediate_game_over()
    {
        using var run = new RoadRun(configure: RoadRun.Calm);
        var loader = run.Controller.GetComponent<RCGLoadLevel>()!;
        loader.ShowOver();
        Assert.True(run.Controller.gameOverCanvas!.ActiveSelf);
        loader.LoadLevel("Nowhere");
        run.Frames(2);
        Assert.Equal(RoadCrossingScenes.Name, run.ActiveScene);
        loader.LoadLevel("Games");
        run.Frames(2);
        Assert.Equal("Games", run.ActiveScene);
    }
}
