using System.Runtime.CompilerServices;
using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>What a popup's two buttons do. At most one of the actions runs, and once.</summary>
public sealed class PopupActions
{
    public Action? OK;
    public Action? Cancel;

    /// <summary>The OK button's press: logs its handler, closes the popup with <paramref name="close"/>, then runs OK.</summary>
    public void PressOK(Action close, [CallerMemberName] string handler = "") => Press(close, handler, RunOK);

    /// <summary>The Cancel button's press, as <see cref="PressOK"/>.</summary>
    public void PressCancel(Action close, [CallerMemberName] string handler = "") => Press(close, handler, RunCancel);

    public void RunOK() => Run(OK);

    public void RunCancel() => Run(Cancel);

    public void Clear() => OK = Cancel = null;

    // The action is read after the close, which may change it.
    static void Press(Action close, string handler, Action run)
    {
        Debug.Log(handler);
        close();
        run();
    }

    // Cleared first, because the action may set new ones and show the popup again.
    void Run(Action? action)
    {
        Clear();
        action?.Invoke();
    }
}
