using Game.LittleGames.RoadCrossing;
using Platform;

namespace Game.Tests.LittleGames.RoadCrossing;

public class SettingsTests
{
    [Fact]
    public void The_shipped_settings_name_only_templates_the_game_has()
    {
        using var run = new RoadRun();
        var s = RoadSettings.Load();
        Assert.NotEmpty(s.Lanes);
        Assert.All(s.Lanes, l => Assert.NotNull(RoadCatalog.Lane(l.Lane)));
        Assert.All(s.ObjectDrops, d => Assert.NotNull(RoadCatalog.Item(d.Item)));
        Assert.Equal(CharacterModels.Names, s.Characters.Select(c => c.Name));
        Assert.Equal(s.Characters.Count, run.Controller.playerObjects.Count);
        Assert.Equal(s.Powerups.Count, run.Controller.powerups.Count);
        Assert.Equal("Games", run.Controller.mainMenuLevelName);
    }

    [Fact]
    public void A_broken_file_is_logged_and_a_small_playable_set_is_used()
    {
        using var run = new RoadRun();
        var path = Path.Combine(run.Game.Run.DataFolder, "broken.json");
        File.WriteAllText(path, "{ \"lanes\": [ { \"lane\": ");
        var s = RoadSettings.Load(path);
        Assert.Contains(run.Game.Run.Logs, l => l.Text.StartsWith("The road-crossing settings could not be read"));
        Assert.NotEmpty(s.Lanes);
        Assert.Single(s.Characters);
        Assert.Equal(1, s.Characters[0].LockState);
    }

    [Fact]
    public void A_lane_the_game_does_not_have_is_left_out()
    {
        using var run = new RoadRun();
        Assert.Null(RoadCatalog.Lane("Lava"));
        Assert.True(run.Logged("The road-crossing settings name the lane 'Lava', which the game does not have; it is left out."));
    }
}
