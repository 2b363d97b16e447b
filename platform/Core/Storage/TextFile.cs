namespace Platform;

/// <summary>
/// Reads a text file (a data asset or a saved file) and parses it, with one fallback for every way that can fail:
/// the file is missing or unreadable, or the parser throws a <see cref="System.Text.Json.JsonException"/>.
/// </summary>
public static class TextFile
{
    /// <summary>The parsed contents of <paramref name="path"/>, or what <paramref name="failed"/> makes of the error (it logs it).</summary>
    public static T Parse<T>(string path, Func<string, T> parse, Func<Exception, T> failed)
    {
        try
        {
            return parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            return failed(e);
        }
    }
}
