using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// A character that hops one unit at a time on the grid (the player, or the respawn marker). A hop asked for
/// while one runs is kept as the next one (the last ask wins). Each frame: the side limits follow its x, the
/// move delay runs down, the keyboard arrows ask for hops, the running hop moves on (or ends, scoring new
/// forward progress), and a kept hop starts. Riding something, it moves with what it rides.
/// </summary>
public sealed partial class RCGPlayer : Behaviour
{
    public const string MoveClip = "Hop", CoinClip = "Coin", SpawnClip = "Spawn", VictoryClip = "Victory";

    /// <summary>Shared by every character: the target of the running hop.</summary>
    public static Vector3 targetPosition;
    /// <summary>Shared by every character: a factor on the hop speed.</summary>
    public static float speedMultiplier = 1f;

    /// <summary>The furthest whole x reached.</summary>
    public int moveProgress;
    public int moveScore = 1;
    /// <summary>Units per second.</summary>
    public float speed = 2.8f;
    public bool isMoving;
    public Vector3 previousPosition;
    public Transform? moveLimits;
    /// <summary>Seconds before a new hop may start.</summary>
    public float moveDelay;
    public string nextMove = Swipes.Stop;
    public string currentMove = "";
    /// <summary>The height of every hop's target.</summary>
    public float moveHeight;
    public AnimationClip? animationMove, animationCoin, animationSpawn, animationVictory;
    public Animator? animatorObject;
    public List<Prefab> deathEffect = new();
    public bool isInvulnerable;
    public Transform? attachedToObject;
    public bool isVictorious;
    public List<AudioClip> soundMove = new(), soundCoin = new();
    public string soundSourceTag = RCGGameController.GameControllerTag;

    GameObject? gameController;

    protected override void Start()
    {
        gameController = GameObject.FindWithTag(RCGGameController.GameControllerTag);
        targetPosition = Transform.Position;
        speedMultiplier = 1f;
    }

    protected override void Update()
    {
        moveLimits?.SetPositionAndRotation(new Vector3(Transform.Position.X, 0f, 0f), moveLimits.Rotation);
        moveDelay -= GameTime.DeltaTime * speedMultiplier;
        if (GameTime.TimeScale > 0f) ReadKeys();
        if (isMoving && attachedToObject == null)
        {
            if (Vector3.Distance(Transform.Position, targetPosition) > 0.1f)
                Transform.Position = Vectors.MoveTowards(Transform.Position, targetPosition, speed * speedMultiplier * GameTime.DeltaTime);
            else
            {
                Transform.Position = targetPosition;
                EndMove();
            }
        }
        if (!isMoving && nextMove != Swipes.Stop)
        {
            // A kept hop the same as the last one is dropped: one ask, one hop.
            var next = nextMove;
            nextMove = Swipes.Stop;
            if (next != currentMove) Move(next);
        }
    }

    void ReadKeys()
    {
        float h = Input.GetAxisRaw("Horizontal"), v = Input.GetAxisRaw("Vertical");
        if (v == 0f && h > 0f) Move(Swipes.Right);
        else if (v == 0f && h < 0f) Move(Swipes.Left);
        else if (h == 0f && v > 0f) Move(Swipes.Forward);
        else if (h == 0f && v < 0f) Move(Swipes.Backward);
    }

    /// <summary>Starts a hop ("forward", "backward", "left" or "right"), or keeps it for later while one runs.</summary>
    [Callable]
    public void Move(string direction)
    {
        if (isVictorious) return;
        if (isMoving || moveDelay > 0f)
        {
            nextMove = direction;
            return;
        }
        var position = Transform.Position;
        Vector3 target;
        float facing;
        switch (direction.ToLowerInvariant())
        {
            case Swipes.Forward:
                facing = 0f;
                target = position + Vector3.UnitX;
                target.X = MathF.Round(target.X, MidpointRounding.ToEven);
                target.Z = MathF.Round(target.Z, MidpointRounding.ToEven);
                break;
            case Swipes.Backward: facing = 180f; target = position - Vector3.UnitX; break;
            case Swipes.Right: facing = 90f; target = position - Vector3.UnitZ; break;
            case Swipes.Left: facing = -90f; target = position + Vector3.UnitZ; break;
            default:
                Log.Warning($"'{direction}' is no hop.");
                return;
        }
        currentMove = direction;
        Detach();
        isMoving = true;
        previousPosition = position;
        Transform.Rotation = Rotation.Euler(0f, facing, 0f);
        targetPosition = target with { Y = moveHeight };
        PlayHop(1f);
        TaggedSound.PlayRandom(soundSourceTag, soundMove);
    }

    /// <summary>The hop is over: a new furthest x scores.</summary>
    void EndMove()
    {
        isMoving = false;
        if (Transform.Position.X > moveProgress)
        {
            gameController?.SendMessage(nameof(RCGGameController.ChangeScore), moveScore);
            moveProgress++;
        }
    }

    /// <summary>The hop animation at the hop speed, forwards (1) or backwards (-1).</summary>
    void PlayHop(float sign)
    {
        if (animatorObject != null)
        {
            animatorObject.Play("Jump", 0, 0f);
            return;
        }
        if (Clips is not { } clips || animationMove == null || clips[animationMove.Name] is not { } state) return;
        state.Speed = sign * speed * speedMultiplier;
        if (sign > 0f) clips.Rewind(animationMove.Name);
        clips.Play(animationMove.Name);
    }

    LegacyAnimation? Clips => GetComponent<LegacyAnimation>();
}
