using System.Numerics;
using Game.App;
using Platform;

namespace Game.Scenes;

/// <summary>
/// The girl's holder in a scene she walks through: the side-scene loader (followed by the scene's camera rig), the
/// <see cref="WalkGirl"/> that makes her walkable with the park's sounds and dust, and her shadow.
/// </summary>
public static class WalkGirlBuilder
{
    public static void Build(Vector3 at, FollowCameraRig follow, Scenery scenery, ParkSounds sounds)
    {
        var holder = new GameObject("Player");
        holder.Transform.Position = at;
        var loader = holder.AddComponent<LoadPlayerOutScene>();
        loader.thirdCamera = follow;
        var girl = holder.AddComponent<WalkGirl>();
        girl.Loader = loader;
        girl.Sounds = sounds;
        girl.DustJump = ParkEffects.Dust("DustJump");
        girl.DustDoubleJump = ParkEffects.Dust("DustDoubleJump", 20, speed: 2.4f);
        girl.Shadow = scenery.Shadow(null, at, 1f).AddComponent<BlobShadow>();
    }
}
