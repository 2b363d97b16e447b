using Game.Tests.LittleGames.Shots;
using Platform;

namespace Game.Tests.LittleGames.RoadCrossing;

/// <summary>Review pictures of the game in out/screenshots/roadcrossing; each must show more than a flat fill.</summary>
static class RoadPictures
{
    public static Texture2D Shot(RoadRun run, string name)
    {
        var picture = SceneShot.Take(run.Game.Runtime, "roadcrossing/" + name);
        var colours = new HashSet<Color>();
        for (int y = 0; y < picture.Height; y += 16)
            for (int x = 0; x < picture.Width; x += 16) colours.Add(picture.GetPixel(x, y));
        Assert.True(colours.Count > 24, $"{name}: the picture is nearly flat ({colours.Count} colours).");
        return picture;
    }
}
