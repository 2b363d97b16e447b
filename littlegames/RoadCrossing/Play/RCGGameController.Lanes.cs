using System.Numerics;
using Game.LittleGames.RoadCrossing.Types;
using Platform;

namespace Game.LittleGames.RoadCrossing;

// Lanes ahead of the camera: a weighted pick of the lane kinds, an item on some of them, and an optional finish
// lane after a number of lanes, after which no lane is made any more.
public sealed partial class RCGGameController
{
    public List<Lane> lanes = new();
    public List<Lane> lanesList = new();
    public Prefab? victoryLane;
    public int lanesToVictory;
    public int lanesCreated;
    public List<ObjectDrop> objectDrops = new();
    public List<Prefab> objectDropList = new();
    public bool dropInSequence = true;
    public int currentDrop = -1;
    public int objectDropOffset = 4;
    public int precreateLanes = 20;
    public float nextLanePosition = 1f;

    bool HasVictoryLane => victoryLane != null && lanesToVictory >= 1;

    /// <summary>True once the finish lane stands: no lane is made after it.</summary>
    public bool LanesFinished => HasVictoryLane && lanesCreated > lanesToVictory;

    void BuildPickLists()
    {
        lanesList.Clear();
        foreach (var lane in lanes)
            for (int i = 0; i < lane.laneChance; i++) lanesList.Add(lane);
        objectDropList.Clear();
        foreach (var drop in objectDrops)
            if (drop.droppedObject != null)
                for (int i = 0; i < drop.dropChance; i++) objectDropList.Add(drop.droppedObject);
    }

    void CreateLanesAhead()
    {
        while (lanesList.Count > 0 && !LanesFinished && nextLanePosition - CameraX < precreateLanes) CreateLane();
    }

    /// <summary>Places the next lane (or the finish lane when its turn has come) and maybe an item on it.</summary>
    public void CreateLane()
    {
        if (LanesFinished || lanesList.Count == 0) return;
        var at = new Vector3(nextLanePosition, 0f, 0f);
        if (HasVictoryLane && lanesCreated >= lanesToVictory)
        {
            RoadSpawner.Place(victoryLane!, at);
            lanesCreated++;
            return;
        }
        var lane = lanesList[Rand.Range(0, lanesList.Count)];
        if (lane.laneObject != null) RoadSpawner.Place(lane.laneObject, at);
        if (objectDropList.Count > 0 && Rand.Range(0f, 1f) < lane.itemChance)
        {
            currentDrop = dropInSequence ? (currentDrop + 1) % objectDropList.Count : Rand.Range(0, objectDropList.Count);
            RoadSpawner.Place(objectDropList[currentDrop], at + new Vector3(0f, 0f, Rand.Range(-objectDropOffset, objectDropOffset)));
        }
        nextLanePosition += lane.laneWidth;
        lanesCreated++;
    }

    void WarnAboutVictorySetup()
    {
        if (victoryLane != null && lanesToVictory <= 0)
            Log.Warning("If you want the victory lane to appear you must set the number of lanes to victory higher than 0");
        if (lanesToVictory > 0 && victoryLane == null)
            Log.Warning("You must assign a victory lane which will appear after you passed the number of lanes to victory");
        if (victoryLane != null && victoryCanvas == null)
            Log.Warning("You must set a victory canvas from the scene that will appear when you win the game ( similar to how the game over canvas is set )");
    }
}
