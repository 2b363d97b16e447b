using System.Numerics;
using Platform;
using Platform.UI;

namespace Game.App;

/// <summary>The look the photo and recording panels share: a dim backdrop, a card with the picture, and a row of round buttons with labels under it. Sizes in reference units.</summary>
static class CaptureLook
{
    const float ButtonSize = 64, Gap = 112;

    public readonly record struct Choice(string Name, string Icon, string Term, Color Fill, Action OnClick);

    /// <summary>The panel under <paramref name="parent"/> (hidden) and the image that shows the picture, <paramref name="picture"/> in size.</summary>
    public static (GameObject panel, UIImage picture) Panel(Transform parent, string name, Vector2 picture, params Choice[] choices)
    {
        var panel = UIFactory.Rect(parent, name);
        panel.Stretch();
        UIFactory.Backdrop(panel);
        // As wide as the picture with its margins, and never narrower than the row of buttons with their labels.
        var size = new Vector2(MathF.Max(picture.X + 48, choices.Length * Gap + 16), picture.Y + 170);
        var card = UIFactory.Panel(panel, "Card", width: size.X, height: size.Y).RectTransform;
        card.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var image = UIFactory.Image(card, "Picture", null, Color.White, picture.X, picture.Y);
        image.PreserveAspect = true;
        image.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -24 - picture.Y / 2), picture);
        for (int i = 0; i < choices.Length; i++)
        {
            var c = choices[i];
            float x = (i - (choices.Length - 1) / 2f) * Gap;
            var button = UIFactory.IconButton(card, c.Name, c.Icon, c.OnClick, fill: c.Fill, size: ButtonSize);
            var rect = (RectTransform)button.Transform;
            rect.Place(new Vector2(0.5f, 0), new Vector2(x, 92), rect.SizeDelta);
            var label = UIFactory.Text(card, c.Name + "Label", "", 18, UIPalette.Text, bold: true, width: Gap - 8, height: 28);
            label.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(x, 36), new Vector2(Gap - 8, 28));
            label.BestFit = true;
            label.MaxSize = 18;
            Localize.Attach(label, c.Term);
        }
        panel.GameObject.SetActive(false);
        return (panel.GameObject, image);
    }
}
