/*
 * Asks whether to pay for a reset and runs one of two actions left by the caller. The caller
 * registers them with OnClickOK and OnClickCancel and then calls Show, which stores the cost and
 * opens the scene; OnStart writes the cost into the label that Layout made. Either button hides
 * the popup, drops both actions and then runs its own.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>The price of a fresh descent in gems, with the two single-use actions of its buttons.</summary>
public sealed class AbyssResetPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "AbyssUseRubyPopup";

    static int m_Cost;
    static Action? m_OnClickOK;
    static Action? m_OnClickCancel;

    static AbyssResetPopupScene() =>
        Runtime.Defaults(() =>
        {
            m_Cost = 0;
            m_OnClickOK = null;
            m_OnClickCancel = null;
        });

    EventCamera m_Camera = null!;
    Label m_CostText = null!;

    public override string AdditiveName => SceneName;

    public static void Show(int cost)
    {
        m_Cost = cost;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public static void OnClickOK(Action? action) => m_OnClickOK = action;

    public static void OnClickCancel(Action? action) => m_OnClickCancel = action;

    public static void ClearActions() => (m_OnClickOK, m_OnClickCancel) = (null, null);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        m_CostText.Text = m_Cost.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
        // The action is taken out before both are cleared and is run last, so neither survives
        // into the next opening, and one that the action itself registers is kept.
        var action = m_OnClickOK;
        ClearActions();
        action?.Invoke();
    }

    public void OnClickCancelButton()
    {
        Debug.Log("OnClickCancelButton");
        Hide();
        var action = m_OnClickCancel;
        ClearActions();
        action?.Invoke();
    }

    /// <summary>
    /// The back key is bound to Cancel, so leaving that way runs the cancel action as well.
    /// </summary>
    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_abyss_reset_title",
            Icon("menu_abyss", 96),
            Body("ui_abyss_40", wrap: true),
            Chip(Icon("gem", 40), m_CostText = Number("0").Tint(Palette.Gold)),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickCancelButton, backKey: true),
                PrimaryButton("OKButton", "ui_ok", OnClickOKButton)
            )
        );
}
