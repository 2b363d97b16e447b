using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.Home;

/// <summary>
/// The two columns of round buttons beside the girl: on the left the language, the voice effect, the background,
/// the photo and the recording; on the right the places to go, the maker's games, the promotion carousel, rating,
/// sharing and leaving. Returns the background button's icon, whose face the background chooser switches, and the
/// record button, which the recording screen shows once a recorder is ready.
/// </summary>
static class SideColumns
{
    public const float Top = -100;

    public sealed record Actions(Action Language, Action Voice, Action Backgrounds, Action Photo, Action Record,
        Action Places, Action MoreGames, Action Carousel, Action Rate, Action Share, Action Exit);

    public sealed record Parts(UIImage BackgroundIcon, UIButton Record);

    public static Parts Build(RectTransform parent, Actions on)
    {
        var left = Column(parent, "LeftColumn", 0);
        Add(left, 0, "Language", "globe", on.Language, UIPalette.Secondary);
        Add(left, 1, "VoiceEffect", "wave", on.Voice, UIPalette.Primary);
        var backgrounds = Add(left, 2, "Backgrounds", "image", on.Backgrounds, Color.FromHex(0x3FB6C8));
        Add(left, 3, "Photo", "camera", on.Photo, Color.FromHex(0xFFA94D));
        var record = Add(left, 4, "Record", "video", on.Record, UIPalette.Danger);

        var right = Column(parent, "RightColumn", 1);
        Add(right, 0, "Places", "compass", on.Places, Color.FromHex(0x3FA3F2));
        Add(right, 1, "MoreGames", "grid", on.MoreGames, UIPalette.Secondary);
        Add(right, 2, "Carousel", "heart", on.Carousel, UIPalette.Primary);
        Add(right, 3, "Rate", "star", on.Rate, Color.FromHex(0xF5A623));
        Add(right, 4, "Share", "share", on.Share, UIPalette.Success);
        Add(right, 5, "Exit", "power", on.Exit, UIPalette.TextMuted);
        return new Parts(backgrounds.Transform.Find("Icon")!.GetComponent<UIImage>()!, record);
    }

    static RectTransform Column(RectTransform parent, string name, float side)
    {
        float width = HomeLook.ColumnButton + UISkin.ShadowMargin(3) * 2;
        var column = UIFactory.Rect(parent, name, width, 6 * (HomeLook.ColumnButton + HomeLook.ColumnGap));
        column.Pivot = new Vector2(side, 1);
        column.Place(new Vector2(side, 1), new Vector2(side == 0 ? HomeLook.Margin - 4 : -HomeLook.Margin + 4, Top), column.SizeDelta);
        return column;
    }

    static UIButton Add(RectTransform column, int row, string name, string icon, Action onClick, Color tint)
    {
        var button = HomeLook.Circle(column, name, icon, onClick, tint);
        float step = HomeLook.ColumnButton + HomeLook.ColumnGap;
        button.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -step * row - step / 2), button.Rect().SizeDelta);
        return button;
    }
}
