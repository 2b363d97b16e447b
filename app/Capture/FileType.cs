namespace Game.App;

/// <summary>How a photo is encoded and named.</summary>
public enum FileType { PNG = 0, JPG = 1 }
