using System.Numerics;
using System.Text.Json;
using Platform;
using Platform.UI;

namespace Game.LittleGames.Pipes;

/// <summary>
/// The links page: a button per entry of "littlegames/pipes/links.json" in the data assets. An entry opens a web
/// or store address (only http(s) and market: addresses open; "{id}" stands for the app's identifier) or shows
/// one of the puzzle's documents, a plain file name in "littlegames/pipes/docs", in a dialog.
/// </summary>
public sealed class LinksPage : Behaviour
{
    public const string LinksFile = "littlegames/pipes/links.json", DocumentsFolder = "littlegames/pipes/docs", DocumentDialogName = "DocumentDialog";

    public static LinksPage? instance;

    public Dialog? documentDialog;
    public UIText? documentTitle, documentText;

    public sealed record Link(string Title, string? Address, string? Document);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The entries of the links file; none (and a log line) when it cannot be read.</summary>
    public static List<Link> LoadLinks() => TextFile.Parse(Path.Combine(Application.DataAssetsPath, LinksFile), json =>
    {
        var links = JsonSerializer.Deserialize<List<Link>>(json, new JsonSerializerOptions { PropertyNameCaseInsensitive = true }) ?? [];
        return links.Where(l => !string.IsNullOrWhiteSpace(l.Title)).ToList();
    }, e =>
    {
        Log.Warning("The links page has no links: " + e.Message);
        return [];
    });

    /// <summary>The link a button opens: the address with the app's identifier in place of "{id}", or the document's name.</summary>
    public static string Target(Link link) => link.Address?.Replace("{id}", Application.Identifier) ?? link.Document ?? "";

    /// <summary>Shows a document of the puzzle's documents folder; a name that is not a plain file name there is refused.</summary>
    public void ShowDocument(string name)
    {
        var folder = Path.Combine(Application.DataAssetsPath, DocumentsFolder);
        var path = SafePath.Inside(folder, name);
        string text;
        if (path == null || !File.Exists(path))
        {
            Log.Warning($"There is no document \"{name}\" in the app's folder.");
            return;
        }
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The document could not be read: " + e.Message);
            return;
        }
        var title = Path.GetFileNameWithoutExtension(name).Replace('-', ' ');
        if (documentTitle != null) documentTitle.Text = title.Length > 0 ? char.ToUpperInvariant(title[0]) + title[1..] : title;
        if (documentText != null && documentText.Transform.Parent is RectTransform content)
        {
            documentText.Text = text;
            float height = documentText.GetPreferredHeight(documentText.RectTransform.Rect.Width);
            content.SizeDelta = content.SizeDelta with { Y = height };
            content.AnchoredPosition = content.AnchoredPosition with { Y = 0 };
        }
        documentDialog?.Show(false);
    }

    public static void Build()
    {
        var (canvas, events) = PipesScenes.Begin(e => e.LoadAboutScene);
        var root = canvas.Transform;
        var page = new GameObject("LinksPage").AddComponent<LinksPage>();
        PipesLook.Back(root, events.LoadAboutScene);
        PipesLook.Title(root, "Links");
        var links = LoadLinks();
        for (int i = 0; i < links.Count; i++)
        {
            string target = Target(links[i]);
            PipesLook.Button(root, "Link" + i, links[i].Title, () => events.OpenLink(target), links[i].Document != null ? PipesLook.Deep : PipesLook.Aqua,
                links[i].Document != null ? "question" : "share", new Vector2(0.5f, 1), new Vector2(0, -170 - i * 88), 340, 68);
        }
        var version = PipesLook.Label(root, "Version", "Version " + Application.Version, 22, Color.White, 300, 34);
        version.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(300, 34));

        BlackArea.Build(root);
        var dialog = PipesLook.Dialog(root, DocumentDialogName, "", "", 620);
        page.documentDialog = dialog;
        page.documentTitle = dialog.card!.Find("Heading")!.GameObject.GetComponent<UIText>();
        var scroll = UIFactory.ScrollView(dialog.card, "Scroll", width: 380, height: 450);
        PipesLook.Place(scroll, new Vector2(0.5f, 1), new Vector2(0, -320), new Vector2(380, 450));
        var text = PipesLook.Label(scroll.Content!, "Text", "", 21, PipesLook.Ink, 370, 450, TextAnchor.UpperLeft);
        text.RectTransform.Stretch();
        page.documentText = text;
        PipesLook.DialogButton(dialog, "CloseButton", "Close", () => dialog.Hide(true), PipesLook.Aqua, "close", 0, 170, 50);
    }
}
