namespace Quillane.Client.UI;

/// <summary>What a popup's two buttons do. At most one of the actions runs, and once.</summary>
public sealed class PopupActions
{
    public Action? OK;
    public Action? Cancel;

    public void RunOK() => Run(OK);

    public void RunCancel() => Run(Cancel);

    public void Clear() => OK = Cancel = null;

    // Cleared first, because the action may set new ones and show the popup again.
    void Run(Action? action)
    {
        Clear();
        action?.Invoke();
    }
}
