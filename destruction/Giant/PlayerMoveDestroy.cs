using System.Numerics;
using Game.App;
using Platform;

namespace Game.Destruction;

/// <summary>
/// Walks the giant with the stick, jumps and double-jumps on button 1, strikes on button 2 and stamps on button 3,
/// climbs walls it jumps against (when its animation asks for the wall test), and keeps its feet on the ground.
/// Hooks: Start takes the animator and the rigid body; Update, in order: the ground test, the stick, jump or strike,
/// stamp, the vertical speed, then the turn (by stick x × 100 × the physics step, degrees); FixedUpdate sets the
/// body's velocity from the stick and casts the foot rays; LateUpdate places the pelvis and feet after the
/// animation. Speeds in units per second.
/// </summary>
public sealed partial class PlayerMoveDestroy : JumpingWalker, ICollisionStayHandler, ICollisionExitHandler
{
    public const int JumpButton = 1, PunchButton = 2, StompButton = 3, ButtonCount = 3;
    const float TurnDegreesPerStep = 100f;
    const float StickRest = 0.02f;
    public Rigidbody? rig;
    public float velocity = 10f;
    public float onWallvelocity = 5f;
    public float velocityLimit = -8f;
    public float velocityLimitMax = -8f;
    public float velocityLimitMin = -0.5f;
    public bool IsOnWall;
    public bool IsForwardCollision;
    public DustEffect? DustJump, DustDoubleJump;
    public AudioClip? MoveClip, MoveClip2, AttackClip, AttackDownClip;
    public Vector3 MoveVec;
    public float m_TurnAmount;
    public DetermineGround GroundedData = new();
    public DetermineWall WallData = new();
    public FootPlacement Feet = new();
    Vector2 stick;

    bool Grounded => GroundedData.currentlyCollision;

    protected override void Start()
    {
        playerAnimator = GetComponent<Animator>();
        rig = GetComponent<Rigidbody>();
    }

    protected override void Update()
    {
        DetermineGroundedState();
        var controls = TouchControls.Current;
        stick = controls?.LeftStick ?? Vector2.Zero;
        if (controls != null)
        {
            if (controls.GetActionDown(JumpButton)) Jump();
            else if (controls.GetActionDown(PunchButton)) Attack(1);
            if (controls.GetActionDown(StompButton)) Attack(2);
        }
        JumpSpeed();
        if (stick != Vector2.Zero && !IsOnWall)
        {
            m_TurnAmount = stick.X;
            if (stick.X != 0f) Transform.Rotate(Vector3.UnitY, stick.X * TurnDegreesPerStep * GameTime.FixedDeltaTime, Space.World);
        }
    }

    protected override void FixedUpdate()
    {
        Move(stick.X, stick.Y);
        if (Feet.enableFeetIK && playerAnimator != null) Feet.CastRays(Transform);
    }

    protected override void LateUpdate()
    {
        if (Feet.enableFeetIK && playerAnimator != null) Feet.Apply(Transform, playerAnimator);
    }

    void Move(float h, float v)
    {
        Vector3 move;
        if (h == 0f && v == 0f)
        {
            move = IsOnWall ? Vector3.Zero : new Vector3(0f, velocityCurrent, 0f);
            playerAnimator?.SetBool("Move", false);
            playerAnimator?.SetFloat("MoveSpeed", 0f);
        }
        else
        {
            playerAnimator?.SetBool("Move", true);
            playerAnimator?.SetFloat("MoveSpeed", MathF.Abs(v) <= StickRest ? MathF.Abs(h) : v);
            if (IsOnWall)
            {
                var side = Transform.Right * (h * onWallvelocity);
                move = new Vector3(side.X, v * onWallvelocity, side.Z);
            }
            else
            {
                var ahead = IsJump && IsForwardCollision ? Vector3.Zero : Transform.Forward * (v * velocity);
                move = new Vector3(ahead.X, velocityCurrent, ahead.Z);
            }
        }
        MoveVec = move;
        if (rig != null) rig.Velocity = move;
    }

    protected override bool OnGround => Grounded;

    protected override void DoubleJumpDust() => DustDoubleJump?.Play(Transform.Position, Transform.LocalScale.X);

    /// <summary>Starts a strike (1) or a stamp (2) unless an attack is playing or about to; the animation's event deals the damage.</summary>
    public void Attack(int type)
    {
        if (playerAnimator != null && (playerAnimator.GetCurrentAnimatorStateInfo(0).IsTag("Attack") || playerAnimator.GetNextAnimatorStateInfo(0).IsTag("Attack"))) return;
        AudioSet?.PlayOneShot(type == 1 ? AttackClip : AttackDownClip);
        playerAnimator?.SetTrigger(type == 1 ? "Attack" : "AttackDown");
    }

    /// <summary>A rise that slows down and turns into a fall; otherwise eases toward the ground or air limit.</summary>
    void JumpSpeed()
    {
        float dt = GameTime.DeltaTime;
        velocityLimit = Grounded ? velocityLimitMin : velocityLimitMax;
        if (velocityCurrent > velocityLimit && IsJump) velocityCurrent -= dt * jumpVelocity * jumpDecrease;
        else velocityCurrent = Mathf.Lerp(velocityCurrent, velocityLimit, Mathf.Clamp01((Grounded ? 5f : 2f) * dt));
    }

    public void OnCollisionStay(Collision collision) => IsForwardCollision = true;

    public void OnCollisionExit(Collision collision) => IsForwardCollision = false;

    /// <summary>Animation event: a footstep, <see cref="MoveClip"/> for 1 and <see cref="MoveClip2"/> for anything else.</summary>
    [Callable]
    public void OnStepCall(int foot) => AudioSet?.PlayOneShot(foot == 1 ? MoveClip : MoveClip2);
}
