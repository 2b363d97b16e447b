namespace Platform;

/// <summary>
/// Tests a folder before files are saved into it: its parent must exist; a missing folder is then created; a file
/// with a random name must be creatable and deletable in it. Never throws.
/// </summary>
public static class FolderProbe
{
    public static FolderCheck Check(string folder)
    {
        bool created = false;
        try
        {
            var full = Path.GetFullPath(folder);
            var parent = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(full));
            if (parent == null || !Directory.Exists(parent)) return new FolderCheck(false, false, FolderProblem.NoParent, null);
            if (!Directory.Exists(full))
            {
                Directory.CreateDirectory(full);
                created = true;
            }
            var probe = Path.Combine(full, "." + Guid.NewGuid().ToString("N") + ".probe");
            try
            {
                using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write)) { }
                File.Delete(probe);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return new FolderCheck(false, created, FolderProblem.NotWritable, e.Message);
            }
            return new FolderCheck(true, created, FolderProblem.None, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new FolderCheck(false, created, FolderProblem.Failed, e.Message);
        }
    }
}
