using System.Numerics;
using Game.LittleGames.RoadCrossing;
using Platform;

namespace Game.Tests.LittleGames.RoadCrossing;

public class HopTests
{
    [Theory]
    [InlineData(3.5f, 0f, 4f, 0f)]
    [InlineData(2.5f, 0f, 4f, 0f)]
    [InlineData(0.4f, 0.5f, 1f, 0f)]
    [InlineData(1f, 1.5f, 2f, 2f)]
    [InlineData(1f, -2.6f, 2f, -3f)]
    public void A_forward_hop_aims_at_whole_numbers_with_halves_to_the_even_neighbour(float x, float z, float targetX, float targetZ)
    {
        using var run = new RoadRun(configure: RoadRun.Meadow);
        run.Start();
        run.PlayerObject.Transform.Position = new Vector3(x, 0f, z);
        run.Controller.MovePlayer(Swipes.Forward);
        Assert.Equal(new Vector3(targetX, 0f, targetZ), RCGPlayer.targetPosition);
    }

    [Fact]
    public void Other_hops_move_one_unit_as_they_are_and_turn_the_character()
    {
        using var run = new RoadRun(configure: RoadRun.Meadow);
        run.Start();
        run.PlayerObject.Transform.Position = new Vector3(2.5f, 0f, 0.5f);
        foreach (var (hop, target, facing) in new[] { (Swipes.Backward, new Vector3(1.5f, 0f, 0.5f), new Vector3(-1, 0, 0)), (Swipes.Left, new Vector3(1.5f, 0f, 1.5f), new Vector3(0, 0, 1)), (Swipes.Right, new Vector3(1.5f, 0f, 0.5f), new Vector3(0, 0, -1)) })
        {
            run.Hop(hop);
            Assert.Equal(target, run.PlayerObject.Transform.Position);
            // The model's front is +x.
            Assert.True(Vector3.Distance(facing, run.PlayerObject.Transform.Right) < 1e-3f, $"{hop} faces {run.PlayerObject.Transform.Right}");
        }
    }

    [Fact]
    public void Only_new_ground_ahead_scores()
    {
        using var run = new RoadRun(configure: RoadRun.Meadow);
        run.Start();
        run.Hop(Swipes.Forward);
        Assert.Equal(1, run.Controller.score);
        run.Hop(Swipes.Backward);
        run.Hop(Swipes.Forward);
        run.Hop(Swipes.Left);
        Assert.Equal(1, run.Controller.score);
        run.Hop(Swipes.Forward);
        Assert.Equal(2, run.Controller.score);
        Assert.Equal("2", run.Controller.scoreText!.Text);
    }

    [Fact]
    public void A_hop_asked_for_during_a_hop_comes_next_unless_it_repeats_the_running_one()
    {
        using var run = new RoadRun(configure: RoadRun.Meadow);
        run.Start();
        run.Controller.MovePlayer(Swipes.Forward);
        run.Frames(3);
        run.Controller.MovePlayer(Swipes.Forward);
        run.For(1f);
        Assert.Equal(new Vector3(1f, 0f, 0f), run.PlayerObject.Transform.Position);

        run.Controller.MovePlayer(Swipes.Forward);
        run.Frames(3);
        run.Controller.MovePlayer(Swipes.Right);
        run.Controller.MovePlayer(Swipes.Left);
        run.For(1f);
        Assert.Equal(new Vector3(2f, 0f, 1f), run.PlayerObject.Transform.Position);
    }

    [Fact]
    public void A_tree_sends_the_hop_back_where_it_started()
    {
        using var run = new RoadRun(configure: RoadRun.Only(LaneTemplates.Start(hedge: true)));
        run.Start();
        run.Controller.MovePlayer(Swipes.Forward);
        run.For(1f);
        Assert.Equal(Vector3.Zero, run.PlayerObject.Transform.Position);
        Assert.Equal(0, run.Controller.score);
        Assert.False(run.Player.isMoving);
    }

    [Fact]
    public void The_side_limits_keep_the_player_on_the_playing_width()
    {
        using var run = new RoadRun(configure: RoadRun.Meadow);
        run.Start();
        for (int i = 0; i < 6; i++) run.Hop(Swipes.Left);
        Assert.Equal(LaneGround.PlayHalfWidth, run.PlayerObject.Transform.Position.Z, 3);
    }

    static RCGLane StillRiver(RoadRun run, out Transform log)
    {
        var lane = EngineObject.FindObjectsOfType<RCGLane>().Single(l => MathF.Abs(l.Transform.Position.X - 1f) < 0.01f);
        lane.moveSpeed.X = 0f;
        log = lane.movingObjectsList[0];
        foreach (var other in lane.movingObjectsList.Skip(1)) other.LocalPosition = new Vector3(0f, 0f, 16f);
        return lane;
    }

    [Fact]
    public void A_log_carries_the_player_who_hops_onto_it()
    {
        using var run = new RoadRun(configure: RoadRun.Only(LaneTemplates.River));
        run.Start();
        var lane = StillRiver(run, out var log);
        log.LocalPosition = new Vector3(0f, 0f, 0.5f);
        run.Frames(2);
        run.Controller.MovePlayer(Swipes.Forward);
        run.For(0.8f);
        Assert.True(run.PlayerObject.ActiveSelf);
        Assert.NotNull(run.Player.attachedToObject);
        Assert.True(run.PlayerObject.Transform.IsChildOf(log));
        Assert.Equal(1, run.Controller.score);

        lane.moveSpeed.X = 1f;
        float z = run.PlayerObject.Transform.Position.Z;
        run.For(1f);
        Assert.Equal(1f, MathF.Abs(run.PlayerObject.Transform.Position.Z - z), 1);
        Assert.Equal(0f, run.PlayerObject.Transform.Position.Y, 2);
    }

    [Fact]
    public void The_water_takes_a_player_who_misses_the_logs()
    {
        using var run = new RoadRun(configure: RoadRun.Only(LaneTemplates.River));
        run.Start();
        StillRiver(run, out var log);
        log.LocalPosition = new Vector3(0f, 0f, 16f);
        run.Frames(2);
        run.Controller.MovePlayer(Swipes.Forward);
        run.For(0.8f);
        Assert.False(run.PlayerObject.ActiveSelf);
        Assert.Equal(0, run.Controller.lives);
        Assert.NotNull(GameObject.Find("SplashEffect"));
        run.For(0.5f);
        Assert.True(run.Controller.isGameOver);
    }

    [Fact]
    public void A_death_without_an_effect_of_its_kind_only_costs_the_life()
    {
        using var run = new RoadRun(configure: RoadRun.Meadow);
        run.Start();
        run.Player.Die(7);
        run.Frames(1);
        Assert.False(run.PlayerObject.ActiveSelf);
        Assert.Equal(0, run.Controller.lives);
        Assert.Empty(EngineObject.FindObjectsOfType<ParticleSystem>());
    }
}
