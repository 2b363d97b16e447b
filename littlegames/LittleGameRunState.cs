using Game.LittleGames.Frame;
using Game.LittleGames.Pipes;

namespace Game.LittleGames;

/// <summary>Puts the little games' run-time statics back to their launch values (a new run of the app, or a new test).</summary>
public static class LittleGameRunState
{
    public static void Reset()
    {
        LittleGameData.Reset();
        PipesRunState.Reset();
        Jump.JumpRunState.Reset();
        Breakout.BreakoutRunState.Reset();
        Quiz.QuizRunState.Reset();
        DrawLines.DrawLinesRunState.Reset();
        PicturePuzzle.PuzzleRunState.Reset();
        RoadCrossing.RoadCrossingRunState.Reset();
    }
}
