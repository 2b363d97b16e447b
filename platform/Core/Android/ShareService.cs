using System.Numerics;
using Platform.UI;

namespace Platform;

/// <summary>
/// The phone's share sheet (the send intent "android.intent.action.SEND" through a chooser), as a desktop stand-in:
/// a sheet at the bottom of the window with the chooser's title, the subject, the attached picture and the text (for
/// a shared file, its name and its path). The text goes to the clipboard when the host offers one
/// (<see cref="CopyToClipboard"/>, set by the windowed host) and stays shown for copying otherwise. Every share is
/// recorded in <see cref="Shared"/>. The sheet belongs to the scene it opened in and closes with its button. Sizes in
/// reference units.
/// </summary>
public sealed class ShareService : IRuntimeService
{
    public const string SendAction = "android.intent.action.SEND";
    /// <summary>The sheet's root draws above the app's screens and promotion windows.</summary>
    public const int SortOrder = 900;
    const float SheetWidth = 456, TextHeight = 170, ImageHeight = 200;

    readonly List<SharedContent> shared = new();
    GameObject? sheet;

    /// <summary>Puts text on the desktop's clipboard; null when the host has none (headless runs).</summary>
    public Action<string>? CopyToClipboard { get; set; }
    /// <summary>Every share so far, oldest first.</summary>
    public IReadOnlyList<SharedContent> Shared => shared;
    /// <summary>The sheet on screen, or null.</summary>
    public GameObject? Sheet => sheet is { IsDestroyed: false } live ? live : null;

    public void Attach(Runtime runtime) { }

    /// <summary>Shares <paramref name="text"/> (with <paramref name="image"/> as a JPEG picture when given) through the chooser titled <paramref name="chooserTitle"/>.</summary>
    public void Share(string subject, string text, string chooserTitle, Texture2D? image = null)
        => Open(new SharedContent(subject, text, chooserTitle, image == null ? "text/plain" : "image/jpeg", image));

    /// <summary>Shares the file at <paramref name="path"/> as <paramref name="mimeType"/> (a recording, say): the sheet shows its name and its path, which goes to the clipboard.</summary>
    public void ShareFile(string path, string mimeType, string chooserTitle)
        => Open(new SharedContent(Path.GetFileName(path), path, chooserTitle, mimeType, null, path));

    void Open(SharedContent content)
    {
        shared.Add(content);
        Log.Info($"{SendAction} ({content.MimeType}): {content.ChooserTitle}");
        bool copied = CopyToClipboard != null;
        CopyToClipboard?.Invoke(content.Text);
        Close();
        sheet = BuildSheet(content, copied);
    }

    /// <summary>Closes the sheet, if one is open.</summary>
    public void Close()
    {
        if (Sheet is { } open) EngineObject.Destroy(open);
        sheet = null;
    }

    GameObject BuildSheet(SharedContent content, bool copied)
    {
        var root = UIRoot.Create("ShareSheet", UIKind.Canvas, SortOrder);
        var backdrop = UIFactory.Backdrop(root.Transform);
        UIEvents.Of(backdrop.GameObject).Click.AddListener(_ => Close());
        float height = 200 + TextHeight + (content.Image != null ? ImageHeight + 12 : 0);
        var card = UIFactory.Panel(root.Transform, "Sheet", width: SheetWidth, height: height).RectTransform;
        card.Pivot = new Vector2(0.5f, 0);
        card.Place(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(SheetWidth, height));

        var title = UIFactory.Text(card, "Chooser", content.ChooserTitle, 26, UIPalette.Text, bold: true, width: SheetWidth - 48, height: 40);
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(SheetWidth - 48, 40));
        var subject = UIFactory.Text(card, "Subject", content.Subject, 18, UIPalette.TextMuted, width: SheetWidth - 48, height: 28);
        subject.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(SheetWidth - 48, 28));

        float top = -96;
        if (content.Image != null)
        {
            var picture = UIFactory.Image(card, "Picture", new Sprite(content.Image, name: "shared picture"), null, SheetWidth - 48, ImageHeight);
            picture.PreserveAspect = true;
            picture.RectTransform.Pivot = new Vector2(0.5f, 1);
            picture.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(SheetWidth - 48, ImageHeight));
            top -= ImageHeight + 12;
        }
        var box = UIFactory.Image(card, "TextBox", UISkin.Current.RoundedRect(14, UIPalette.PanelTint), null, SheetWidth - 48, TextHeight);
        box.RectTransform.Pivot = new Vector2(0.5f, 1);
        box.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(SheetWidth - 48, TextHeight));
        var body = UIFactory.Text(box.Transform, "Text", content.Text, 20, UIPalette.Text, TextAnchor.MiddleCenter);
        body.Wrap = true;
        body.BestFit = true;
        body.MinSize = 12;
        body.MaxSize = 20;
        body.RectTransform.Stretch(16, 12, 16, 12);

        var note = UIFactory.Text(card, "Clipboard", copied ? "Copied to the clipboard" : "Copy the text above to share it",
            17, copied ? UIPalette.Success : UIPalette.TextMuted, width: SheetWidth - 48, height: 26);
        note.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(SheetWidth - 48, 26));
        var done = UIFactory.Button(card, "Done", "Done", Close, width: 200, height: 60);
        ((RectTransform)done.Transform).Place(new Vector2(0.5f, 0), new Vector2(0, 46), new Vector2(200, 60));
        return root.GameObject;
    }
}

/// <summary>Static access to the phone's share sheet.</summary>
public static class ShareSheet
{
    /// <summary>Opens the chooser with a text (and a picture when given); see <see cref="ShareService.Share"/>.</summary>
    public static void Share(string subject, string text, string chooserTitle, Texture2D? image = null)
        => Runtime.Current.Service<ShareService>().Share(subject, text, chooserTitle, image);
}
