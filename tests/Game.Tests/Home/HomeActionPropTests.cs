using System.Numerics;
using Game.App;
using Platform;

namespace Game.Tests.Home;

/// <summary>The action props beside the girl of "GameScene".</summary>
public class HomeActionPropTests
{
    [Fact]
    public void Her_twirl_brings_out_the_spinning_top_and_the_camera_flies_to_it_and_back_to_rest()
    {
        using var run = new HomeRun();
        run.For(3f); // her entrance is over
        var toy = run.Find<MoveItems2>();
        var camera = Camera.Main!.Transform;
        var (rest, restRotation) = (camera.Position, camera.Rotation);

        run.Menu.ClickPlayerAni("3");
        run.Step();
        Assert.True(toy.ChildItem!.ActiveSelf);
        run.For(toy.DelayTime + toy.MoveCameraTime + 0.1f);
        Assert.True(Vector3.Distance(toy.Movetarget!.Position, camera.Position) < 1e-3f);
        Assert.True(MathF.Abs(Quaternion.Dot(toy.Movetarget.Rotation, camera.Rotation)) > 0.9999f, "the camera looks at the toy");

        run.For(toy.DelayBackTime + toy.MoveCameraTime + 0.1f);
        Assert.True(Vector3.Distance(rest, camera.Position) < 1e-3f);
        Assert.True(MathF.Abs(Quaternion.Dot(restRotation, camera.Rotation)) > 0.9999f);
        Assert.False(toy.ChildItem.ActiveSelf);
    }
}
