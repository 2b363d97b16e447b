namespace Platform.Tests.Storage;

public class UserFoldersTests
{
    static string TempFolder()
    {
        var path = Path.Combine(Path.GetTempPath(), "user-folders-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    public static TheoryData<string?, bool, string> Cases => new()
    {
        // user-dirs.dirs content (null: no file), whether XDG_CONFIG_HOME points at it, the expected folder under home
        { null, false, "Pictures" },
        { "XDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", false, "Bilder" },
        { "# written by xdg-user-dirs-update\nXDG_PICTURES_DIR=\"$HOME/Photos\"\n", true, "Photos" },
        { "XDG_PICTURES_DIR=\"$HOME/\"\n", false, "Pictures" },
        { "XDG_PICTURES_DIR=\"relative/place\"\n", false, "Pictures" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_pictures_folder_comes_from_the_desktops_user_dirs_else_home_Pictures(string? userDirs, bool configHome, string expected)
    {
        var home = TempFolder();
        try
        {
            var config = configHome ? Path.Combine(home, "elsewhere") : Path.Combine(home, ".config");
            if (userDirs != null)
            {
                Directory.CreateDirectory(config);
                File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), userDirs);
            }
            string? Environment(string name) => name == "XDG_CONFIG_HOME" && configHome ? config : null;
            Assert.Equal(Path.Combine(home, expected), UserFolders.Resolve("PICTURES", "Pictures", Environment, home));
        }
        finally { Directory.Delete(home, true); }
    }

    [Fact]
    public void A_setting_names_the_folder_and_a_headless_run_has_none_without_it()
    {
        using (var run = new HeadlessRun(settings: new AppSettings(new Dictionary<string, string> { ["videos.dir"] = "/srv/clips" })))
        {
            Assert.Equal("/srv/clips", UserFolders.Videos);
            Assert.Null(UserFolders.Pictures);
        }
    }

    [Fact]
    public void A_folder_is_usable_when_its_parent_exists_and_a_file_can_be_written_in_it()
    {
        var root = TempFolder();
        try
        {
            var fresh = Path.Combine(root, "Pictures");
            Assert.Equal(new FolderCheck(true, true, FolderProblem.None, null), FolderProbe.Check(fresh));
            Assert.Equal(new FolderCheck(true, false, FolderProblem.None, null), FolderProbe.Check(fresh));
            Assert.Empty(Directory.GetFileSystemEntries(fresh)); // the test file is gone

            Assert.Equal(FolderProblem.NoParent, FolderProbe.Check(Path.Combine(root, "missing", "Pictures")).Problem);
            var file = Path.Combine(root, "taken");
            File.WriteAllText(file, "");
            var check = FolderProbe.Check(file);
            Assert.False(check.Usable);
            Assert.Equal(FolderProblem.Failed, check.Problem);
            Assert.NotNull(check.Error);
        }
        finally { Directory.Delete(root, true); }
    }
}
