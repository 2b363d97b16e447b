using System.Numerics;
using Game.App;
using Platform;

namespace Game.Scenes;

/// <summary>
/// The girl's walking controller in the walk scenes and the theme park, on her model next to its rigid body and
/// animator. The left stick turns her and walks her forward or back, action button 1 jumps and, in the air,
/// jumps again. Each frame: ground test, stick, jump button, the vertical speed easing toward its limit (or
/// slowing a jump), turning. Each physics step the stick becomes the body's velocity. Swings, trampolines, rides
/// and ride gates drive her through the public fields and <see cref="Show"/> / <see cref="Hide"/>.
/// </summary>
public sealed partial class PlayerMove : JumpingWalker, ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler
{
    public Rigidbody? rig;
    public float velocity = 10f;
    public float velocityLimit = -8f;
    public bool IsForwardCollision;
    public GameObject? DustJump, DustDoubleJump;
    public AudioClip? MoveClip;
    public List<MeshRenderer> MeshRenders = new();
    public List<SkinnedMeshRenderer> SkinRenders = new();
    public Vector3 MoveVec;
    public float m_TurnAmount;
    /// <summary>Every layer but 2, 4 and 8 counts as ground.</summary>
    public LayerMask noWaterCollisionLayers = -277;
    public bool currentlyGrounded = true;
    public float maxGroundedRadius = 0.2f;
    public float maxGroundedHeight = 0.2f;
    public float maxGroundedDistance = 0.2f;

    readonly List<Collider> contacts = new();

    static Vector2 Stick => TouchControls.Current?.LeftStick ?? Vector2.Zero;

    protected override void Start()
    {
        playerAnimator ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        rig ??= GetComponent<Rigidbody>();
    }

    protected override void Update()
    {
        GroundTest();
        var stick = Stick;
        if (TouchControls.Current?.GetActionDown(1) == true) Jump();
        velocityLimit = currentlyGrounded ? -0.5f : -8f;
        float dt = GameTime.DeltaTime;
        if (velocityCurrent > velocityLimit && IsJump) velocityCurrent -= dt * jumpVelocity * jumpDecrease;
        else velocityCurrent += (velocityLimit - velocityCurrent) * Mathf.Clamp01((currentlyGrounded ? 5f : 2f) * dt);
        if (stick == Vector2.Zero) return;
        m_TurnAmount = stick.X;
        Transform.Rotate(Transform.Up, stick.X * 100f * GameTime.FixedDeltaTime, Space.World);
    }

    protected override void FixedUpdate()
    {
        var stick = Stick;
        if (stick == Vector2.Zero)
        {
            SetVelocity(new Vector3(0f, velocityCurrent, 0f));
            playerAnimator?.SetBool("Move", false);
            playerAnimator?.SetFloat("MoveSpeed", 0f);
            return;
        }
        playerAnimator?.SetBool("Move", true);
        playerAnimator?.SetFloat("MoveSpeed", stick.Y is >= -0.02f and <= 0.02f ? MathF.Abs(stick.X) : stick.Y);
        var horizontal = IsJump && IsForwardCollision ? Vector3.Zero : Transform.Forward * (velocity * stick.Y);
        SetVelocity(new Vector3(horizontal.X, velocityCurrent, horizontal.Z));
    }

    void SetVelocity(Vector3 v)
    {
        if (rig != null) rig.Velocity = v;
        MoveVec = v;
    }

    protected override bool OnGround => currentlyGrounded;

    protected override void DoubleJumpDust() => ShowAt(DustDoubleJump);

    /// <summary>The footstep, called by the walk and run clips.</summary>
    [Callable]
    public void OnStepCall() => AudioSet?.PlayOneShot(MoveClip);

    public void OnCollisionEnter(Collision collision) => Touch(collision.Collider, true);
    public void OnCollisionStay(Collision collision) => Touch(collision.Collider, true);
    public void OnCollisionExit(Collision collision) => Touch(collision.Collider, false);

    /// <summary>Keeps the set of colliders she touches; <see cref="IsForwardCollision"/> holds while any contact lasts.</summary>
    void Touch(Collider other, bool touching)
    {
        if (touching) { if (!contacts.Contains(other)) contacts.Add(other); }
        else contacts.Remove(other);
        IsForwardCollision = contacts.Count > 0;
    }

    /// <summary>Puts an effect at her feet and restarts it.</summary>
    void ShowAt(GameObject? effect)
    {
        if (effect == null) return;
        effect.Transform.Position = Transform.Position;
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
