namespace Platform;

/// <summary>
/// The desktop user's own folders that the app saves into for the user: pictures (photos) and videos (screen
/// recordings). Setting "pictures.dir" / "videos.dir" (or APP_PICTURES_DIR / APP_VIDEOS_DIR) when set; else the
/// XDG user folder (XDG_PICTURES_DIR / XDG_VIDEOS_DIR in $XDG_CONFIG_HOME/user-dirs.dirs, by default
/// ~/.config/user-dirs.dirs); else ~/Pictures and ~/Videos. A headless run has no user session, so without the
/// setting it has no such folder (null) and never writes into the files of whoever runs it.
/// </summary>
public static class UserFolders
{
    public static string? Pictures => Of("pictures.dir", "PICTURES", "Pictures");
    public static string? Videos => Of("videos.dir", "VIDEOS", "Videos");

    static string? Of(string setting, string xdgName, string defaultName)
    {
        var runtime = Runtime.Current;
        var configured = runtime.Settings.Get(setting);
        if (configured.Length > 0) return Path.GetFullPath(configured);
        if (runtime.Options.Headless) return null;
        return Resolve(xdgName, defaultName, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify));
    }

    /// <summary>
    /// The XDG user folder <paramref name="xdgName"/> ("PICTURES") for a home folder and an environment, else
    /// home + <paramref name="defaultName"/>; null without a home folder.
    /// </summary>
    public static string? Resolve(string xdgName, string defaultName, Func<string, string?> environment, string? home)
    {
        if (string.IsNullOrEmpty(home)) return null;
        var config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config)) config = Path.Combine(home, ".config");
        return ReadUserDirs(Path.Combine(config, "user-dirs.dirs"), "XDG_" + xdgName + "_DIR", home) ?? Path.Combine(home, defaultName);
    }

    /// <summary>The folder a user-dirs.dirs line such as XDG_PICTURES_DIR="$HOME/Pictures" names; null when absent or not absolute.</summary>
    static string? ReadUserDirs(string file, string key, string home)
    {
        string[] lines;
        try { lines = File.Exists(file) ? File.ReadAllLines(file) : []; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (!line.StartsWith(key + "=", StringComparison.Ordinal)) continue;
            var value = line[(key.Length + 1)..].Trim().Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value[5..];
            // A folder set to the home folder itself means "none" to the desktop; fall back to the usual name.
            if (!Path.IsPathRooted(value) || Path.TrimEndingDirectorySeparator(value) == Path.TrimEndingDirectorySeparator(home)) return null;
            return value;
        }
        return null;
    }
}
