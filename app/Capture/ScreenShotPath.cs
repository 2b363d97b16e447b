using Platform;

namespace Game.App;

/// <summary>
/// Finds the folder that photos go to, once per run: the first usable of the user's pictures folder
/// (<see cref="UserFolders.Pictures"/>) and the app's data folder, the photos going straight into it. A candidate is
/// usable when its parent folder exists; a missing folder is then created, and it must take a test file.
/// </summary>
public static class ScreenShotPath
{
    static List<string>? _persistentDataPaths;

    /// <summary>The usable folders in order of preference; empty when none can take a file.</summary>
    public static IReadOnlyList<string> Candidates => _persistentDataPaths ??= Gather();

    /// <summary>The folder photos go to, or null (with the reasons logged) when none can take them.</summary>
    public static string? PersistentDataPath => Candidates.Count > 0 ? Candidates[0] : null;

    /// <summary>Forgets the folders found (a new run looks again).</summary>
    public static void ResetRunState() => _persistentDataPaths = null;

    static List<string> Gather()
    {
        var usable = new List<string>();
        foreach (var folder in new[] { UserFolders.Pictures, Application.PersistentDataPath })
            if (folder != null && Usable(folder) && !usable.Contains(folder)) usable.Add(folder);
        return usable;
    }

    static bool Usable(string path)
    {
        var check = FolderProbe.Check(path);
        if (check.Created) Log.Info("creating directory: " + path);
        switch (check.Problem)
        {
            case FolderProblem.NotWritable:
                Log.Warning("persistent data path not writable: " + path);
                return false;
            case FolderProblem.Failed:
                Log.Error($"The photo folder {path} can't be used: {check.Error}");
                return false;
        }
        return check.Usable;
    }
}
