using Game.App;
using Platform;

namespace Game.Scenes;

/// <summary>
/// Makes the side-scene girl that <see cref="LoadPlayerOutScene"/> put under this holder walkable, at the first frame
/// (it must come after the loader on the holder): tags her "Player", adds <see cref="PlayerMove"/> with her sounds
/// and dust, and hands her to the scene's shadow. Without a model it does nothing.
/// </summary>
public sealed class WalkGirl : Behaviour
{
    public LoadPlayerOutScene? Loader;
    public GameObject? DustJump, DustDoubleJump;
    public BlobShadow? Shadow;
    public ParkSounds? Sounds;

    /// <summary>Her walking controller once she is in, else null.</summary>
    public PlayerMove? Move { get; private set; }

    protected override void Start()
    {
        if (SideScenePlayer.Take(Loader, Shadow) is not (var actor, _)) return;
        Move = actor.AddComponent<PlayerMove>();
        Move.AudioSet = ParkSounds.OneShots(actor, 0.7f);
        Move.MoveClip = Sounds?.Step;
        Move.JumpClip = Sounds?.Jump;
        Move.DustJump = DustJump;
        Move.DustDoubleJump = DustDoubleJump;
    }
}
