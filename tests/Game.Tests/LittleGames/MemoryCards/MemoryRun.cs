using Game.LittleGames.MemoryCards;
using Game.Tests.Ads;
using Game.Tests.LittleGames.Shots;
using Platform;

namespace Game.Tests.LittleGames.MemoryCards;

/// <summary>The memory game in a headless run of the game, with the ad service (scripted networks) or without it, played by taps on the cards.</summary>
sealed class MemoryRun : LittleGameRun
{
    public GameMemeoyController Game => EngineObject.FindObjectOfType<GameMemeoyController>()!;

    public MemoryRun(bool withAds = true, Action<AdScript>? script = null) : base(withAds, script)
    {
        Runtime.Scenes.LoadNow(MemoryScenes.Game);
        Frames(2);
        UntilIdle();
    }

    /// <summary>Steps until the deal and every flip are over.</summary>
    public void UntilIdle() => Until(() => !Game.isDealing && !Game.isUncovering, 2000);

    public void Tap(CardProperties card)
    {
        var screen = Camera.Main!.WorldToScreenPoint(card.Transform.Position);
        Run.Tap(screen.X, screen.Y);
    }

    /// <summary>The two cards of <paramref name="pair"/> in the current deck.</summary>
    public CardProperties[] PairOf(int pair) => Game.cards.Where(c => c.Pair == pair).ToArray();

    /// <summary>Turns both cards of a pair that is not found yet.</summary>
    public void Match(int pair)
    {
        var (a, b) = (PairOf(pair)[0], PairOf(pair)[1]);
        Tap(a);
        UntilIdle();
        Tap(b);
        UntilIdle();
    }

    /// <summary>Turns one card of two different pairs (an attempt spent).</summary>
    public void Mismatch()
    {
        Tap(PairOf(0)[0]);
        UntilIdle();
        Tap(PairOf(1)[0]);
        UntilIdle();
    }

    /// <summary>Finds every pair of the current deck; the next deck is dealt.</summary>
    public void ClearDeck()
    {
        int pairs = Game.pairCount;
        for (int p = 0; p < pairs; p++) Match(p);
        UntilIdle();
    }

    public void Shot(string name) => SceneShot.Take(Runtime, name);
}
