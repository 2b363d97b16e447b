using System.Text.Json;
using Platform;

namespace Game.LittleGames.DrawLines;

/// <summary>
/// The game's missions, read from "littlegames/drawlines/missions.json" in the data assets: each with its board
/// size, colour, title and levels; a level is its pairs of dots as cell indices (row by row from the top-left) with
/// a reference solution (one path of cells per pair). Checked as it loads: a level whose dots fall off the board or
/// share a cell, or whose solution does not join its pairs, is left out; a mission with no levels left is left out.
/// Each left-out entry is logged; a broken file gives no missions.
/// </summary>
public sealed class DrawLinesTable
{
    public const string RelativePath = "littlegames/drawlines/missions.json";

    public sealed record LevelEntry(IReadOnlyList<(int first, int second)> Pairs, IReadOnlyList<IReadOnlyList<int>> Solution);

    public sealed record MissionEntry(int Id, string Title, int Rows, int Columns, Color Color, IReadOnlyList<LevelEntry> Levels);

    public IReadOnlyList<MissionEntry> Missions { get; init; } = [];

    public static DrawLinesTable Load() => Load(Path.Combine(Application.DataAssetsPath, RelativePath));

    public static DrawLinesTable Load(string path) => TextFile.Parse(path, Parse, e =>
    {
        Log.Error("The draw-lines missions could not be read: " + e.Message);
        return new DrawLinesTable();
    });

    public static DrawLinesTable Parse(string json)
    {
        var file = JsonSerializer.Deserialize<TableFile>(json, Options) ?? throw new JsonException("The missions file is empty.");
        var missions = new List<MissionEntry>();
        foreach (var m in file.Missions ?? [])
        {
            if (m.Rows < 2 || m.Columns < 2)
            {
                Log.Warning($"Draw-lines mission {m.Id} has no usable board size; it is left out.");
                continue;
            }
            var levels = new List<LevelEntry>();
            foreach (var (level, n) in (m.Levels ?? []).Select((l, i) => (l, i + 1)))
            {
                if (ToLevel(level, m.Rows, m.Columns) is { } built) levels.Add(built);
                else Log.Warning($"Level {n} of draw-lines mission {m.Id} does not fit its {m.Rows} x {m.Columns} board; it is left out.");
            }
            if (levels.Count == 0)
            {
                Log.Warning($"Draw-lines mission {m.Id} has no levels; it is left out.");
                continue;
            }
            missions.Add(new MissionEntry(m.Id, m.Title ?? "", m.Rows, m.Columns, ParseColor(m.Color), levels));
        }
        return new DrawLinesTable { Missions = missions };
    }

    static LevelEntry? ToLevel(LevelFile file, int rows, int columns)
    {
        int cells = rows * columns;
        var pairs = (file.Pairs ?? []).ToList();
        if (pairs.Count == 0 || pairs.Any(p => p.Length != 2)) return null;
        var dots = pairs.SelectMany(p => p).ToList();
        if (dots.Any(d => d < 0 || d >= cells) || dots.Distinct().Count() != dots.Count) return null;
        var solution = (file.Solution ?? []).Select(p => (IReadOnlyList<int>)p).ToList();
        if (solution.Count != pairs.Count || !Joins(solution, pairs, rows, columns)) return null;
        return new LevelEntry(pairs.Select(p => (p[0], p[1])).ToList(), solution);
    }

    /// <summary>Whether each path runs from its pair's first dot to its second through neighbouring cells, and no two paths share a cell.</summary>
    static bool Joins(List<IReadOnlyList<int>> paths, List<int[]> pairs, int rows, int columns)
    {
        var taken = new HashSet<int>();
        for (int k = 0; k < paths.Count; k++)
        {
            var path = paths[k];
            if (path.Count < 2 || path[0] != pairs[k][0] || path[^1] != pairs[k][1]) return false;
            for (int i = 0; i < path.Count; i++)
            {
                if (path[i] < 0 || path[i] >= rows * columns || !taken.Add(path[i])) return false;
                if (i > 0 && !Neighbours(path[i - 1], path[i], columns)) return false;
            }
        }
        return true;
    }

    static bool Neighbours(int a, int b, int columns)
        => (Math.Abs(a - b) == columns) || (Math.Abs(a - b) == 1 && a / columns == b / columns);

    static Color ParseColor(string? hex)
        => hex != null && hex.Length == 7 && hex[0] == '#' && uint.TryParse(hex[1..], System.Globalization.NumberStyles.HexNumber, null, out var rgb)
            ? Color.FromHex(rgb) : Color.FromHex(0x7C6CF2);

    static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

    sealed class TableFile
    {
        public List<MissionFile>? Missions { get; set; }
    }

    sealed class MissionFile
    {
        public int Id { get; set; }
        public string? Title { get; set; }
        public int Rows { get; set; }
        public int Columns { get; set; }
        public string? Color { get; set; }
        public List<LevelFile>? Levels { get; set; }
    }

    sealed class LevelFile
    {
        public List<int[]>? Pairs { get; set; }
        public List<int[]>? Solution { get; set; }
    }
}
