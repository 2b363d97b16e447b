using Platform;

namespace Game.App;

/// <summary>
/// Puts the action props beside the girl of the home scene: the juggling set (action 4), the spinning top with its
/// camera close-up (action 3) and the xylophone (action 2). Call in the scene's build with the girl's holder once it
/// stands where it will stay (the holder of <see cref="GirlStage.Build"/>, turned to the camera).
/// </summary>
public static class HomeProps
{
    public sealed record Props(MoveItemClownJuggle Juggling, MoveItems2 Toy, MoveItems3 Instrument);

    public static Props Create(Transform girlHolder) =>
        new(JugglingSet.Build(girlHolder), SpinningTop.Build(girlHolder), Xylophone.Build(girlHolder));
}
