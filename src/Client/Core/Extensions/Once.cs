namespace Quillane.Client.Core;

/// <summary>The callbacks that a popup or a routine runs at most once.</summary>
public static class Once
{
    /// <summary>Runs the action and forgets it first, so that the action may set a new one.</summary>
    public static void Run(ref Action? action)
    {
        var run = action;
        action = null;
        run?.Invoke();
    }
}
