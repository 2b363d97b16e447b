using System.Numerics;
using Game.App;
using Platform;

namespace Game.Scenes;

/// <summary>
/// The theme park "ThemeParkScene": a paved fairground with a Ferris wheel, a carousel and a bumper-car arena
/// behind gates that charge 10 coins, hourly coins to pick up, stalls, trees and lamps. The girl starts by the
/// entrance arch facing north (+z); the camera follows her, and each ride shows through its own camera.
/// </summary>
public static class ThemeParkBuilder
{
    public static void Build()
    {
        var paint = new Paint();
        var sounds = new ParkSounds();
        var scenery = new Scenery(paint, seed: 21);

        var camera = SceneKit.MainCamera(new Vector3(0, 3, -19), new Vector3(0, 1, -14), Looks.Sky, fieldOfView: 55f);
        camera.FarClipPlane = 300f;
        var follow = camera.GameObject.AddComponent<FollowCameraRig>();
        SceneKit.KeyLight(new Vector3(50, -30, 0), 1.0f, Color.FromHex(0xFFF3E6));
        SceneKit.Ambient(Color.FromHex(0xEDEBFF), 0.5f);

        var park = new GameObject("UIThemePark").AddComponent<UIThemePark>();
        park.AudioSet = ParkSounds.OneShots(park.GameObject);
        park.ClickClip = sounds.Click;
        park.CoinClip = sounds.Coin;
        park.MusicSet = ParkSounds.Loop(park.GameObject, sounds.Park, 0.45f);
        park.MusicSet.PlayOnAwake = true;
        var hud = ThemeParkHud.Build(park);

        WalkGirlBuilder.Build(new Vector3(0, 0, -14), follow, scenery, sounds);

        ThemeParkLayout.Build(scenery);
        FerrisWheelBuilder.Build(null, new Vector3(-8, 0, 9), paint, sounds);
        CarouselBuilder.Build(null, new Vector3(8, 0, 8), paint, sounds);
        var arena = BumperArenaBuilder.Build(null, new Vector3(-8, 0, -6), paint, sounds);
        arena.Car.ButtonJump = hud.Controls.Jump;
        arena.Car.ButtonTrump = hud.Horn;

        var coins = new GameObject("HourlyCoins");
        var spots = new[] { new Vector3(0, 0, -7), new Vector3(-2.5f, 0, 3), new Vector3(4, 0, -1), new Vector3(12.5f, 0, -3), new Vector3(-13.5f, 0, 2.5f) };
        for (int i = 0; i < spots.Length; i++) CoinBuilder.Build(coins.Transform, "Coin" + (i + 1), spots[i], paint);
    }
}
