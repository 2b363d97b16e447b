using System.Numerics;
using Game.App;
using Platform;

namespace Game.Tests.App.Props;

public class HomePropsTests
{
    [Fact]
    public void The_home_props_wait_hidden_and_each_plays_with_its_action()
    {
        HomeProps.Props? props = null;
        using var run = new PropRun(holder => props = HomeProps.Create(holder)).Ready();
        var (juggling, toy, instrument) = props!;
        ActionProp[] all = [juggling, toy, instrument];
        Assert.All(all, p => Assert.False(p.ChildItem!.ActiveSelf));
        Assert.All(all, p => Assert.Same(run.Girl.Girl, p.playerControl));

        run.Action(4);
        Assert.True(juggling.ChildItem!.ActiveSelf);
        run.For(0.3f);
        Assert.Equal("toss", run.Playing);
        Assert.Equal("Play", juggling.ChildAni!.GetCurrentAnimatorStateInfo(0).Name);
        run.For(3f);
        Assert.False(juggling.ChildItem.ActiveSelf);

        var rest = run.Camera.Position;
        run.Action(3);
        Assert.True(toy.ChildItem!.ActiveSelf);
        run.For(1f);
        Assert.True(Vector3.Distance(toy.Movetarget!.Position, run.Camera.Position) < 1e-3f);
        run.For(2f);
        Assert.True(Vector3.Distance(rest, run.Camera.Position) < 1e-3f);
        Assert.False(toy.ChildItem.ActiveSelf);

        run.Action(2);
        Assert.False(instrument.ChildItem!.ActiveSelf);
        run.For(0.6f);
        Assert.True(instrument.ChildItem.ActiveSelf);
        run.For(PropRun.Step); // a clip at 0 s waits for the next frame, as every timed clip does
        Assert.Equal("note0", run.Playing);
        run.Action(5);
        Assert.False(instrument.ChildItem.ActiveSelf);
    }
}
