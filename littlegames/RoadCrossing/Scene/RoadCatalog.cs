/*
 * Turns a lane or item name from the settings into its template by searching a small fixed table.
 * Both public lookups share one search, which logs a warning and returns null for an unknown name,
 * so callers must handle null.
 */
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>The templates the settings name: lane kinds and items.</summary>
public static class RoadCatalog
{
    /// <summary>
    /// The templates are read once, when the class is initialised, and the same references are
    /// handed out afterwards.
    /// </summary>
    static readonly (string Name, Prefab Template)[] Lanes =
        [("Grass", LaneTemplates.Grass), ("Road", LaneTemplates.Road), ("River", LaneTemplates.River), ("Rail", LaneTemplates.Rail), ("Finish", LaneTemplates.Finish)];

    static readonly (string Name, Prefab Template)[] Items =
        [("Coin", ItemTemplates.Coin), ("Double", ItemTemplates.Double), ("Slow", ItemTemplates.Slow)];

    public static Prefab? Lane(string? name) => Find(Lanes, name, "lane");

    public static Prefab? Item(string? name) => Find(Items, name, "item");

    static Prefab? Find((string Name, Prefab Template)[] table, string? name, string what)
    {
        // The match is exact, case included: "Road" is found, "road" is not, and a null name falls
        // through to the warning.
        foreach (var (n, template) in table)
            if (n == name) return template;
        Log.Warning($"The road-crossing settings name the {what} '{name}', which the game does not have; it is left out.");
        return null;
    }
}
