using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>The road-crossing game's scene; the hub opens it by <see cref="Name"/>.</summary>
public static class RoadCrossingScenes
{
    public const string Name = "RoadCrossing";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, RoadScene.Build);
}
