using Game.LittleGames.RoadCrossing;
using Game.LittleGames.RoadCrossing.Types;
using Platform;
using Platform.UI;

namespace Game.Tests.LittleGames.RoadCrossing;

/// <summary>Draws the game's screens and lanes into out/screenshots/roadcrossing for review, and checks that each shows something.</summary>
public class ReviewTests
{
    static void Tap(RoadRun run, string name)
    {
        var rect = (RectTransform)EngineObject.FindObjectsOfType<RectTransform>().First(r => r.GameObject.Name == name && r.GameObject.ActiveInHierarchy);
        run.Game.Run.Tap(rect.ScreenRect.Center.X, rect.ScreenRect.Center.Y);
    }

    [Fact]
    public void The_screens_are_drawn_for_review()
    {
        using var run = new RoadRun();
        run.Frames(10);
        RoadPictures.Shot(run, "start");
        Tap(run, "ShopButton");
        run.Frames(30);
        RoadPictures.Shot(run, "shop");
        Tap(run, "Close");
        run.Frames(30);
        run.Start();
        run.For(0.5f);
        RoadPictures.Shot(run, "play");
        run.Controller.ActivatePowerup(0);
        run.Controller.ActivatePowerup(1);
        run.For(2f);
        RoadPictures.Shot(run, "powerups");
        run.Controller.GameOverSet();
        run.Frames(30);
        RoadPictures.Shot(run, "game-over");
    }

    [Theory]
    [InlineData("Rail")]
    [InlineData("River")]
    [InlineData("Road")]
    public void Each_lane_kind_is_drawn_for_review(string kind)
    {
        using var run = new RoadRun(configure: game =>
        {
            game.lanes = [new Lane { laneObject = RoadCatalog.Lane(kind), itemChance = 0.5f }];
            game.objectDrops = [new ObjectDrop { droppedObject = ItemTemplates.Coin, dropChance = 3 }, new ObjectDrop { droppedObject = ItemTemplates.Double }, new ObjectDrop { droppedObject = ItemTemplates.Slow }];
        });
        run.Start();
        run.Hop(Swipes.Forward);
        run.For(kind == "Rail" ? 2.5f : 1f);
        RoadPictures.Shot(run, "lanes-" + kind.ToLowerInvariant());
    }

    [Fact]
    public void The_storm_death_and_victory_are_drawn_for_review()
    {
        using var run = new RoadRun(configure: game =>
        {
            game.lanes = [new Lane { laneObject = LaneTemplates.Grass }];
            game.victoryLane = LaneTemplates.Finish;
            game.lanesToVictory = 2;
        });
        run.Start();
        run.For(2.5f);
        RoadPictures.Shot(run, "storm");
        run.Hop(Swipes.Forward);
        run.Hop(Swipes.Forward);
        run.Hop(Swipes.Forward);
        run.For(0.4f);
        RoadPictures.Shot(run, "victory-dance");
        run.For(1.5f);
        RoadPictures.Shot(run, "victory");
    }
}
