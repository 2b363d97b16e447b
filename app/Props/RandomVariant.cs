using Platform;

namespace Game.App;

/// <summary>
/// The random animation behaviours' draw: a uniform integer in [0, <see cref="Range"/>), moved on by one (wrapping
/// to 0) when it equals the last (<see cref="BeforeId"/>), so a variant never plays twice in a row while there are two
/// or more; it is kept in <see cref="CurrentId"/> and set as the animator integer <see cref="Parameter"/>.
/// </summary>
public abstract class RandomVariant : StateMachineBehaviour
{
    public string Parameter = "PrologueType";
    public int Range;
    public int BeforeId = -1;
    public int CurrentId;

    protected void Draw(Animator animator)
    {
        int pick = Rand.Range(0, Math.Max(Range, 1));
        if (pick == BeforeId) pick = pick + 1 >= Range ? 0 : pick + 1;
        BeforeId = CurrentId = pick;
        animator.SetInteger(Parameter, pick);
    }
}
