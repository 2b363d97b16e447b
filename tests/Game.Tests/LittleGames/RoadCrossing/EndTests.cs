using Game.App;
using Game.LittleGames.RoadCrossing;
using Platform;
using Platform.UI;

namespace Game.Tests.LittleGames.RoadCrossing;

public class EndTests
{
    static string Line(GameObject screen, string child) => screen.Transform.FindDeep(child)!.GameObject.GetComponent<UIText>()!.Text;

    [Theory]
    [InlineData("GameOverSet")]
    [InlineData("GameOver")]
    [InlineData("Victory")]
    public void A_game_ends_and_banks_its_score_once_whichever_end_comes_first(string first)
    {
        using var run = new RoadRun(configure: RoadRun.Calm);
        run.Start();
        for (int i = 0; i < 3; i++) run.Hop(Swipes.Forward);
        run.Controller.ChangeScore(4);
        var game = run.Controller;
        switch (first)
        {
            case "GameOverSet": game.GameOverSet(); break;
            case "GameOver": game.GameOver(0.5f); break;
            default: game.Victory(0.5f); break;
        }
        game.GameOver(0f);
        game.GameOverSet();
        game.Victory(0f);
        run.For(1.5f);

        Assert.True(game.isGameOver);
        Assert.Equal(57, PlayerPrefsKey.GetGameCoins());
        Assert.Equal(7, game.CoinsCredited);
        var screen = first == "Victory" ? game.victoryCanvas! : game.gameOverCanvas!;
        Assert.True(screen.ActiveSelf);
        Assert.False((first == "Victory" ? game.gameOverCanvas! : game.victoryCanvas!).ActiveSelf);
        Assert.Equal("SCORE 7", Line(screen, RCGGameController.TextScore));
        Assert.Equal("HIGH SCORE 7", Line(screen, RCGGameController.TextHighScore));
        Assert.Equal("Coin 7", Line(screen, RCGGameController.TextCoin));
        Assert.Equal(7, Prefs.GetInt("RoadCrossing_HighScore"));
        Assert.False(game.pauseCanvas!.ActiveSelf);
        Assert.False(game.gameCanvas!.ActiveSelf);
    }

    [Fact]
    public void A_lower_score_keeps_the_best_and_shows_it()
    {
        using var store = new MemoryKeyValueStore();
        store.SetInt("RoadCrossing_HighScore", 30);
        using var run = new RoadRun(configure: RoadRun.Calm, store: store);
        run.Start();
        run.Hop(Swipes.Forward);
        run.Controller.GameOverSet();
        run.Frames(1);
        Assert.Equal("SCORE 1", Line(run.Controller.gameOverCanvas!, RCGGameController.TextScore));
        Assert.Equal("HIGH SCORE 30", Line(run.Controller.gameOverCanvas!, RCGGameController.TextHighScore));
        Assert.Equal(30, Prefs.GetInt("RoadCrossing_HighScore"));
        Assert.Equal(51, PlayerPrefsKey.GetGameCoins());
    }

    [Fact]
    public void After_the_game_the_confirm_key_plays_again_and_the_pause_key_goes_to_the_hub()
    {
        using var run = new RoadRun(configure: RoadRun.Calm);
        run.Start();
        run.Controller.GameOverSet();
        run.Frames(1);
        run.Game.Run.PressKey(KeyCode.Return);
        run.Frames(2);
        Assert.Equal(RoadCrossingScenes.Name, run.ActiveScene);
        Assert.False(run.Controller.isGameOver);
        Assert.True(run.Controller.isPaused);

        run.Controller.Unpause();
        run.Controller.GameOverSet();
        run.Frames(1);
        run.Game.Run.PressKey(KeyCode.Delete);
        run.Frames(2);
        Assert.Equal("Games", run.ActiveScene);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void The_back_key_leaves_for_the_hub_at_once_without_banking()
    {
        using var run = new RoadRun(withAds: true, configure: RoadRun.Calm);
        run.Start();
        run.Hop(Swipes.Forward);
        run.Controller.Pause();
        run.Game.Run.PressKey(KeyCode.Escape);
        run.Frames(2);
        Assert.Equal("Games", run.ActiveScene);
        Assert.Null(run.Ads.Simulation.Card);
        Assert.Equal(50, PlayerPrefsKey.GetGameCoins());
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void A_main_menu_that_is_not_in_the_app_is_logged_and_the_game_stays()
    {
        using var run = new RoadRun(configure: game =>
        {
            RoadRun.Calm(game);
            game.mainMenuLevelName = "MainMenu";
        });
        run.Controller.MainMenu();
        run.Frames(2);
        Assert.Equal(RoadCrossingScenes.Name, run.ActiveScene);
        Assert.True(run.Logged("The scene 'MainMenu' is not in the app; staying in the game."));
        Assert.Equal(0f, GameTime.TimeScale);
    }
}
