using System.Numerics;
using Game.App;
using Platform;

namespace Game.Tests.App.SceneComponents;

public class ShakeCameraTests
{
    static readonly Vector3 Home = new(1f, 2f, -6f);

    static (HeadlessRun run, Camera camera, ShakeCamera shaker) Scene(bool shakeAtStart = true)
    {
        var run = new HeadlessRun();
        Camera camera = null!;
        ShakeCamera shaker = null!;
        new Prefab("scene", () =>
        {
            camera = SceneKitCamera();
            shaker = new GameObject("Shaker").AddComponent<ShakeCamera>();
            shaker.isshakeCamera = shakeAtStart;
            return shaker.GameObject;
        }).Instantiate();
        return (run, camera, shaker);
    }

    static Camera SceneKitCamera()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = Home;
        return camera;
    }

    [Fact]
    public void A_fresh_scene_shakes_the_camera_for_a_fifth_of_a_second_within_its_bounds_then_puts_it_back()
    {
        var (run, camera, shaker) = Scene();
        using var _ = run;
        var seen = new List<Vector3>();
        for (int i = 0; i < 11; i++)
        {
            run.Step(1f / 60f);
            seen.Add(camera.Transform.Position);
        }
        Assert.True(seen.Distinct().Count() > 3, "the camera jumps about while it shakes");
        foreach (var p in seen)
        {
            Assert.InRange(p.X - Home.X, -0.005f, 0.010001f); // shakeDelta × (3 r − 1), r in [0, 1]
            Assert.InRange(p.Y - Home.Y, -0.005f, 0.010001f);
            Assert.Equal(Home.Z, p.Z);
        }
        run.Step(1f / 60f);
        run.Step(1f / 60f);
        Assert.Equal(Home, camera.Transform.Position);
        Assert.False(shaker.isshakeCamera);
        Assert.Equal((0.2f, 45f), (shaker.shakeTime, shaker.fps));
    }

    [Fact]
    public void A_scene_that_turned_it_off_keeps_still_until_shake_and_StopShake_ends_a_shake_at_once()
    {
        var (run, camera, shaker) = Scene(shakeAtStart: false);
        using var _ = run;
        run.Frames(20);
        Assert.Equal(Home, camera.Transform.Position);

        shaker.shake();
        run.Frames(3);
        Assert.NotEqual(Home, camera.Transform.Position);
        shaker.StopShake();
        Assert.Equal(Home, camera.Transform.Position);
        Assert.False(shaker.isshakeCamera);
        run.Frames(5);
        Assert.Equal(Home, camera.Transform.Position);
    }
}
