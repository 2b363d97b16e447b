using System.Numerics;
using Game.LittleGames.Pipes;
using Game.Tests.Ads;
using Game.Tests.Support;
using Platform;
using Xunit;
using TestSupport;
using Timer = Game.LittleGames.Pipes.Timer;

namespace Game.Tests.LittleGames.Pipes;

/// <summary>
/// The pipe puzzle in a headless run of the game, with the ad service (scripted networks, ready ads) or without
/// it, and the screens a player goes through: missions, a mission's level table, a level, solved by taps.
/// </summary>
sealed class PipesRun : LittleGameRun
{
    public GameRun Game => Ads.Game;
    public WriteLog Store { get; }
    public UIEvents Events => UIEvents.instance!;
    public GameManager Board => GameManager.instance!;
    public Timer Timer => Timer.instance!;

    public PipesRun(bool withAds = false, Action<AdScript>? script = null, WriteLog? store = null) : base(withAds, script, store ??= new WriteLog())
        => Store = store;

    public void Open(string scene)
    {
        Game.Runtime.Scenes.LoadNow(scene);
        Frames(2);
    }

    public int Count(string line) => Run.Logs.Count(l => l.Text == line);

    /// <summary>From the missions screen into the level table of mission <paramref name="id"/>.</summary>
    public void OpenMission(int id)
    {
        if (ActiveScene != PipesScenes.Missions) Open(PipesScenes.Missions);
        var mission = EngineObject.FindObjectsOfType<Mission>().Single(m => m.ID == id);
        Events.MissionButtonEvent(mission);
        Until(() => ActiveScene == PipesScenes.Levels && LevelsTable.levels.Count > 0);
        Frames(2);
    }

    /// <summary>From the level table into level <paramref name="id"/> of the open mission, its countdown running.</summary>
    public void Play(int id)
    {
        Events.LevelButtonEvent(LevelsTable.levels[id - 1]);
        Until(() => ActiveScene == PipesScenes.Game && GameManager.instance is { isRunning: true }, 400);
    }

    public void PlayLevel(int mission, int level)
    {
        OpenMission(mission);
        Play(level);
    }

    /// <summary>Opens a mission and a level of it in the key-value store, as if earlier levels were done.</summary>
    public void Unlock(int mission, int level = 1)
    {
        Prefs.SetInt("Mission" + mission + "_isLocked", 0);
        Prefs.SetInt("Mission" + mission + "_Level" + level + "_isLocked", 0);
    }

    /// <summary>Steps until the countdown has ticked exactly <paramref name="ticks"/> times (0.01 s each), fast while far away.</summary>
    public void TicksTo(int ticks)
    {
        Until(() => Timer.elapsedTicks >= ticks - 20, 100000, 0.1f);
        Until(() => Timer.elapsedTicks >= ticks, 1000, 0.004f);
        Assert.Equal(ticks, Timer.elapsedTicks);
    }

    /// <summary>The level's current pieces, cell by cell.</summary>
    public PipeSides?[] Sides() => Board.gridCells.Select(c => c?.pipe?.Sides).ToArray();

    /// <summary>Taps a cell through the input, as a player would.</summary>
    public void TapCell(int index)
    {
        var centre = Board.gridCells[index]!.RectTransform.ScreenRect.Center;
        Game.Run.Tap(centre.X, centre.Y);
    }

    /// <summary>Solves the running level by taps, stopping with <paramref name="tapsLeft"/> taps still to do.</summary>
    public void Solve(int tapsLeft = 0)
    {
        var level = Board.currentLevel!;
        var turns = PipeSolver.Solve(level.cells.Select(c => PipeKinds.Find(c.pipeIdentifier)).ToArray(), level.paths, Board.numberOfRows, Board.numberOfColumns)
            ?? throw new InvalidOperationException("the level has no solution");
        var taps = turns.SelectMany((n, cell) => Enumerable.Repeat(cell, n)).ToList();
        foreach (int cell in taps.Take(taps.Count - tapsLeft)) TapCell(cell);
    }

    /// <summary>Draws the current frame into out/screenshots/<paramref name="name"/>.png for review.</summary>
    public void Shot(string name)
    {
        var device = new RecordingGraphicsDevice();
        RenderSystem.Of(Game.Runtime).Device = device;
        Frames(1);
        ReviewImages.Save(device, Screen.Width, Screen.Height, name, Color.Black);
        RenderSystem.Of(Game.Runtime).Device = null;
    }
}
