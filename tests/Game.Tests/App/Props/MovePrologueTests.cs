using System.Numerics;
using Game.App;
using Platform;

namespace Game.Tests.App.Props;

public class MovePrologueTests
{
    static readonly List<Vector3> Path = [new(1, 0, -1), new(1, 0, -2), new(0, 0, -3)];

    static (PropRun run, MovePrologue prologue) Make()
    {
        MovePrologue? prologue = null;
        var run = new PropRun(holder =>
        {
            prologue = new GameObject("Prologue").AddComponent<MovePrologue>();
            prologue.Path = Path;
            prologue.MoveTime = 2f;
        }).Ready();
        return (run, prologue!);
    }

    [Fact]
    public void Entering_the_screen_walks_her_along_the_path_facing_ahead_then_she_takes_her_idle_pose()
    {
        var (run, _) = Make();
        using var __ = run;
        var girl = run.Girl.Girl.Transform;
        run.InFrame(run.Girl.Girl.EnterScreen);
        run.For(1f);
        var halfway = girl.Position;
        Assert.InRange(halfway.X, 0.3f, 1.3f);
        Assert.InRange(halfway.Z, -2.5f, -0.5f);
        var euler = girl.EulerAngles;
        Assert.Equal(0f, euler.X, 3);
        Assert.Equal(0f, euler.Z, 3);
        Assert.InRange(Mathf.DeltaAngle(euler.Y, 180f), -90f, 90f); // facing on along the path, away from the camera's side

        run.For(1f);
        Assert.True(Vector3.Distance(Path[^1], girl.Position) < 1e-3f);
        Assert.False(run.Girl.Game.Logged("----------MoveEnd-----"));
        run.For(0.2f);
        Assert.True(run.Girl.Game.Logged("----------MoveEnd-----"));
        Assert.Equal(run.Girl.Girl.PlayerPos!.Position, girl.Position);
    }

    [Fact]
    public void A_destroyed_prologue_no_longer_walks_her()
    {
        var (run, prologue) = Make();
        using var __ = run;
        run.For(1f); // the walk of her first entrance ends
        EngineObject.Destroy(prologue.GameObject);
        run.For(PropRun.Step);
        var girl = run.Girl.Girl.Transform;
        var stand = girl.Position;
        run.InFrame(run.Girl.Girl.EnterScreen);
        run.For(1f);
        Assert.Equal(stand, girl.Position);
    }
}
