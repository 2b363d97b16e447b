using System.ComponentModel;
using System.Diagnostics;

namespace Platform.Desktop;

/// <summary>
/// Hands links the app opens to the desktop's opener (xdg-open), the link as one argument and no shell. A desktop has
/// no app store, so a store link ("market://details?id=…") opens the store's web page for the same app.
/// </summary>
public static class DesktopLinks
{
    public const string Opener = "xdg-open";
    const string StoreWebPage = "https://play.google.com/store/apps/";

    /// <summary>The address the desktop opens for <paramref name="url"/>.</summary>
    public static string DesktopAddress(string url)
        => url.StartsWith(LinkOpener.StoreScheme, StringComparison.Ordinal) ? StoreWebPage + url[LinkOpener.StoreScheme.Length..] : url;

    public static void Open(string url)
    {
        var address = DesktopAddress(url);
        try
        {
            using var opener = Process.Start(new ProcessStartInfo(Opener) { ArgumentList = { address }, UseShellExecute = false });
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The desktop can't open {address} ({e.Message}).");
        }
    }
}
