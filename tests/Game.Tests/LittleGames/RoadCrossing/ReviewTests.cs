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

    [Fact]
    public void Each_character_and_the_respawn_marker_are_drawn_close_up_for_review()
    {
        using var run = new RoadRun(configure: RoadRun.Calm);
        var camera = Camera.Main!;
        camera.OrthographicSize = 1.4f;
        camera.Transform.LocalPosition = -camera.Transform.Forward * 24f + new System.Numerics.Vector3(0f, 0.35f, 0f);
        for (int i = 0; i < run.Controller.playerObjects.Count; i++)
        {
            run.Controller.SetPlayer(i);
            run.Frames(2);
            RoadPictures.Shot(run, "character-" + CharacterModels.Names[i].ToLowerInvariant());
        }
        run.PlayerObject.SetActive(false);
        run.Controller.respawnObject!.SetActive(true);
        run.Frames(2);
        RoadPictures.Shot(run, "respawn-marker");
    }

    [Theory]
    [InlineData(EffectTemplates.Hit)]
    [InlineData(EffectTemplates.Water)]
    [InlineData(EffectTemplates.Storm)]
    public void Each_death_effect_is_drawn_for_review(int deathType)
    {
        using var run = new RoadRun(configure: RoadRun.Calm);
        run.Start();
        run.Player.Die(deathType);
        run.For(0.15f);
        Assert.True(EngineObject.FindObjectsOfType<ParticleSystem>().Single().ParticleCount > 0);
        RoadPictures.Shot(run, "death-" + deathType);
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
