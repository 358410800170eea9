using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>A popup that shows one text and runs its kind's OK or Cancel action once, after closing.</summary>
/// <typeparam name="TSelf">The popup's own class, so that each kind keeps its text and actions apart.</typeparam>
public abstract class TextPopupScene<TSelf> : AdditiveScene
    where TSelf : TextPopupScene<TSelf>
{
    protected static readonly PopupActions m_Actions = new();
    protected static string m_Message = null!;

    static TextPopupScene() =>
        Runtime.Defaults(() =>
        {
            m_Actions.Clear();
            m_Message = "";
        });

    protected Label m_Text = null!;

    public static Action? OnClickOK
    {
        set => m_Actions.OK = value;
    }

    public static Action? OnClickCancel
    {
        set => m_Actions.Cancel = value;
    }

    protected override bool CanOverlay => true;

    public void OnClickOKButton() => m_Actions.PressOK(Hide);

    public void OnClickCancelButton() => m_Actions.PressCancel(Hide);

    public void ClearActions() => m_Actions.Clear();

    public void Hide() => Hide(AdditiveName);

    protected override void OnStart()
    {
        base.OnStart();
        m_Text.Text = m_Message;
    }
}
