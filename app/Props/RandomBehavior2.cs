using Platform;

namespace Game.App;

/// <summary>On a state: draws a new variant each time the state is entered.</summary>
public sealed class RandomBehavior2 : RandomVariant
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Draw(animator);
}
