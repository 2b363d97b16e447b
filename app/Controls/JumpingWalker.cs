using Platform;

namespace Game.App;

/// <summary>
/// A walking character that jumps and, once in the air, jumps again: the jump state that other scenes read and
/// drive (swings, trampolines, rides), and the jump itself. The controller keeps the ground test and the vertical
/// speed's easing. Speeds in units per second, <see cref="jumpTime"/> in seconds of game time.
/// </summary>
public abstract class JumpingWalker : Behaviour
{
    public Animator? playerAnimator;
    public float jumpVelocity = 5f;
    public float velocityCurrent;
    public float jumpDecrease = 2f;
    public float jumpTime;
    public bool IsJump;
    public int JumpCount;
    public AudioSource? AudioSet;
    public AudioClip? JumpClip;

    /// <summary>Whether the last ground test found ground under the feet.</summary>
    protected abstract bool OnGround { get; }

    /// <summary>Shows the puff of a double jump.</summary>
    protected abstract void DoubleJumpDust();

    /// <summary>A jump from the ground, or once in the air a double jump at 1.5 times the speed; a third press does nothing.</summary>
    public void Jump()
    {
        if (!IsJump && OnGround && JumpCount == 0)
        {
            IsJump = true;
            JumpCount = 1;
            velocityCurrent = jumpVelocity;
            jumpDecrease = 3f;
            AudioSet?.PlayOneShot(JumpClip);
            playerAnimator?.SetTrigger("Jump");
            jumpTime = GameTime.Time;
        }
        else if (IsJump && !OnGround && JumpCount == 1)
        {
            JumpCount = 2;
            velocityCurrent = 1.5f * jumpVelocity;
            jumpDecrease = 4.5f;
            AudioSet?.PlayOneShot(JumpClip);
            playerAnimator?.SetTrigger("DoubleJump");
            DoubleJumpDust();
        }
    }
}
