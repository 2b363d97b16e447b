using System.Numerics;
using Game.LittleGames.RoadCrossing;

namespace Game.Tests.LittleGames.RoadCrossing;

public class SwipeTests
{
    [Theory]
    [InlineData(40, 40, "forward")]
    [InlineData(-40, 40, "left")]
    [InlineData(40, -40, "right")]
    [InlineData(-40, -40, "backward")]
    [InlineData(0, 80, null)]      // straight up
    [InlineData(80, 0, null)]      // straight across
    [InlineData(40, 10, null)]     // one axis short: exactly the minimum is not enough
    [InlineData(11, 11, "forward")]
    [InlineData(-11, -10, null)]
    public void A_hop_needs_a_diagonal_swipe_past_the_minimum_on_both_axes(float dx, float dy, string? hop)
    {
        var start = new Vector2(240, 300);
        Assert.Equal(hop, Swipes.Direction(start, start + new Vector2(dx, dy), 10f));
    }

    [Fact]
    public void A_swipe_on_the_screen_hops_the_player_and_a_slow_one_does_not()
    {
        using var run = new RoadRun();
        run.Start();
        run.Swipe(new Vector2(240, 300), new Vector2(300, 360));
        Assert.True(run.Player.isMoving);
        Assert.Equal(Swipes.Forward, run.Player.currentMove);
        run.For(1f);

        var before = run.PlayerObject.Transform.Position;
        run.Game.Input.Down(new Vector2(240, 300));
        run.For(1.1f);
        run.Game.Input.Move(new Vector2(180, 360));
        run.Frames(1);
        run.Game.Input.Up();
        run.Frames(2);
        Assert.False(run.Player.isMoving);
        Assert.Equal(before, run.PlayerObject.Transform.Position);
    }

    [Fact]
    public void A_swipe_on_the_start_screen_starts_the_game_without_a_hop()
    {
        using var run = new RoadRun();
        run.Swipe(new Vector2(240, 300), new Vector2(300, 360));
        Assert.False(run.Player.isMoving);
        Assert.False(run.Controller.isPaused);
    }
}
