using System.Numerics;

namespace Platform.Tests.Rendering;

public class CameraCaptureTests
{
    [Fact]
    public void A_capture_draws_the_camera_once_into_a_target_of_the_size_asked_and_gives_its_target_back()
    {
        using var run = new HeadlessRun();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Color.FromBytes(40, 90, 160);
        var cube = Primitives.Create(PrimitiveType.Cube);
        cube.Transform.Position = new Vector3(0, 0, 5);
        Assert.Null(CameraCapture.Render(camera, 240, 400)); // nothing draws headless

        var device = new RecordingGraphicsDevice();
        RenderSystem.Of(run.Runtime).Device = device;
        var shot = CameraCapture.Render(camera, 240, 400)!;
        var pass = Assert.Single(device.Passes);
        Assert.Equal((240, 400, 24), (pass.Target!.Width, pass.Target.Height, pass.Target.DepthBits));
        Assert.Equal(new Rect(0, 0, 240, 400), pass.View.Viewport);
        Assert.Single(pass.Draws);
        Assert.Null(camera.TargetTexture);
        Assert.Equal((240, 400), (shot.Width, shot.Height));

        var rgb = CameraCapture.ToRgb24(shot);
        Assert.Equal(240 * 400 * 3, rgb.Length);
        Assert.Equal(new byte[] { 40, 90, 160, 40, 90, 160 }, rgb[..6]);

        Assert.False(CameraCapture.CanCreate(0, 400));
        Assert.Null(CameraCapture.Render(camera, CameraCapture.MaxSide + 1, 400));
    }
}
