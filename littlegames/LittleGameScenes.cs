using Game.LittleGames.Pipes;
using Platform;

namespace Game.LittleGames;

/// <summary>Registers the little games' scenes; each game adds its own line. The hub opens each game by the first scene its registry names.</summary>
public static class LittleGameScenes
{
    public static void Register(Runtime runtime)
    {
        PipesScenes.Register(runtime);
        Jump.JumpScenes.Register(runtime);
        MemoryCards.MemoryScenes.Register(runtime);
        Breakout.BreakoutScenes.Register(runtime);
        Quiz.QuizScenes.Register(runtime);
        DrawLines.DrawLinesScenes.Register(runtime);
        PicturePuzzle.PuzzleScenes.Register(runtime);
        Zigzag.ZigzagScenes.Register(runtime);
        RoadCrossing.RoadCrossingScenes.Register(runtime);
    }
}
