namespace Platform;

/// <summary>What a screen recording reports: it started, it stopped with its file ready, or it failed.</summary>
public enum RecordingState { Started, Stopped, Failed }
