namespace Game.LittleGames.RoadCrossing;

/// <summary>Puts the road-crossing game's run-time statics back to their launch values: the shared hop targets and speed, and the models, clips and sounds made for the run.</summary>
public static class RoadCrossingRunState
{
    public static void Reset()
    {
        RCGGameController.targetPosition = default;
        RCGPlayer.targetPosition = default;
        RCGPlayer.speedMultiplier = 1f;
        RoadModels.Reset();
        RoadMaterials.Reset();
        RoadClips.Reset();
        RoadSounds.Reset();
    }
}
