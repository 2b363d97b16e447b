using System.Numerics;
using Game.App;
using Platform;

namespace Game.Tests.App.SceneComponents;

public class CameraAdjustTests
{
    public static TheoryData<int, int, bool, float> Screens => new()
    {
        // screen width, height, orthographic, the factor on the field of view (or size)
        { 480, 800, false, 1f },
        { 1080, 2400, false, 2.2222222f / 1.6666666f },
        { 1080, 1920, false, 1.7777778f / 1.6666666f },
        { 800, 480, false, 0.6f / 1.6666666f },
        { 1080, 2400, true, 2.2222222f / 1.6666666f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_view_widens_by_the_screens_aspect_over_the_reference_and_the_background_grows_with_it(int width, int height, bool orthographic, float factor)
    {
        using var run = new HeadlessRun(width: width, height: height);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        (camera.Orthographic, camera.FieldOfView, camera.OrthographicSize) = (orthographic, 40f, 5f);
        var background = new GameObject("BG");
        background.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        var adjust = camera.GameObject.AddComponent<CameraAdjust>();
        (adjust.IsSetBg, adjust.BgTrans) = (true, background.Transform);
        run.Step();

        float start = orthographic ? 5f : 40f;
        Assert.Equal(start, adjust.startFOV);
        Assert.Equal(start * factor, orthographic ? camera.OrthographicSize : camera.FieldOfView, 3);
        Assert.Equal(orthographic ? 40f : 5f, orthographic ? camera.FieldOfView : camera.OrthographicSize);
        float grow = MathF.Max(factor, 1f / factor);
        Assert.True(Vector3.Distance(new Vector3(2f, 3f, 1f) * grow, background.Transform.LocalScale) < 1e-4f);
        Assert.Equal(new Vector3(2f, 3f, 1f), adjust.BgScale);
    }
}
