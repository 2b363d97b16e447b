namespace Platform;

/// <summary>How a screen recorder's initialisation went.</summary>
public enum RecorderStatus { Success, Failed }
