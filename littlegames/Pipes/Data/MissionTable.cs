using System.Text.Json;
using System.Text.Json.Serialization;
using Platform;

namespace Game.LittleGames.Pipes;

/// <summary>
/// The puzzle's level table, read from "littlegames/pipes/missions.json" in the data assets: the progress store to
/// use, the level table's page size, and the missions with their grid size, star period and levels. A level is a
/// grid of pipe identifiers (one string per row, identifiers separated by spaces) and its paths as pairs of cell
/// indices; the pieces are stored as the player first sees them. A broken file gives no missions (and a log line);
/// a level that does not fit its mission's grid is left out (and logged).
/// </summary>
public sealed class MissionTable
{
    public const string RelativePath = "littlegames/pipes/missions.json";

    public DataManager.SerilizationMethod ProgressStore { get; init; } = DataManager.SerilizationMethod.PLAYER_PREFS;
    public int LevelsPerGroup { get; init; } = 9;
    public int ColumnsPerGroup { get; init; } = 3;
    public IReadOnlyList<MissionEntry> Missions { get; init; } = [];

    public sealed record MissionEntry(int ID, string Title, int Columns, int Rows, int StarsTimePeriod, IReadOnlyList<Level> Levels);

    public MissionEntry? Find(int id) => Missions.FirstOrDefault(m => m.ID == id);

    /// <summary>The table of the app's data assets.</summary>
    public static MissionTable Load() => Load(Path.Combine(Application.DataAssetsPath, RelativePath));

    public static MissionTable Load(string path) => TextFile.Parse(path, Parse, e =>
    {
        Log.Error("The pipe puzzle's level table could not be read: " + e.Message);
        return new MissionTable();
    });

    public static MissionTable Parse(string json)
    {
        var file = JsonSerializer.Deserialize<TableFile>(json, Options) ?? throw new JsonException("The level table is empty.");
        var store = Enum.TryParse<DataManager.SerilizationMethod>(file.ProgressStore, out var method) ? method : DataManager.SerilizationMethod.PLAYER_PREFS;
        var missions = new List<MissionEntry>();
        foreach (var m in file.Missions ?? [])
        {
            if (m.Columns <= 0 || m.Rows <= 0 || m.StarsTimePeriod <= 0)
            {
                Log.Warning($"Mission {m.Id} of the level table has no usable grid size or star period; it is left out.");
                continue;
            }
            var levels = new List<Level>();
            foreach (var (level, n) in (m.Levels ?? []).Select((l, i) => (l, i + 1)))
            {
                if (ToLevel(level, m.Columns, m.Rows) is { } built) levels.Add(built);
                else Log.Warning($"Level {n} of mission {m.Id} does not fit its {m.Columns} × {m.Rows} grid; it is left out.");
            }
            missions.Add(new MissionEntry(m.Id, m.Title ?? "Mission " + m.Id, m.Columns, m.Rows, m.StarsTimePeriod, levels));
        }
        return new MissionTable
        {
            ProgressStore = store,
            LevelsPerGroup = Math.Max(1, file.LevelsPerGroup),
            ColumnsPerGroup = Math.Max(1, file.ColumnsPerGroup),
            Missions = missions,
        };
    }

    static Level? ToLevel(LevelFile file, int columns, int rows)
    {
        var grid = file.Grid ?? [];
        if (grid.Count != rows) return null;
        var level = new Level();
        foreach (var row in grid)
        {
            var names = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (names.Length != columns) return null;
            level.cells.AddRange(names.Select(n => new Level.Cell { pipeIdentifier = n }));
        }
        foreach (int hole in file.NoBackground ?? [])
            if (hole >= 0 && hole < level.cells.Count) level.cells[hole].enableBackground = false;
        foreach (var pair in file.Paths ?? [])
            if (pair.Length == 2) level.paths.Add(new Level.Path { sourceIndex = pair[0], destinationIndex = pair[1] });
        return level;
    }

    static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

    sealed class TableFile
    {
        public string? ProgressStore { get; set; }
        public int LevelsPerGroup { get; set; } = 9;
        public int ColumnsPerGroup { get; set; } = 3;
        public List<MissionFile>? Missions { get; set; }
    }

    sealed class MissionFile
    {
        public int Id { get; set; }
        public string? Title { get; set; }
        public int Columns { get; set; }
        public int Rows { get; set; }
        public int StarsTimePeriod { get; set; } = 20;
        public List<LevelFile>? Levels { get; set; }
    }

    sealed class LevelFile
    {
        public List<string>? Grid { get; set; }
        public List<int[]>? Paths { get; set; }
        [JsonPropertyName("noBackground")]
        public List<int>? NoBackground { get; set; }
    }
}
