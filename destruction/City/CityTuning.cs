using System.Text.Json;
using Platform;

namespace Game.Destruction;

/// <summary>
/// The city's settings from "destruction/city.json" in the data folder: its layout seed and size, how many cars and
/// people it holds, and what its targets are worth and can take. A missing or broken file, or a value out of range,
/// falls back to the built-in value with a log line.
/// </summary>
public sealed record CityTuning
{
    public const string FileName = "destruction/city.json";
    static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public int Seed { get; init; } = 7;
    /// <summary>Blocks along each side of the square city.</summary>
    public int Blocks { get; init; } = 5;
    public float BlockSize { get; init; } = 30f;
    public float RoadWidth { get; init; } = 10f;
    public int Parks { get; init; } = 3;
    public int Cars { get; init; } = 30;
    public int Humans { get; init; } = 32;
    public int PropScore { get; init; } = 5;
    public float VehicleHealth { get; init; } = 60f;
    public int VehicleScore { get; init; } = 20;
    public float VehicleLifeTime { get; init; } = 8f;
    public float HumanHealth { get; init; } = 10f;
    public float BuildingHealthBase { get; init; } = 30f;
    public float BuildingHealthPerUnit { get; init; } = 4f;
    public int BuildingScoreBase { get; init; } = 10;
    public float BuildingScorePerUnit { get; init; } = 2f;
    /// <summary>Building height per level of the giant needed to damage it, units.</summary>
    public float BuildingUnitsPerLevel { get; init; } = 4.5f;

    public static CityTuning Load(string assetsFolder)
    {
        var path = Path.Combine(assetsFolder, FileName);
        var read = TextFile.Parse(path, json => JsonSerializer.Deserialize<CityTuning>(json, Options), e =>
        {
            Log.Warning($"City settings \"{FileName}\" can't be read ({e.Message}); using the built-in ones.");
            return null;
        });
        return (read ?? new CityTuning()).Checked();
    }

    /// <summary>The same settings with each value outside its sensible range replaced by the built-in one.</summary>
    CityTuning Checked()
    {
        var d = new CityTuning();
        var fixedUp = this with
        {
            Blocks = Blocks is >= 2 and <= 9 ? Blocks : d.Blocks,
            BlockSize = BlockSize is >= 16f and <= 60f ? BlockSize : d.BlockSize,
            RoadWidth = RoadWidth is >= 6f and <= 20f ? RoadWidth : d.RoadWidth,
            Parks = Parks >= 0 ? Parks : d.Parks,
            Cars = Cars is >= 0 and <= 120 ? Cars : d.Cars,
            Humans = Humans is >= 0 and <= 120 ? Humans : d.Humans,
            VehicleHealth = VehicleHealth > 0f ? VehicleHealth : d.VehicleHealth,
            HumanHealth = HumanHealth > 0f ? HumanHealth : d.HumanHealth,
            BuildingUnitsPerLevel = BuildingUnitsPerLevel > 0f ? BuildingUnitsPerLevel : d.BuildingUnitsPerLevel,
        };
        if (fixedUp != this) Log.Warning($"City settings \"{FileName}\" hold values out of range; the built-in ones stand in for them.");
        return fixedUp;
    }

    /// <summary>The lowest giant level that damages a building of <paramref name="height"/> units (1 to 9).</summary>
    public int BuildingLevel(float height) => Math.Clamp((int)MathF.Ceiling(height / BuildingUnitsPerLevel), 1, 9);
    public float BuildingHealth(float height) => BuildingHealthBase + BuildingHealthPerUnit * height;
    public int BuildingScore(float height) => BuildingScoreBase + (int)MathF.Round(BuildingScorePerUnit * height);
}
