using Game.LittleGames.RoadCrossing;
using Platform;
using Platform.UI;

namespace Game.Tests.LittleGames.RoadCrossing;

public class ScoreTests
{
    static UIImage Fill(RCGGameController game, int powerup) =>
        game.powerups[powerup].icon!.Transform.Find(RCGGameController.FillAmountChild)!.GameObject.GetComponent<UIImage>()!;

    [Fact]
    public void The_double_score_runs_its_ten_seconds_with_its_badge_emptying_and_a_second_pick_up_refills_it()
    {
        using var run = new RoadRun(configure: RoadRun.Calm);
        run.Start();
        var game = run.Controller;
        var icon = game.powerups[0].icon!;
        Assert.False(icon.ActiveSelf);

        game.ActivatePowerup(0);
        Assert.True(icon.ActiveSelf);
        Assert.Equal(2, game.scoreMultiplier);
        game.ChangeScore(3);
        Assert.Equal(6, game.score);

        run.For(4f, 0.05f);
        Assert.Equal(0.6f, Fill(game, 0).FillAmount, 1);
        game.ActivatePowerup(0);
        run.Frames(1, 0.05f);
        Assert.Equal(1f, Fill(game, 0).FillAmount, 1);
        run.For(9f, 0.05f);
        Assert.Equal(2, game.scoreMultiplier);
        run.For(1.1f, 0.05f);
        Assert.Equal(1, game.scoreMultiplier);
        Assert.False(icon.ActiveSelf);
        Assert.Equal(0f, game.powerups[0].duration);
    }

    [Fact]
    public void Slow_motion_slows_the_world_and_speeds_the_hops_back_up_until_it_ends()
    {
        using var run = new RoadRun(configure: RoadRun.Calm);
        run.Start();
        var audio = run.Controller.GetComponent<AudioSource>()!;
        run.Controller.ActivatePowerup(1);
        Assert.Equal(0.6f, GameTime.TimeScale, 3);
        Assert.Equal(1.6f, RCGPlayer.speedMultiplier, 3);
        Assert.Equal(0.5f, audio.Pitch);
        run.For(11f, 0.05f);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(1f, RCGPlayer.speedMultiplier);
        Assert.Equal(1f, audio.Pitch);
    }

    [Fact]
    public void A_game_over_ends_the_running_power_ups()
    {
        using var run = new RoadRun(configure: RoadRun.Meadow);
        run.Start();
        run.Controller.ActivatePowerup(0);
        run.Controller.GameOverSet();
        run.Frames(2);
        Assert.Equal(1, run.Controller.scoreMultiplier);
        Assert.False(run.Controller.powerups[0].icon!.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, 1f, 1.5f, 1f)]      // 1 + 1 is not below 1.5: the line never speeds up
    [InlineData(1f, 0.2f, 1.5f, 1.4f)]  // two levels: 1.2, 1.4; the third would reach the cap
    public void Every_five_score_changes_a_level_passes_and_the_death_line_speeds_up_below_its_cap(float speed, float increase, float max, float after)
    {
        using var run = new RoadRun(configure: game =>
        {
            RoadRun.Meadow(game);
            game.deathLineSpeed = speed;
            game.deathLineSpeedIncrease = increase;
            game.deathLineSpeedMax = max;
        });
        run.Start();
        var game = run.Controller;
        for (int i = 0; i < 4; i++) game.ChangeScore(1);
        Assert.Equal(speed, game.deathLineSpeed);
        game.ChangeScore(1);
        Assert.Equal(0, game.increaseCount);
        for (int i = 0; i < 10; i++) game.ChangeScore(1);
        Assert.Equal(after, game.deathLineSpeed, 4);
    }

    [Fact]
    public void The_death_line_creeps_after_the_camera_and_resets_to_it()
    {
        using var run = new RoadRun(configure: RoadRun.Meadow);
        run.Start();
        var game = run.Controller;
        run.For(2f);
        Assert.True(game.deathLineTargetPosX >= 2f - 0.1f);
        game.cameraObject!.Transform.Position = new System.Numerics.Vector3(5f, 0f, 0f);
        game.ResetDeathLine();
        Assert.Equal(5f, game.deathLineTargetPosX);
        Assert.Equal(5f, game.deathLineObject!.Transform.Position.X);
    }

    [Fact]
    public void Standing_still_the_storm_catches_the_player()
    {
        using var run = new RoadRun(configure: RoadRun.Meadow);
        run.Start();
        run.Until(() => !run.PlayerObject.ActiveSelf, 60 * 8);
        Assert.InRange(GameTime.TimeSinceLevelLoad, 3f, 7f);
        Assert.NotNull(GameObject.Find("PoofEffect"));
    }
}
