namespace Platform;

/// <summary>Why a folder can't take files: its parent is missing, a test file can't be written, or the folder can't be made or read.</summary>
public enum FolderProblem { None, NoParent, NotWritable, Failed }
