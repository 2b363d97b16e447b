using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.LittleGames.RoadCrossing;

/// <summary>The game's UI look on top of the app's: big white outlined numbers and titles over the 3D world, sky and grass accents.</summary>
public static class RoadLook
{
    public static readonly Color Ink = Color.FromHex(0x263238);
    public static readonly Color Sky = Color.FromHex(0x29B6F6);
    public static readonly Color Grass = Color.FromHex(0x7CB342);
    public static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), Top = new(0.5f, 1f), Middle = new(0.5f, 0.5f), Bottom = new(0.5f, 0f);

    /// <summary>A white label with a dark outline and drop shadow, readable over any lane.</summary>
    public static UIText Outlined(Transform parent, string name, string text, float size, TextAnchor alignment, float width, float height)
    {
        var label = UIFactory.Text(parent, name, text, size, Color.White, alignment, bold: true, width: width, height: height);
        label.OutlineColor = Ink.WithAlpha(0.85f);
        label.OutlineWidth = MathF.Max(2f, size / 16f);
        label.ShadowColor = Ink.WithAlpha(0.35f);
        label.ShadowOffset = new Vector2(0f, -MathF.Max(2f, size / 18f));
        return label;
    }

    public static UIText Label(Transform parent, string name, string text, float size, Color color, float width, float height, bool bold = true) =>
        UIFactory.Text(parent, name, text, size, color, TextAnchor.MiddleCenter, bold, width, height);

    public static RectTransform At(this RectTransform rect, Vector2 anchor, float x, float y, float width, float height) =>
        rect.Place(anchor, new Vector2(x, y), new Vector2(width, height));

    public static RectTransform Rect(this UIButton button) => (RectTransform)button.Transform;
}
