using System.Collections;
using System.Globalization;
using Platform;
using Platform.UI;

namespace Game.LittleGames.RoadCrossing;

// The end of a game (a game over, at once or after a delay, or a victory) and the ways out. A game ends once:
// the first end to come sets the flag and banks the score; later ends do nothing.
public sealed partial class RCGGameController
{
    public const string TextScore = "TextScore", TextHighScore = "TextHighScore", TextCoin = "TextCoin";

    /// <summary>Set by the first end of the game.</summary>
    public bool HasEnded { get; private set; }
    /// <summary>The coins the game's end put into the shared balance.</summary>
    public int CoinsCredited { get; private set; }

    /// <summary>Ends the game after <paramref name="delay"/> seconds with the game-over screen.</summary>
    [Callable]
    public void GameOver(float delay)
    {
        if (TryEnd()) StartRoutine(EndAfter(delay, gameOverCanvas, soundGameOver));
    }

    /// <summary>Ends the game at once with the game-over screen.</summary>
    [Callable]
    public void GameOverSet()
    {
        if (TryEnd()) Finish(gameOverCanvas, soundGameOver);
    }

    /// <summary>Wins the game: the player shows (where the respawn marker is, when it is shown) and cheers; after <paramref name="delay"/> seconds the victory screen.</summary>
    [Callable]
    public void Victory(float delay)
    {
        if (!TryEnd()) return;
        if (ActivePlayer is { } player)
        {
            if (MarkerShown)
            {
                player.Transform.SetPositionAndRotation(respawnObject!.Transform.Position, respawnObject.Transform.Rotation);
                respawnObject.SetActive(false);
            }
            player.SetActive(true);
            player.SendMessage(nameof(RCGPlayer.Victory));
        }
        StartRoutine(EndAfter(delay, victoryCanvas, soundVictory));
    }

    bool TryEnd()
    {
        if (HasEnded) return false;
        HasEnded = true;
        EndPowerups();
        return true;
    }

    IEnumerator EndAfter(float delay, GameObject? screen, AudioClip? sound)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        Finish(screen, sound);
    }

    /// <summary>The game is over: the score goes to the shared balance, the best score is kept, the result screen shows.</summary>
    void Finish(GameObject? screen, AudioClip? sound)
    {
        isGameOver = true;
        pauseCanvas?.SetActive(false);
        gameCanvas?.SetActive(false);
        Coins.Earn(Math.Max(0, score));
        EnterGameOver();
        CoinsCredited = Coins.Banked;
        if (score > highScore)
        {
            highScore = score;
            Prefs.SetInt(HighScoreKey, highScore);
        }
        EnterResult();
        if (screen != null)
        {
            screen.SetActive(true);
            SetText(screen, TextScore, "SCORE " + score.ToString(CultureInfo.InvariantCulture));
            SetText(screen, TextHighScore, "HIGH SCORE " + highScore.ToString(CultureInfo.InvariantCulture));
            SetText(screen, TextCoin, "Coin " + CoinsCredited.ToString(CultureInfo.InvariantCulture));
        }
        TaggedSound.Play(soundSourceTag, sound);
    }

    static void SetText(GameObject screen, string child, string text)
    {
        if (screen.Transform.FindDeep(child)?.GameObject.GetComponent<UIText>() is { } label) label.Text = text;
    }

    /// <summary>The exit question's yes answer (this game asks none): the game ends at once.</summary>
    protected override void EndGameNow() => GameOverSet();

    /// <summary>Reloads the scene for a new game.</summary>
    [Callable]
    public new void Restart() => base.Restart();

    /// <summary>Opens the main menu scene (the hub).</summary>
    [Callable]
    public void MainMenu() => RCGLoadLevel.Open(mainMenuLevelName);

    /// <summary>The back key: the hub opens at once, with no ad and nothing banked.</summary>
    public override void ExitLittleGame() => RCGLoadLevel.Open(Rules.LeaveFor);
}
