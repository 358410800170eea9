namespace Quillane.Desktop;

/// <summary>The window cannot be opened; the message is one sentence for the player.</summary>
public sealed class NoDisplayException(string message) : Exception(message);
