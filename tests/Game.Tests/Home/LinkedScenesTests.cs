using Game.Home;
using Platform;

namespace Game.Tests.Home;

/// <summary>Every scene the home and the hub lead to is in the build, opens, and runs its first second without an error.</summary>
public class LinkedScenesTests
{
    [Fact]
    public void Every_linked_scene_is_registered_and_runs_its_first_second()
    {
        using var run = new HomeRun();
        var links = HomeLinks.Current;
        var scenes = links.Games.Concat(links.Activities).Select(l => l.Scene)
            .Concat(links.WalkScenes.Where(s => s.Length > 0)).Distinct().ToList();
        Assert.Equal(17, scenes.Count);
        foreach (var scene in scenes)
        {
            Assert.True(run.Runtime.Scenes.Exists(scene), scene + " is not in the build");
            GameTime.TimeScale = 1;   // as leaving a game does; a game may hold time at 0 on its start screen
            run.Open(scene);
            run.For(1f);
            Assert.Empty(run.Game.Run.Logs.Where(l => l.Type == LogType.Error).Select(l => scene + ": " + l.Text));
        }
    }
}
