using System.Numerics;
using Game.App;
using Platform;

namespace Game.Tests.App.Props;

public class ActionPropTests
{
    static (PropRun run, T prop) Make<T>(int action = 4, bool camera = false) where T : ActionProp, new()
    {
        T? prop = null;
        var run = new PropRun(holder => prop = PropRun.Prop<T>(holder, action, camera)).Ready();
        return (run, prop!);
    }

    [Fact]
    public void Its_action_shows_the_prop_plays_the_clips_at_their_times_and_hides_it_after_MoveTime()
    {
        var (run, prop) = Make<MoveItems2>();
        using var _ = run;
        prop.Clips.Add(AudioClip.Create("clipC", 100, 1, 44100)); // no time for it: the shorter list counts
        run.Action(4);
        Assert.True(prop.IsMove);
        Assert.True(prop.ChildItem!.ActiveSelf);
        Assert.Equal("action4", run.Playing);

        run.For(0.45f);
        Assert.Equal("action4", run.Playing);
        run.For(PropRun.Step);
        Assert.Equal("clipA", run.Playing);
        run.For(1.45f);
        Assert.Equal("clipA", run.Playing);
        run.For(PropRun.Step);
        Assert.Equal("clipB", run.Playing);

        run.For(7.95f);
        Assert.True(prop.ChildItem.ActiveSelf);
        run.For(PropRun.Step);
        Assert.False(prop.ChildItem.ActiveSelf);
        Assert.False(prop.IsMove);
    }

    [Fact]
    public void Its_action_again_while_it_runs_does_nothing_and_another_action_stops_it_with_the_camera_back_at_once()
    {
        var (run, prop) = Make<MoveItems2>(camera: true);
        using var _ = run;
        var start = (run.Camera.Position, run.Camera.Rotation);
        run.Action(4);
        run.For(2.5f); // her action is over; the prop runs on and the camera is on its way back
        run.Action(4);
        Assert.True(prop.IsMove);
        run.Girl.Girl.AudioSet!.Stop();
        run.For(0.5f);
        Assert.Null(run.Playing); // no clip started over
        Assert.NotEqual(start.Position, run.Camera.Position);

        run.Action(5);
        Assert.False(prop.IsMove);
        Assert.False(prop.ChildItem!.ActiveSelf);
        Assert.Equal(start, (run.Camera.Position, run.Camera.Rotation));
        run.For(3f);
        Assert.Equal(start, (run.Camera.Position, run.Camera.Rotation));
    }

    [Fact]
    public void The_camera_flies_to_the_viewpoint_and_back_and_the_prop_hides_when_it_is_back()
    {
        var (run, prop) = Make<MoveItems2>(camera: true);
        using var _ = run;
        var start = run.Camera.Position;
        run.Action(4);
        run.For(1f); // DelayTime
        Assert.Equal(start, run.Camera.Position);
        run.For(0.5f); // MoveCameraTime
        Assert.True(Vector3.Distance(PropRun.ViewPoint, run.Camera.Position) < 1e-3f);
        Assert.True(Quaternion.Dot(Rotation.Euler(new Vector3(0, -30, 0)), run.Camera.Rotation) > 0.9999f);
        run.For(1.5f); // DelayBackTime counts from leaving
        Assert.True(Vector3.Distance(PropRun.ViewPoint, run.Camera.Position) < 1e-3f);
        Assert.True(prop.ChildItem!.ActiveSelf);
        run.For(1f);
        Assert.True(Vector3.Distance(start, run.Camera.Position) < 1e-3f);
        Assert.False(prop.ChildItem.ActiveSelf);
        Assert.False(prop.IsMove);
    }

    [Fact]
    public void Her_entering_the_screen_stops_a_running_prop()
    {
        var (run, prop) = Make<MoveItems2>();
        using var _ = run;
        run.Action(4);
        run.For(0.2f);
        run.InFrame(run.Girl.Girl.EnterScreen);
        Assert.False(prop.IsMove);
        Assert.False(prop.ChildItem!.ActiveSelf);
        run.For(1f);
        Assert.NotEqual("clipA", run.Playing);
    }

    [Fact]
    public void The_delayed_prop_runs_from_the_action_but_shows_only_after_DelayStart_and_another_action_cancels_it()
    {
        var (run, prop) = Make<MoveItems3>();
        using var _ = run;
        prop.DelayStart = 1f;
        run.Action(4);
        Assert.True(prop.IsMove);
        Assert.False(prop.ChildItem!.ActiveSelf);
        run.For(1f);
        Assert.True(prop.ChildItem.ActiveSelf);
        run.For(0.5f);
        Assert.Equal("clipA", run.Playing); // 0.5 s after the prop's own start

        run.InFrame(run.Girl.Girl.EnterScreen);
        run.For(2.5f);
        run.Action(4);
        run.For(0.5f);
        run.Action(5); // before the delayed start
        Assert.False(prop.IsMove);
        run.For(2f);
        Assert.False(prop.ChildItem.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_prop_no_longer_follows_her()
    {
        var (run, prop) = Make<MoveItems2>();
        using var _ = run;
        EngineObject.Destroy(prop.GameObject);
        run.For(PropRun.Step);
        run.Action(4); // would throw in the handler of a destroyed prop
        run.For(1f);
        Assert.NotEqual("clipA", run.Playing);
    }
}
