namespace Platform;

/// <summary>One share through the phone's share sheet: the send intent's subject, text and type, the chooser's title, and the attached picture or file, if any.</summary>
public sealed record SharedContent(string Subject, string Text, string ChooserTitle, string MimeType, Texture2D? Image, string? File = null);
