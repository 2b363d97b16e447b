namespace Platform;

/// <summary>How an encoder process ended: whether its file is complete, its exit code, and the reason when not.</summary>
internal readonly record struct EncoderResult(bool Ok, int ExitCode, string Message);
