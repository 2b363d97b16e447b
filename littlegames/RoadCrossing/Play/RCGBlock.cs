using Game.LittleGames.RoadCrossing.Types;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// Something that reacts when the player (an object with <see cref="touchTargetTag"/>) enters its trigger: it
/// calls its touch functions by name, plays its hit animation and sound, and, when it is used up, leaves its
/// effect and goes away. A block is used up after <see cref="removeAfterTouches"/> touches when that is above 0 at start.
/// </summary>
public sealed class RCGBlock : Behaviour, ITriggerEnterHandler
{
    public string touchTargetTag = RCGGameController.PlayerTag;
    public List<TouchFunction> touchFunctions = new();
    public int removeAfterTouches;
    public bool isRemovable;
    public AnimationClip? hitAnimation;
    public AudioClip? soundHit;
    public string soundSourceTag = RCGGameController.GameControllerTag;
    public Prefab? deathEffect;

    protected override void Start()
    {
        if (removeAfterTouches > 0) isRemovable = true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (IsDestroyed || other.GameObject.Tag != touchTargetTag) return;
        foreach (var touch in touchFunctions)
        {
            if (string.IsNullOrEmpty(touch.functionName)) continue;
            if (touch.targetTag == TouchFunction.TouchTarget) other.GameObject.SendMessage(touch.functionName, Transform);
            else if (!string.IsNullOrEmpty(touch.targetTag)) GameObject.FindWithTag(touch.targetTag)?.SendMessage(touch.functionName, touch.functionParameter);
        }
        if (hitAnimation != null && GetComponent<LegacyAnimation>() is { } clips)
        {
            clips.Rewind(hitAnimation.Name);
            clips.Play(hitAnimation.Name);
        }
        if (isRemovable && --removeAfterTouches <= 0)
        {
            if (deathEffect != null) RoadSpawner.Place(deathEffect, Transform.Position);
            RoadSpawner.Remove(GameObject);
        }
        TaggedSound.Play(soundSourceTag, soundHit);
    }
}
