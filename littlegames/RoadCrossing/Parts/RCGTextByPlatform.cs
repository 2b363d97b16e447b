using Platform;
using Platform.UI;

namespace Game.LittleGames.RoadCrossing;

/// <summary>The start prompt in the words of the device: a click on a desktop, a tap on a phone.</summary>
public sealed class RCGTextByPlatform : Behaviour
{
    public const string Desktop = "CLICK TO START", Phone = "TAP TO START", Console = "PRESS 'A' TO START";

    public UIText? label;

    protected override void Start()
    {
        if (label != null) label.Text = OperatingSystem.IsAndroid() || OperatingSystem.IsIOS() ? Phone : Desktop;
    }
}
