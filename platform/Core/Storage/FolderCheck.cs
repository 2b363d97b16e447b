namespace Platform;

/// <summary>What <see cref="FolderProbe.Check"/> found: whether files can go there, whether it made the folder, and why not (with the system's message).</summary>
public readonly record struct FolderCheck(bool Usable, bool Created, FolderProblem Problem, string? Error);
