using System.Numerics;
using Game.LittleGames;
using Game.LittleGames.DrawLines;
using Game.Tests.Ads;
using Game.Tests.LittleGames.Shots;
using Platform;

namespace Game.Tests.LittleGames.DrawLines;

/// <summary>The draw-lines game in a headless run of the game, with the ad service or without it, and a finger that drags along cells.</summary>
sealed class DrawLinesRun : LittleGameRun
{
    public GameManager Manager => EngineObject.FindObjectOfType<GameManager>()!;
    public UIEvents Events => UIEvents.instance!;
    public DrawBoard Board => Manager.board!;

    public DrawLinesRun(bool withAds = false, Action<AdScript>? script = null, int mission = 0, int level = 1) : base(withAds, script)
    {
        // Touches on the scene count half a second after the app starts (a closing promotion window's grace).
        For(0.5f);
        GameDrawLineData.Current_Big_Level = mission;
        GameDrawLineData.Wantlevel_id = level;
        Open();
    }

    /// <summary>Opens the game's scene and waits for its fade cover to lift.</summary>
    public void Open()
    {
        Runtime.Scenes.LoadNow(DrawLinesScenes.Game);
        For(BlackArea.FadeSeconds + 0.05f);
    }

    public DrawLinesTable.LevelEntry Level => DrawLinesScene.Table.Missions[GameDrawLineData.Current_Big_Level].Levels[GameDrawLineData.Wantlevel_id - 1];

    public Vector2 Screen(int cell)
    {
        var p = Camera.Main!.WorldToScreenPoint(GameManager.gridCells[cell].Centre);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Puts the finger down on the first cell, moves it over the others a frame each and, unless told not to, lifts it.</summary>
    public void Drag(IEnumerable<int> cells, bool lift = true)
    {
        var input = Ads.Game.Input;
        bool first = true;
        foreach (int cell in cells)
        {
            if (first) input.Down(Screen(cell));
            else input.Move(Screen(cell));
            first = false;
            Frames(1);
        }
        if (!lift) return;
        input.Up();
        Frames(1);
    }

    /// <summary>Draws every pair's reference solution but the last <paramref name="pairsLeft"/>.</summary>
    public void Solve(int pairsLeft = 0)
    {
        var solution = Level.Solution;
        for (int k = 0; k < solution.Count - pairsLeft; k++) Drag(solution[k]);
    }

    public void Shot(string name) => SceneShot.Save(Runtime, () => Frames(1), "drawlines-" + name);
}
