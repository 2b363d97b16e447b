using System.Text.Json;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// The game's settings, read from "littlegames/roadcrossing/road.json" in the data assets: the rules' numbers,
/// the lane kinds and items by template name with their weights, the power-ups and the shop's characters. A file
/// that cannot be read gives a small playable set (and a log line); an entry naming no template is left out (and logged).
/// </summary>
public sealed class RoadSettings
{
    public const string RelativePath = "littlegames/roadcrossing/road.json";

    public int Lives { get; set; } = 1;
    public float RespawnTime { get; set; } = 1.2f;
    public bool SwipeControls { get; set; } = true;
    public float SwipeDistance { get; set; } = 10f;
    public float SwipeTimeout { get; set; } = 1f;
    public bool StopPowerupsOnDeath { get; set; }
    public float GameSpeed { get; set; } = 1f;
    public int LevelUpEveryCoins { get; set; } = 5;
    public float DeathLineSpeed { get; set; } = 1f;
    public float DeathLineSpeedIncrease { get; set; } = 1f;
    public float DeathLineSpeedMax { get; set; } = 1.5f;
    public int PrecreateLanes { get; set; } = 20;
    public int ObjectDropOffset { get; set; } = 4;
    public bool DropInSequence { get; set; } = true;
    public int LanesToVictory { get; set; }
    public string? VictoryLane { get; set; }
    public string MainMenuLevelName { get; set; } = Frame.LittleGameTable.Hub;
    public List<LaneEntry> Lanes { get; set; } = new();
    public List<DropEntry> ObjectDrops { get; set; } = new();
    public List<PowerupEntry> Powerups { get; set; } = new();
    public List<CharacterEntry> Characters { get; set; } = new();

    public sealed record LaneEntry(string Lane, int LaneChance = 1, float LaneWidth = 1f, float ItemChance = 1f);
    public sealed record DropEntry(string Item, int DropChance = 1);
    public sealed record CharacterEntry(string Name, int LockState = 0, int CostToUnlock = 100, string PlayerPrefsName = "FroggyUnlock");

    public sealed class PowerupEntry
    {
        public string Icon { get; set; } = "";
        public string StartFunctionA { get; set; } = "SetScoreMultiplier";
        public float StartParamaterA { get; set; } = 2f;
        public string StartFunctionB { get; set; } = "SetScoreMultiplier";
        public float StartParamaterB { get; set; } = 2f;
        public float Duration { get; set; } = 10f;
        public string EndFunctionA { get; set; } = "SetScoreMultiplier";
        public float EndParamaterA { get; set; } = 1f;
        public string EndFunctionB { get; set; } = "SetScoreMultiplier";
        public float EndParamaterB { get; set; } = 1f;
    }

    /// <summary>What the game plays with when its file cannot be read: grass and roads, coins, the first character.</summary>
    public static RoadSettings Fallback() => new()
    {
        Lanes = [new("Grass"), new("Road")],
        ObjectDrops = [new("Coin")],
        Characters = [new(CharacterModels.Names[0], LockState: 1, CostToUnlock: 0, PlayerPrefsName: CharacterModels.Names[0] + "Unlock")],
    };

    public static RoadSettings Load() => Load(Path.Combine(Application.DataAssetsPath, RelativePath));

    public static RoadSettings Load(string path) => TextFile.Parse(path, Parse, e =>
    {
        Log.Error("The road-crossing settings could not be read, playing with the built-in ones: " + e.Message);
        return Fallback();
    });

    public static RoadSettings Parse(string json) =>
        JsonSerializer.Deserialize<RoadSettings>(json, Options) ?? throw new JsonException("The settings file is empty.");

    static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
}
