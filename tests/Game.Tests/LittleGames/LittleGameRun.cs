using Game.Ads;
using Game.App;
using Game.LittleGames;
using Game.Tests.Ads;
using Platform;

namespace Game.Tests.LittleGames;

/// <summary>
/// A little game in a headless run of the app: the ad service (scripted networks, ready ads) in place or taken
/// away, the little games' scenes registered, and the stepping and keys every game's own run builds on.
/// </summary>
abstract class LittleGameRun : IDisposable
{
    public AdsRun Ads { get; }
    public Platform.Runtime Runtime => Ads.Game.Runtime;
    public HeadlessRun Run => Ads.Game.Run;
    public string ActiveScene => Ads.ActiveScene;

    /// <summary>The coins won in this run: a new run starts with 50.</summary>
    public int CoinsWon => PlayerPrefsKey.GetGameCoins() - 50;

    protected LittleGameRun(bool withAds, Action<AdScript>? script = null, IKeyValueStore? store = null)
    {
        Ads = new AdsRun(script: script, store: store);
        if (!withAds) EngineObject.DestroyImmediate(MobileAdsManager.Instance!.GameObject);
        LittleGameScenes.Register(Runtime);
    }

    public void Frames(int n, float dt = 1f / 60f) => Run.Frames(n, dt);
    public void For(float seconds, float dt = 1f / 60f) => Run.For(seconds, dt);
    public void Until(Func<bool> condition, int maxFrames = 2000, float dt = 1f / 60f) => Run.Until(condition, maxFrames, dt);
    public void Back() => Run.PressKey(KeyCode.Escape);
    public bool Logged(string line) => Run.Logged(line);

    public void Dispose() => Ads.Dispose();
}
