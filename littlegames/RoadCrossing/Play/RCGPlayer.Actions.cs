using System.Collections;
using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

// What the scene's objects ask of a character by name: bounce back, change height, ride, pick up coins, die,
// come back and win.
public sealed partial class RCGPlayer
{
    Routine? attaching;

    /// <summary>Hops back where the hop started (the hop animation runs backwards); no new hop for <paramref name="delay"/> seconds.</summary>
    [Callable]
    public void CancelMove(float delay)
    {
        PlayHop(-1f);
        targetPosition = previousPosition;
        moveDelay = delay;
    }

    /// <summary>Hops from now on end at the height of <paramref name="ground"/>.</summary>
    [Callable]
    public void ChangeHeight(Transform ground)
    {
        moveHeight = ground.Position.Y;
        targetPosition.Y = moveHeight;
    }

    /// <summary>Rides <paramref name="ride"/>: stands on its origin and moves with it; the hop is over.</summary>
    [Callable]
    public void AttachToThis(Transform ride)
    {
        if (ride.IsDestroyed) return;
        StopRoutine(attaching);
        attachedToObject = ride;
        Transform.SetParent(ride, true);
        Transform.Position = ride.Position;
        if (isMoving) EndMove();
    }

    /// <summary>Slides onto <paramref name="ride"/> over a few physics steps, then rides it.</summary>
    [Callable]
    public void AttachAnimation(Transform ride)
    {
        StopRoutine(attaching);
        attachedToObject = ride;
        attaching = StartRoutine(SlideOnto(ride));
    }

    IEnumerator SlideOnto(Transform ride)
    {
        while (!ride.IsDestroyed && Vector3.Distance(Transform.Position, ride.Position) > 0.1f)
        {
            yield return WaitForFixedUpdate.Instance;
            if (ride.IsDestroyed) break;
            Transform.Position = Slerp(Transform.Position, ride.Position, GameTime.FixedDeltaTime * 10f);
        }
        attaching = null;
        if (!ride.IsDestroyed) AttachToThis(ride);
    }

    /// <summary>Interpolates direction and length apart, as points seen from the world's origin.</summary>
    static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Mathf.Clamp01(t);
        float a = from.Length(), b = to.Length();
        if (a < 1e-5f || b < 1e-5f) return Vector3.Lerp(from, to, t);
        var da = from / a;
        var db = to / b;
        float angle = MathF.Acos(Mathf.Clamp(Vector3.Dot(da, db), -1f, 1f));
        var direction = angle < 1e-4f ? Vector3.Normalize(Vector3.Lerp(da, db, t))
            : (da * MathF.Sin((1f - t) * angle) + db * MathF.Sin(t * angle)) / MathF.Sin(angle);
        return direction * Mathf.Lerp(a, b, t);
    }

    /// <summary>Stops riding; the character stays where it is in the world.</summary>
    [Callable]
    public void Detach()
    {
        StopRoutine(attaching);
        attaching = null;
        if (attachedToObject == null) return;
        attachedToObject = null;
        Transform.SetParent(null, true);
    }

    /// <summary>Picks up <paramref name="coins"/>: the score grows, a little cheer plays over the hop.</summary>
    [Callable]
    public void AddCoin(int coins)
    {
        gameController?.SendMessage(nameof(RCGGameController.ChangeScore), coins);
        if (animationCoin != null && GetComponent<LegacyAnimation>() is { } clips && clips[animationCoin.Name] is { } state)
        {
            state.Layer = 1;
            state.Weight = 0.5f;
            clips.Rewind(animationCoin.Name);
            clips.Play(animationCoin.Name);
        }
        TaggedSound.PlayRandom(soundSourceTag, soundCoin);
    }

    /// <summary>Loses a life: the death effect of <paramref name="deathType"/> (when there is one) takes the character's place.</summary>
    [Callable]
    public void Die(int deathType)
    {
        if (isInvulnerable) return;
        Detach();
        gameController?.SendMessage(nameof(RCGGameController.ChangeLives), -1);
        if (deathType >= 0 && deathType < deathEffect.Count) RoadSpawner.Place(deathEffect[deathType], Transform.Position);
        GameObject.SetActive(false);
    }

    /// <summary>Shows the character again, still, with its arrival animation.</summary>
    [Callable]
    public void Spawn()
    {
        GameObject.SetActive(true);
        isMoving = false;
        moveDelay = 0f;
        nextMove = Swipes.Stop;
        Play(animationSpawn);
    }

    /// <summary>The finish is reached: no more hops and no more harm; the cheer plays.</summary>
    [Callable]
    public void Victory()
    {
        isVictorious = true;
        isInvulnerable = true;
        Play(animationVictory);
    }

    [Callable]
    public void SetPlayerSpeed(float multiplier) => speedMultiplier = multiplier;

    void Play(AnimationClip? clip)
    {
        if (clip == null || GetComponent<LegacyAnimation>() is not { } clips) return;
        clips.Rewind(clip.Name);
        clips.Play(clip.Name);
    }
}
