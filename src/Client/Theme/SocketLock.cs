namespace Quillane.Client.Theme;

/// <summary>Shows a closed socket's lock with the levels that open it, and hides it while the socket is open.</summary>
public sealed class SocketLock : Component
{
    /// <summary>The lines under the lock, from the top; an empty one takes no room.</summary>
    public Label[] Lines { get; init; } = [];

    /// <summary>Shows the lock with these words in its first line, or hides it for null.</summary>
    public void Show(string? levels)
    {
        Object.Active = levels is not null;
        Lines[0].Text = levels ?? "";
        Lines[0].Object.Active = levels is { Length: > 0 };
    }
}
