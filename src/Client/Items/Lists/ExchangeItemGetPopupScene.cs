/*
 * Display stores the stigma, the special flag and the callback in static fields and then shows the
 * scene, whose OnStart reads them into the widgets. A click on OK goes through Undisplay, which
 * closes the popup and then runs the callback.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>Announces the stigma that an exchange has brought, with a brighter effect for a special one.</summary>
public sealed partial class ExchangeItemGetPopupScene : AdditiveIllustScene
{
    public static string SceneName = null!;
    static StigmaInformation? m_Information;
    static bool m_IsSpecial;
    static Action? m_OnComplete;

    static ExchangeItemGetPopupScene() =>
        Runtime.Defaults(() =>
        {
            SceneName = "StigmaExchangeGetItemPopup";
            m_Information = null;
            m_IsSpecial = false;
            m_OnComplete = null;
        });

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void Display(StigmaInformation? information, bool isSpecial, Action? onComplete)
    {
        // A null stigma opens nothing and never runs onComplete, so a caller cannot count on the
        // callback in that case.
        if (information is null)
            return;
        (m_Information, m_IsSpecial, m_OnComplete) = (information, isSpecial, onComplete);
        Show(SceneName);
    }

    /// <summary>Closes first and runs the action after, as the item-get popup does.</summary>
    public static void Undisplay()
    {
        // Taken and cleared before the call, so that a second Undisplay does not run it again and
        // a callback that calls Display keeps the new action it stores.
        var action = m_OnComplete;
        m_OnComplete = null;
        Hide(SceneName);
        action?.Invoke();
    }

    public void OnClickOk() => Undisplay();

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        if (m_Information is { } stigma)
        {
            m_ItemCard.DisplaySprite(stigma.Icon, stigma.Grade);
            m_ItemNameText.Text = stigma.Name;
            var option = stigma.FindMainOption();
            m_ItemDescText.Text = option.IsValid ? option.MakeInfo() : "";
            // Switches the label's parent, not just the label, so that a stigma without a valid
            // main option leaves no empty frame.
            m_ItemDescText.Object.Parent?.ApplyActive(option.IsValid);
        }
        m_SpecialItemEffect.Active = m_IsSpecial;
        m_NormalItemEffect.Active = !m_IsSpecial;
    }
}
