using Game.App;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.App.Capture;

public class ScreenShotPathTests
{
    static string Temp() => Path.Combine(Path.GetTempPath(), "photos-" + Guid.NewGuid().ToString("N"));

    static GameRun Run(string? pictures) => new(registerScenes: false,
        settings: new AppSettings(pictures == null ? [] : [new("pictures.dir", pictures)]));

    [Fact]
    public void Photos_go_into_the_pictures_folder_made_when_missing_and_the_choice_is_kept_for_the_run()
    {
        var parent = Temp();
        Directory.CreateDirectory(parent);
        try
        {
            var pictures = Path.Combine(parent, "Pictures");
            using var run = Run(pictures);
            Assert.Equal(pictures, ScreenShotPath.PersistentDataPath);
            Assert.Equal([pictures, run.Runtime.DataFolder], ScreenShotPath.Candidates);
            Assert.True(run.Logged("creating directory: " + pictures));
            Directory.Delete(pictures);
            Assert.Equal(pictures, ScreenShotPath.PersistentDataPath); // gathered once
        }
        finally { Directory.Delete(parent, true); }
    }

    [Fact]
    public void An_unusable_pictures_folder_leaves_the_data_folder()
    {
        using (var run = Run(Path.Combine(Temp(), "no", "Pictures")))
            Assert.Equal([run.Runtime.DataFolder], ScreenShotPath.Candidates);

        var file = Temp();
        File.WriteAllText(file, "a file, not a folder");
        try
        {
            using var run = Run(file);
            Assert.Equal(run.Runtime.DataFolder, ScreenShotPath.PersistentDataPath);
            Assert.Contains(run.Run.Logs, l => l.Text.StartsWith("The photo folder " + file + " can't be used", StringComparison.Ordinal));
        }
        finally { File.Delete(file); }
    }
}
