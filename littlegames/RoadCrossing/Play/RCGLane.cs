using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// Moves a lane's objects (cars, logs, a train) from one end of the lane to the other, over and over, at one speed
/// in one direction drawn at start. With a move delay the objects wait out of sight before every pass, and the
/// warning shows for the last <see cref="warningTime"/> seconds of the wait. Ends are relative to the lane, in units.
/// </summary>
public sealed class RCGLane : Behaviour
{
    public Vector3 laneStart = new(0f, 0f, -7f);
    public Vector3 laneEnd = new(0f, 0f, 7f);
    public List<Prefab> movingObjects = new();
    public List<Transform> movingObjectsList = new();
    /// <summary>The range of the object count (its whole part is taken).</summary>
    public Vector2 movingObjectsNumber = new(1f, 3f);
    public float minimumObjectGap = 1f;
    /// <summary>Units per second: the range to draw from; after start its first value is the speed drawn.</summary>
    public Vector2 moveSpeed = new(0.5f, 1f);
    /// <summary>1 from start to end, -1 back.</summary>
    public int moveDirection = 1;
    public bool randomDirection = true;
    public bool forceReverse;
    /// <summary>Seconds the objects wait before each pass.</summary>
    public float moveDelay;
    public float moveDelayCount;
    public GameObject? warningEffect;
    public float warningTime = 2f;

    Vector3 StartEnd => moveDirection == 1 ? laneStart : laneEnd;
    Vector3 FarEnd => moveDirection == 1 ? laneEnd : laneStart;

    protected override void Start()
    {
        if (forceReverse) moveDirection = -1;
        else if (randomDirection && Rand.Value < 0.5f) moveDirection = -1;
        moveSpeed.X = Rand.Range(moveSpeed.X, moveSpeed.Y);
        PlaceObjects();
        moveDelayCount = moveDelay;
    }

    void PlaceObjects()
    {
        int count = movingObjects.Count == 0 ? 0 : (int)Rand.Range(movingObjectsNumber.X, movingObjectsNumber.Y);
        float length = Vector3.Distance(laneStart, laneEnd);
        var along = length > 0f ? (laneEnd - laneStart) / length : Vector3.UnitZ;
        for (int k = 0; k < count; k++)
        {
            var template = movingObjects[Rand.Range(0, movingObjects.Count)];
            var item = template.Instantiate(Transform);
            float push = length * k / count + Rand.Range(minimumObjectGap, length / count - minimumObjectGap);
            item.Transform.LocalPosition = laneStart + along * push;
            movingObjectsList.Add(item.Transform);
        }
        foreach (var item in movingObjectsList)
        {
            if (moveDelay > 0f) item.LocalPosition = StartEnd;
            Face(item);
            if (item.GameObject.GetComponent<LegacyAnimation>() is { Clip: { } clip } animation && animation[clip.Name] is { } state)
            {
                state.Speed = moveSpeed.X;
                animation.Play(clip.Name);
            }
        }
    }

    void Face(Transform item)
    {
        var toward = FarEnd - StartEnd;
        if (toward.LengthSquared() > 0f) item.LocalRotation = Rotation.LookRotation(toward);
    }

    protected override void Update()
    {
        if (moveDelayCount > 0f)
        {
            foreach (var item in movingObjectsList) item.GameObject.SetActive(false);
            if (warningEffect != null && moveDelayCount < warningTime && !warningEffect.ActiveSelf) warningEffect.SetActive(true);
            moveDelayCount -= GameTime.DeltaTime;
            return;
        }
        warningEffect?.SetActive(false);
        float step = moveSpeed.X * GameTime.DeltaTime;
        foreach (var item in movingObjectsList)
        {
            item.GameObject.SetActive(true);
            item.LocalPosition = Vectors.MoveTowards(item.LocalPosition, FarEnd, step);
            if (item.LocalPosition != FarEnd) continue;
            item.LocalPosition = StartEnd;
            Face(item);
            moveDelayCount = moveDelay;
        }
    }
}
