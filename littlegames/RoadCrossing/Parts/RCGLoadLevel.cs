using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// The game's ways to other places, for buttons: a web address, a scene by name, the immediate game over and a
/// reload. A scene that is not in the app is logged and the game stays where it is.
/// </summary>
public sealed class RCGLoadLevel : Behaviour
{
    /// <summary>Opens <paramref name="url"/> when it is an http or https address.</summary>
    [Callable]
    public void LoadURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Not opening '{url}': only http and https addresses are opened here.");
            return;
        }
        Application.OpenURL(url);
    }

    [Callable]
    public void LoadLevel(string levelName) => Open(levelName);

    /// <summary>The controller's immediate game over.</summary>
    [Callable]
    public void ShowOver() => GameObject.FindWithTag(RCGGameController.GameControllerTag)?.SendMessage(nameof(RCGGameController.GameOverSet));

    [Callable]
    public void RestartLevel() => Open(SceneManager.GetActiveScene().Name);

    /// <summary>Opens scene <paramref name="name"/> at time scale 1; an unknown name is logged and nothing changes.</summary>
    public static bool Open(string name)
    {
        if (!SceneManager.SceneExists(name))
        {
            Log.Warning($"The scene '{name}' is not in the app; staying in the game.");
            return false;
        }
        GameTime.TimeScale = 1f;
        return SceneManager.LoadScene(name);
    }
}
