using System.Numerics;
using Game.LittleGames.RoadCrossing;
using Platform;

namespace Game.Tests.LittleGames.RoadCrossing;

public class LivesTests
{
    static Action<RCGGameController> Lives(int lives) => game =>
    {
        RoadRun.Calm(game);
        game.lives = lives;
    };

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Without_a_revive_the_first_death_ends_the_game_half_a_second_later(int lives, bool withAds)
    {
        using var run = new RoadRun(withAds: withAds, configure: Lives(lives));
        run.Start();
        run.Hop(Swipes.Forward);
        run.Player.Die(EffectTemplates.Hit);
        run.For(0.45f);
        Assert.False(run.Controller.isGameOver);
        Assert.Null(run.Ads.Simulation.Card);
        run.For(0.1f);
        Assert.True(run.Controller.isGameOver);
        Assert.True(run.Controller.gameOverCanvas!.ActiveSelf);
        Assert.Equal(lives - 1, run.Controller.lives);
        Assert.Equal((lives - 1).ToString(), run.Controller.livesText!.Text);
    }

    [Fact]
    public void A_watched_revive_brings_the_player_back_where_it_fell_after_the_respawn_time()
    {
        using var run = new RoadRun(withAds: true, configure: Lives(2));
        run.Start();
        run.Hop(Swipes.Forward);
        run.Hop(Swipes.Left);
        run.Player.Die(EffectTemplates.Hit);
        run.Frames(1);
        Assert.NotNull(run.Ads.Simulation.Card);
        run.Ads.UntilCardEnds();
        var marker = run.Controller.respawnObject!;
        Assert.True(marker.ActiveSelf);
        Assert.Equal(new Vector3(1f, 0f, 1f), marker.Transform.Position);
        Assert.False(run.PlayerObject.ActiveSelf);

        run.Controller.MovePlayer(Swipes.Right);
        run.For(1.25f);
        Assert.True(run.PlayerObject.ActiveSelf);
        Assert.False(marker.ActiveSelf);
        Assert.Equal(new Vector3(1f, 0f, 0f), run.PlayerObject.Transform.Position);
        Assert.False(run.Controller.isGameOver);
        Assert.Equal(1, run.Controller.lives);
        Assert.Equal(2, run.Ads.Count("Ad Loaded: rewardedVideo"));

        run.Player.Die(EffectTemplates.Hit);
        run.For(0.6f);
        Assert.True(run.Controller.isGameOver);
    }

    [Theory]
    [InlineData(AdEnding.Skipped, null)]
    [InlineData(AdEnding.Completed, "Decoder error")]
    public void A_skipped_or_failed_revive_ends_the_game(AdEnding ending, string? failure)
    {
        using var run = new RoadRun(withAds: true, configure: Lives(2), script: s =>
        {
            s["rewardedVideo"].Ending = ending;
            s["rewardedVideo"].ShowFailure = failure;
        });
        run.Start();
        run.Player.Die(EffectTemplates.Hit);
        run.Ads.UntilCardEnds();
        run.For(0.6f);
        Assert.True(run.Controller.isGameOver);
        Assert.False(run.Controller.respawnObject!.ActiveSelf);
        Assert.Equal(failure != null, run.Logged("Error showing Ad Unit rewardedVideo: VideoPlayerError - Decoder error"));
        Assert.Equal(2, run.Ads.Count("Ad Loaded: rewardedVideo"));
    }

    [Fact]
    public void A_power_up_that_ends_while_the_player_is_away_still_puts_the_hop_speed_back()
    {
        using var run = new RoadRun(configure: RoadRun.Calm);
        run.Start();
        run.Controller.ActivatePowerup(1);
        run.Player.Die(EffectTemplates.Hit);
        run.For(1f);
        Assert.Equal(1f, RCGPlayer.speedMultiplier);
        Assert.Equal(1f, GameTime.TimeScale);
    }
}
