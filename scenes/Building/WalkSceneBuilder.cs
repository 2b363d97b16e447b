using System.Numerics;
using Game.App;
using Platform;

namespace Game.Scenes;

/// <summary>
/// The park walk scene "WalkScene": a hedged lawn with paths, trees and flowers, a playground with a swing and two
/// trampolines, a roundabout and a teacup to ride, a snowman in a snowy corner and animals roaming the walkable
/// area. The girl starts on the south path facing north (+z); the camera follows her, and blends to the swing's
/// own view while she swings.
/// </summary>
public static class WalkSceneBuilder
{
    public const float HedgeLine = 20f;

    public static void Build()
    {
        var paint = new Paint();
        var sounds = new ParkSounds();
        var scenery = new Scenery(paint);
        var arrow = HintArt.DownArrow();

        var camera = SceneKit.MainCamera(new Vector3(0, 3, -15), new Vector3(0, 1, -10), Looks.Sky, fieldOfView: 55f);
        camera.FarClipPlane = 300f;
        SceneKit.KeyLight(new Vector3(48, 35, 0), 1.0f, Color.FromHex(0xFFF6E8));
        SceneKit.Ambient(Color.FromHex(0xE8F2FF), 0.5f);

        var back = new GameObject("WalkScene").AddComponent<UIWalkScene>();
        var hud = WalkHud.Build(back.BackToZembly);
        var music = ParkSounds.Loop(new GameObject("Music"), sounds.Park, 0.45f);
        music.PlayOnAwake = true;

        var rig = CameraRig(camera);
        WalkGirlBuilder.Build(new Vector3(0, 0, -12), rig.follow, scenery, sounds);

        ParkLayout.Build(scenery);
        var swing = SwingSetBuilder.Build(null, new Vector3(-7, 0, 5), paint, arrow, HintArt.SideArrows());
        WireSwing(swing, rig, music, sounds, hud);
        TrampolineBuilder.Build(null, new Vector3(-10.5f, 0, 10.5f), Looks.Pink, paint, sounds);
        TrampolineBuilder.Build(null, new Vector3(-5.5f, 0, 12f), Looks.Sky2, paint, sounds);
        WireRide(RideBuilder.Roundabout(null, new Vector3(7, 0, 5), paint, arrow), hud, sounds);
        WireRide(RideBuilder.Teacup(null, new Vector3(10.5f, 0, 10.5f), Looks.Mint, paint, arrow), hud, sounds);
        SnowCorner(scenery, paint);
        Animals(paint);

        var surface = new GameObject("NavMesh").AddComponent<NavMeshSurface>();
        surface.Settings = new NavMeshBuildSettings
        {
            Min = new Vector2(-HedgeLine, -HedgeLine), Max = new Vector2(HedgeLine, HedgeLine), Top = 6f, Bottom = -2f,
            CellSize = 0.4f, AgentRadius = 0.35f, WalkableMask = 1, SolidMask = Physics.DefaultRaycastLayers & ~(1 << GameLayers.PlayerAni),
        };
    }

    static (MixingCameraBlend blend, FollowCameraRig follow, ChildCamera swing) CameraRig(Camera camera)
    {
        var mixer = new GameObject("CameraRig");
        mixer.AddComponent<MixingCamera>().Output = camera;
        var blend = mixer.AddComponent<MixingCameraBlend>();
        blend.ChangeValue = 0.5f;
        var walk = new GameObject("WalkCamera", mixer.Transform).AddComponent<ChildCamera>();
        walk.FieldOfView = 55f;
        var follow = walk.GameObject.AddComponent<FollowCameraRig>();
        var swing = new GameObject("SwingCamera", mixer.Transform).AddComponent<ChildCamera>();
        swing.FieldOfView = 50f;
        return (blend, follow, swing);
    }

    static void WireSwing(SwingSetBuilder.Built swing, (MixingCameraBlend blend, FollowCameraRig follow, ChildCamera swing) rig, AudioSource music, ParkSounds sounds, WalkHud hud)
    {
        var control = swing.Control;
        control.CameraBlend = rig.blend;
        control.AudioBGMusic = music;
        control.AudioMusic = ParkSounds.Loop(control.GameObject, sounds.Swing, 0.5f);
        control.SwingButton = hud.HiddenButton("SwingOff", "Get off", control.JumpDown);
        rig.swing.Transform.Position = swing.CameraPosition;
        rig.swing.Transform.LookAt(swing.CameraLookAt);
    }

    static void WireRide(RideControl ride, WalkHud hud, ParkSounds sounds)
    {
        ride.AudioSet = ParkSounds.Loop(ride.GameObject, sounds.Ride, 0.45f);
        ride.ExitButton = hud.HiddenButton(ride.Name + "Off", "Get off", ride.Exit);
    }

    static void SnowCorner(Scenery scenery, Paint paint)
    {
        var corner = new GameObject("SnowCorner");
        scenery.Patch(corner.Transform, "Snow", new Vector3(10, 0, -10), new Vector2(9, 9), Looks.Snow, round: true);
        SnowmanBuilder.Build(corner.Transform, new Vector3(10, 0, -9.5f), 200f, paint);
        scenery.Pine(corner.Transform, new Vector3(13.5f, 0, -12.5f), 1.3f, snowy: true);
        scenery.Pine(corner.Transform, new Vector3(7f, 0, -13.5f), 1.1f, snowy: true);
        scenery.Pine(corner.Transform, new Vector3(14f, 0, -7.5f), 1f, snowy: true);
    }

    static void Animals(Paint paint)
    {
        var builder = new AnimalBuilder(paint);
        var herd = new GameObject("Animals");
        builder.Build(herd.Transform, AnimalBuilder.Kind.Bunny, new Vector3(-9, 0, -7), 40f);
        builder.Build(herd.Transform, AnimalBuilder.Kind.Bunny, new Vector3(-12, 0, -10), -30f);
        builder.Build(herd.Transform, AnimalBuilder.Kind.Duck, new Vector3(-5, 0, -14), 90f);
        builder.Build(herd.Transform, AnimalBuilder.Kind.Duck, new Vector3(-4, 0, -13), 70f);
        builder.Build(herd.Transform, AnimalBuilder.Kind.Puppy, new Vector3(4, 0, -5), 200f);
    }
}
