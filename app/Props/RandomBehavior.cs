using Platform;

namespace Game.App;

/// <summary>On a sub-state machine: draws a new variant each time play enters it.</summary>
public sealed class RandomBehavior : RandomVariant
{
    public override void OnStateMachineEnter(Animator animator, string machinePath) => Draw(animator);
}
