using System.Globalization;

namespace Game.App;

/// <summary>
/// A photo's file name: the base, then as enabled "_" + the camera's name ("CameraName" without a camera),
/// "_" + the local time as "yyyy-MM-dd-HH-mm-ss", "_" + width "x" height of the image written ("-x-" without one),
/// and ".png" or ".jpg". The base is the custom name, or when that is empty the second-to-last part of the app's data
/// folder path split at "/".
/// </summary>
public static class ScreenShotName
{
    public readonly record struct Parts(bool CameraName, bool Date, bool Resolution);

    public static string Build(string customName, string dataPath, Parts parts, string? cameraName, DateTime localTime, (int width, int height)? size, FileType type)
    {
        var name = customName.Length > 0 ? customName : BaseOf(dataPath);
        if (parts.CameraName) name += "_" + (cameraName ?? "CameraName");
        if (parts.Date) name += "_" + localTime.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture);
        if (parts.Resolution) name += "_" + (size is var (w, h) ? string.Create(CultureInfo.InvariantCulture, $"{w}x{h}") : "-x-");
        return name + (type == FileType.JPG ? ".jpg" : ".png");
    }

    static string BaseOf(string dataPath)
    {
        var parts = dataPath.Split('/');
        return parts.Length >= 2 ? parts[^2] : "";
    }
}
