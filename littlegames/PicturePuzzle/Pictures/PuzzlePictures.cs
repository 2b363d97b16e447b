using System.Globalization;
using System.Text.Json;
using Platform;
using Platform.UI;
using SkiaSharp;

namespace Game.LittleGames.PicturePuzzle;

/// <summary>
/// The puzzle's pictures, described in "littlegames/picturepuzzle/pictures.json" (a key, a title, a painter, a
/// seed and five colours each) and painted in code at 600 × 800: each is the resource "PuzzleTexture/" + its key,
/// made on first load. Thumbnails for the menu are painted the same way, smaller. Only keys of this list are ever
/// looked up. An unreadable list gives no pictures (and a log line).
/// </summary>
public sealed class PuzzlePictures
{
    public const string RelativePath = "littlegames/picturepuzzle/pictures.json";
    public const string ResourceFolder = "PuzzleTexture/";
    public const int Width = 600, Height = 800;

    public sealed record Picture(string Key, string Title, string Painter, int Seed, IReadOnlyList<string> Colours);

    static readonly Dictionary<string, Action<SKCanvas, float, float, Random, Palette>> Painters = new(StringComparer.Ordinal)
    {
        ["mountains"] = OutdoorPainters.Mountains,
        ["seaside"] = OutdoorPainters.Seaside,
        ["balloons"] = OutdoorPainters.Balloons,
        ["meadow"] = OutdoorPainters.Meadow,
        ["rainbow"] = OutdoorPainters.Rainbow,
        ["winter"] = OutdoorPainters.Winter,
        ["city"] = FantasyPainters.NightCity,
        ["underwater"] = FantasyPainters.Underwater,
        ["space"] = FantasyPainters.Space,
        ["candy"] = FantasyPainters.Candy,
    };

    public IReadOnlyList<Picture> All { get; init; } = [];
    public string DefaultKey { get; init; } = "";

    public bool IsKnown(string key) => All.Any(p => p.Key == key);

    public Picture? Find(string key) => All.FirstOrDefault(p => p.Key == key);

    public static PuzzlePictures Load() => Load(Path.Combine(Application.DataAssetsPath, RelativePath));

    public static PuzzlePictures Load(string path) => TextFile.Parse(path, Parse, e =>
    {
        Log.Error("The puzzle's picture list could not be read: " + e.Message);
        return new PuzzlePictures();
    });

    static PuzzlePictures Parse(string json)
    {
        var file = JsonSerializer.Deserialize<ListFile>(json, Options) ?? throw new JsonException("The picture list is empty.");
        var pictures = (file.Pictures ?? []).Where(p => p.Key is { Length: > 0 } && Painters.ContainsKey(p.Painter ?? "") && p.Palette is { Count: 5 })
            .Select(p => new Picture(p.Key!, p.Title ?? p.Key!, p.Painter!, p.Seed, p.Palette!)).ToList();
        return new PuzzlePictures { All = pictures, DefaultKey = file.DefaultPicture is { } d && pictures.Any(p => p.Key == d) ? d : pictures.FirstOrDefault()?.Key ?? "" };
    }

    /// <summary>Makes every picture loadable as "PuzzleTexture/" + its key.</summary>
    public void Register(ResourceRegistry resources)
    {
        foreach (var picture in All)
        {
            var p = picture;
            resources.Register(ResourceFolder + p.Key, () => Paint(p, Width, "puzzle:" + p.Key).Texture);
        }
    }

    /// <summary>A small copy of the picture for the menu, <paramref name="width"/> pixels wide.</summary>
    public static Sprite Thumbnail(Picture picture, int width) => Paint(picture, width, "puzzle:thumb:" + width + ":" + picture.Key);

    static Sprite Paint(Picture picture, int width, string key)
    {
        float scale = width / (float)Width, height = Height * scale;
        return UISkin.Current.Painted(key, width / UISkin.Density, height / UISkin.Density, canvas =>
        {
            canvas.Scale(scale / UISkin.Density);
            var colours = picture.Colours.Select(ParseColour).ToArray();
            Painters[picture.Painter](canvas, Width, Height, new Random(picture.Seed), new Palette(colours[0], colours[1], colours[2], colours[3], colours[4]));
        });
    }

    /// <summary>The board's picture when none can be had: a plain card with each tile's number, so the board can still be put in order.</summary>
    public static Texture2D Plain(int rows, int columns) => UISkin.Current.Painted($"puzzle:plain:{rows}x{columns}", Width / UISkin.Density, Height / UISkin.Density, canvas =>
    {
        canvas.Scale(1f / UISkin.Density);
        using var paint = new SKPaint { IsAntialias = true };
        float tw = Width / (float)columns, th = Height / (float)rows;
        using var font = new SKFont(FontLibrary.Shared.Primary(bold: true).Typeface, MathF.Min(tw, th) * 0.45f);
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                paint.Color = (r + c) % 2 == 0 ? new SKColor(0xE8, 0xEE, 0xF6) : new SKColor(0xD3, 0xDE, 0xEC);
                canvas.DrawRect(c * tw, r * th, tw, th, paint);
                string text = (r * columns + c + 1).ToString(CultureInfo.InvariantCulture);
                paint.Color = new SKColor(0x5A, 0x6E, 0x8A);
                font.MeasureText(text, out var bounds, paint);
                canvas.DrawText(text, c * tw + tw / 2 - bounds.MidX, r * th + th / 2 - bounds.MidY, SKTextAlign.Left, font, paint);
            }
    }).Texture;

    static SKColor ParseColour(string hex)
        => hex.Length == 7 && hex[0] == '#' && uint.TryParse(hex[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb) ? Palette.Colour(rgb) : SKColors.Gray;

    static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

    sealed class ListFile
    {
        public string? DefaultPicture { get; set; }
        public List<PictureFile>? Pictures { get; set; }
    }

    sealed class PictureFile
    {
        public string? Key { get; set; }
        public string? Title { get; set; }
        public string? Painter { get; set; }
        public int Seed { get; set; }
        public List<string>? Palette { get; set; }
    }
}
