namespace Game.LittleGames.RoadCrossing.Types;

/// <summary>
/// One operation a block calls by name when it is touched: on the object tagged <see cref="targetTag"/> with
/// <see cref="functionParameter"/>, or, for the tag "TouchTarget", on the touching object with the block's transform.
/// </summary>
public sealed class TouchFunction
{
    public const string TouchTarget = "TouchTarget";

    public string functionName = "CancelMove";
    public string targetTag = "Player";
    public float functionParameter;
}
