using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.LittleGames.Frame;

/// <summary>A score or coin label of the little games: a soft pill with an icon and a number.</summary>
public sealed class ValueChip
{
    int value;

    public RectTransform Rect { get; }
    public UIText Text { get; }

    ValueChip(RectTransform rect, UIText text)
    {
        Rect = rect;
        Text = text;
    }

    public int Value
    {
        get => value;
        set
        {
            this.value = value;
            Text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A chip (by default 150 × 52 reference units) with <paramref name="icon"/> (such as "coin" or "star") in <paramref name="tint"/>.</summary>
    public static ValueChip Build(Transform parent, string name, string icon, Color tint, float width = 150, float height = 52)
    {
        var bg = UIFactory.Image(parent, name, UISkin.Current.Pill(UIPalette.PanelTint, UIPalette.Primary.WithAlpha(0.25f), 1.5f, height: height), null, width, height);
        bg.RaycastTarget = false;
        var glyph = UIFactory.Icon(bg.Transform, "Icon", icon, height * 0.6f, tint);
        glyph.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(height * 0.55f, 0), new Vector2(height * 0.6f, height * 0.6f));
        var text = UIFactory.Text(bg.Transform, "Value", "0", height * 0.5f, UIPalette.Text, TextAnchor.MiddleLeft, bold: true);
        text.RectTransform.Stretch(height * 0.95f, 0, 12, 0);
        return new ValueChip(bg.RectTransform, text);
    }

    /// <summary>A one-line chip 50 reference units high in a screen's top bar, <paramref name="at"/> from the top centre.</summary>
    public static ValueChip OnTopBar(Transform parent, string name, string icon, Color tint, Vector2 at, float width)
    {
        var chip = Build(parent, name, icon, tint, width, 50);
        chip.Rect.Place(new Vector2(0.5f, 1f), at, new Vector2(width, 50));
        chip.Text.Wrap = false;
        return chip;
    }
}
