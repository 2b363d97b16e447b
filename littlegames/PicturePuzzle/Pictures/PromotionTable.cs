using System.Text.Json;
using Platform;

namespace Game.LittleGames.PicturePuzzle;

/// <summary>
/// Which of the family's other apps the success panel advertises for each picture, read from
/// "littlegames/picturepuzzle/promotion.json": rows of an icon number, a store link and a title, the picture keys
/// that point at them, and the link used for a picture with no row. An unreadable file gives no rows.
/// </summary>
public sealed class PromotionTable
{
    public const string RelativePath = "littlegames/picturepuzzle/promotion.json";

    public sealed record Row(int Icon, string Link, string Title);

    public string DefaultLink { get; init; } = "";
    public IReadOnlyList<Row> Rows { get; init; } = [];
    public IReadOnlyDictionary<string, int> Keys { get; init; } = new Dictionary<string, int>();

    public Row? For(string key) => Keys.TryGetValue(key, out int row) && row >= 0 && row < Rows.Count ? Rows[row] : null;

    public static PromotionTable Load() => Load(Path.Combine(Application.DataAssetsPath, RelativePath));

    public static PromotionTable Load(string path) => TextFile.Parse(path, Parse, e =>
    {
        Log.Error("The puzzle's promotion table could not be read: " + e.Message);
        return new PromotionTable();
    });

    static PromotionTable Parse(string json)
    {
        var file = JsonSerializer.Deserialize<TableFile>(json, Options) ?? throw new JsonException("The promotion table is empty.");
        return new PromotionTable
        {
            DefaultLink = file.DefaultLink ?? "",
            Rows = (file.Rows ?? []).Select(r => new Row(r.Icon, r.Link ?? "", r.Title ?? "")).ToList(),
            Keys = file.Keys ?? new Dictionary<string, int>(),
        };
    }

    static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

    sealed class TableFile
    {
        public string? DefaultLink { get; set; }
        public List<RowFile>? Rows { get; set; }
        public Dictionary<string, int>? Keys { get; set; }
    }

    sealed class RowFile
    {
        public int Icon { get; set; }
        public string? Link { get; set; }
        public string? Title { get; set; }
    }
}
