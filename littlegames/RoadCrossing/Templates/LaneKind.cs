namespace Game.LittleGames.RoadCrossing;

/// <summary>The ground a lane is made of.</summary>
public enum LaneKind { Grass, Road, Water, Rail, Finish }
