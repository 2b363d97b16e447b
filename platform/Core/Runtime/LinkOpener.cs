namespace Platform;

/// <summary>
/// Opens links outside the app. Only market:, http: and https: links pass; they go to the desktop's opener as one
/// argument, never through a shell. Every link asked for is recorded (tests read <see cref="Opened"/>).
/// </summary>
public sealed class LinkOpener : IRuntimeService
{
    /// <summary>The scheme of the phone's app-store links ("market://details?id=…").</summary>
    public const string StoreScheme = "market://";

    public List<string> Opened { get; } = new();
    /// <summary>Set by the desktop host; headless runs only record.</summary>
    public Action<string>? Launch { get; set; }

    public void Attach(Runtime runtime) { }

    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        if (url.StartsWith(StoreScheme, StringComparison.Ordinal)) return url.Length > StoreScheme.Length;
        return Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps) && u.Host.Length > 0;
    }

    public void Open(string url)
    {
        if (!IsAllowed(url))
        {
            Log.Warning($"Not opening '{url}': only market: and http(s) links are opened.");
            return;
        }
        Opened.Add(url);
        Log.Info($"Opening {url}");
        Launch?.Invoke(url);
    }
}
