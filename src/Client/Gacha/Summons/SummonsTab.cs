/*
 * Draws one tab button and reports its clicks. Init gives it a type, a name and a callback; a
 * click merely invokes that callback with the type, and the owner of the tabs decides which one to
 * Show or Hide.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

/// <summary>One tab of the summons shop, with the badge of a free draw that waits.</summary>
public sealed class SummonsTab : Script, ILayout
{
    public SceneObject m_NewIcon = null!;
    public SceneObject m_On = null!;
    public Label m_NameText = null!;
    public Action<eSummonsTab>? m_Action;
    public eSummonsTab m_Type = eSummonsTab.Zedazar;

    public eSummonsTab Type => m_Type;

    public void Layout() =>
        this.Holding(
            TabButton("TabButton", "", OnClickTab, out m_On)
                .Fill()
                .Holding(m_NewIcon = NewDot().Hidden().Object)
                .Do(button => m_NameText = button.GetInChildren<Label>(includeInactive: true)!)
        );

    public void Init(eSummonsTab type, string tabName, Action<eSummonsTab>? action)
    {
        (m_Type, m_NameText.Text, m_Action) = (type, tabName, action);
        // Names the object after its type, so Zedazar becomes "ZedazarTab".
        Object.Name = $"{type}Tab";
    }

    /// <summary>
    /// Does not switch the highlight itself, since the other tabs must change too.
    /// </summary>
    public void OnClickTab() => m_Action?.Invoke(m_Type);

    public void Show() => m_On.Active = true;

    public void Hide() => m_On.Active = false;

    public void ShowNew() => m_NewIcon.Active = true;

    public void HideNew() => m_NewIcon.Active = false;

    public void Reset()
    {
        m_NewIcon.Active = m_On.Active = false;
        m_NameText.Text = "";
    }

    /// <summary>
    /// Clears the name as well as the marks, so Init has to run after waking.
    /// </summary>
    protected override void OnWake() => Reset();
}
