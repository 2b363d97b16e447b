using System.Numerics;
using Game.LittleGames.PicturePuzzle;
using Game.Tests.LittleGames.Shots;
using Platform;
using Platform.UI;

namespace Game.Tests.LittleGames.PicturePuzzle;

/// <summary>The picture puzzle in a headless run of the game, with the ad service or without it, and a finger that drags tiles.</summary>
sealed class PuzzleRun : LittleGameRun
{
    public DPPuzzleController Board => EngineObject.FindObjectOfType<DPPuzzleController>()!;
    public UIPuzzleGame Screen => EngineObject.FindObjectOfType<UIPuzzleGame>()!;
    public UIDragMenu Menu => EngineObject.FindObjectOfType<UIDragMenu>()!;

    public PuzzleRun(bool withAds = false) : base(withAds)
    {
        // Touches on the scene count half a second after the app starts.
        For(0.5f);
    }

    public void OpenMenu()
    {
        Runtime.Scenes.LoadNow(PuzzleScenes.Menu);
        Frames(2);
    }

    /// <summary>Opens the game on <paramref name="key"/> and waits until the shuffle has landed and tiles notice each other.</summary>
    public void OpenGame(string key = "SunnyPeaks")
    {
        Prefs.SetString(PuzzleKeys.TextureName, key);
        Runtime.Scenes.LoadNow(PuzzleScenes.Game);
        For(2.1f);
    }

    public void UntilLanded() => Until(() => !Board.IsMoving, 600);

    public DPPieceController Tile(string slot) => EngineObject.FindObjectsOfType<DPPieceController>().Single(p => p.GameObject.Name == slot);

    public IEnumerable<DPPieceController> Tiles => EngineObject.FindObjectsOfType<DPPieceController>();

    Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Drags the tile standing in <paramref name="from"/> over <paramref name="to"/> (a slot, or a world point) in a few steps and lets go there.</summary>
    public void Drag(string from, Vector3 to, bool lift = true)
    {
        var input = Ads.Game.Input;
        var start = Tile(from).Transform.Position;
        input.Down(ScreenOf(start));
        Frames(1);
        for (int i = 1; i <= 8; i++)
        {
            input.Move(ScreenOf(Vector3.Lerp(start, to, i / 8f)));
            Frames(1);
        }
        Frames(3);
        if (!lift) return;
        input.Up();
        Frames(1);
    }

    public void Drag(string from, string onto, bool lift = true) => Drag(from, Tile(onto).Transform.Position, lift);

    /// <summary>Puts every tile home by swaps, leaving <paramref name="swapsLeft"/> to do.</summary>
    public int Solve(int swapsLeft = 0)
    {
        var plan = new List<(string, string)>();
        var names = Tiles.ToDictionary(t => t, t => t.GameObject.Name);
        foreach (var slot in names.Values.Order(StringComparer.Ordinal).ToList())
        {
            var home = names.Keys.Single(t => t.OrigionalName == slot);
            if (names[home] == slot) continue;
            var standing = names.Keys.Single(t => names[t] == slot);
            plan.Add((names[home], slot));
            (names[home], names[standing]) = (slot, names[home]);
        }
        foreach (var (from, onto) in plan.Take(plan.Count - swapsLeft))
        {
            Drag(from, onto);
            UntilLanded();
        }
        return plan.Count;
    }

    public UIButton Button(string name) => EngineObject.FindObjectsOfType<UIButton>().Single(b => b.GameObject.Name == name);

    public void Tap(Component c)
    {
        var centre = ((RectTransform)c.Transform).ScreenRect.Center;
        Run.Tap(centre.X, centre.Y);
    }

    public void Shot(string name) => SceneShot.Save(Runtime, () => Frames(1), "puzzle-" + name);
}
