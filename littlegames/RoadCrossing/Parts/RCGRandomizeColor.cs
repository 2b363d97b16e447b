using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>At start gives every renderer below the object one colour picked from <see cref="colorList"/> (on its first material).</summary>
public sealed class RCGRandomizeColor : Behaviour
{
    public List<Color> colorList = new();

    protected override void Start()
    {
        if (colorList.Count == 0) return;
        var color = colorList[Rand.Range(0, colorList.Count)];
        foreach (var renderer in GameObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            if (renderer.SharedMaterial != null) renderer.Material.Color = color;
    }
}
