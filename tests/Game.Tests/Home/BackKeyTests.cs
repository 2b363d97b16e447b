using Game.Ads.MoreApps;
using Game.Home;
using Platform;

namespace Game.Tests.Home;

/// <summary>The home's back key: the first open panel of the chain closes, else the exit question opens.</summary>
public class BackKeyTests
{
    static HomeRun Ready()
    {
        var run = new HomeRun();
        run.For(0.6f);
        return run;
    }

    static bool Open(GameObject? panel) => panel is { ActiveInHierarchy: true };

    [Theory]
    [InlineData("more,rate", "more")]
    [InlineData("rate,mixer", "rate")]
    [InlineData("exit,mixer", "exit")]
    [InlineData("photo,page,mixer", "photo")]
    [InlineData("page,mixer", "page")]
    [InlineData("mixer", "mixer")]
    public void The_first_open_panel_of_the_chain_closes_and_nothing_else(string open, string closes)
    {
        using var run = Ready();
        var menu = run.Menu;
        var photo = FakePhoto.Put(menu, panelOpen: open.Contains("photo"));
        var panels = new Dictionary<string, Func<bool>>
        {
            ["more"] = () => Open(menu.MoreAppPanel),
            ["rate"] = () => Open(menu.RatePanel),
            ["exit"] = () => Open(menu.ExitPanel),
            ["photo"] = () => Open(photo.ScreenShotPanel),
            ["page"] = () => MoreAppsHandler.Instance!.IsShow,
            ["mixer"] = () => Open(menu.MixerSet!.MixerPanel),
        };
        foreach (var name in open.Split(','))
        {
            switch (name)
            {
                case "more": menu.MoreAppPanel!.SetActive(true); break;
                case "rate": menu.RatePanel!.SetActive(true); break;
                case "exit": menu.ExitPanel!.SetActive(true); break;
                case "page": MoreAppsHandler.Instance!.ShowMoreApp(); break;
                case "mixer": menu.MixerSet!.ShowPanel(); break;
            }
        }
        run.Step();

        run.PressBack();

        foreach (var name in open.Split(','))
            Assert.True(panels[name]() == (name != closes), $"{name} should be {(name == closes ? "closed" : "open")}");
        if (!open.Contains("exit")) Assert.False(Open(menu.ExitPanel));
        Assert.Equal(closes == "photo" ? ["close"] : [], photo.Calls);
    }

    [Fact]
    public void With_nothing_open_the_exit_question_freezes_time_and_a_second_press_closes_it()
    {
        using var run = Ready();
        run.PressBack();
        Assert.True(Open(run.Menu.ExitPanel));
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.False(run.Ads!.IsLowerBanner);

        run.PressBack();
        Assert.False(Open(run.Menu.ExitPanel));
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(run.Ads!.IsLowerBanner);
    }

    [Fact]
    public void Without_a_photo_screen_the_chain_skips_its_step_and_the_photo_button_only_logs()
    {
        using var run = Ready();
        (run.Menu.ScreenShot, run.Menu.Recorder) = (null, null); // a scene without them
        run.Menu.TakePhoto();
        Assert.True(run.Logged("UIOutDoor: the photo button has no photo screen in this scene."));
        run.Menu.Record();
        Assert.True(run.Logged("UIOutDoor: the record button has no recording screen in this scene."));
        run.PressBack();
        Assert.True(Open(run.Menu.ExitPanel));
    }
}
