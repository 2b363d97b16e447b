using Game.App;
using Platform;

namespace Game.Scenes;

/// <summary>
/// Makes the side-scene girl that <see cref="LoadPlayerOutScene"/> put under this holder a third-person explorer at
/// the first frame (it must come after the loader): her animator takes the explore controller and clips, and she
/// gets <see cref="ThirdPersonController"/>, its input and the <see cref="Player"/> event receiver. Tagged "Player".
/// </summary>
public sealed class ExploreGirl : Behaviour
{
    public const string ControllerPath = "scenes/animators/explore.json";

    public LoadPlayerOutScene? Loader;
    public BlobShadow? Shadow;
    public Transform? CameraTransform;

    public ThirdPersonController? Controller { get; private set; }

    protected override void Start()
    {
        if (SideScenePlayer.Take(Loader, Shadow) is not (var actor, var rig)) return;
        if (rig != null)
        {
            ExploreClips.AddTo(rig);
            rig.Animator.Controller = AnimatorController.Load(ControllerPath);
        }
        actor.AddComponent<ThirdPersonInput>();
        actor.AddComponent<Player>();
        Controller = actor.AddComponent<ThirdPersonController>();
        Controller.CameraTransform = CameraTransform;
    }
}
