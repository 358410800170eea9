/*
 * Confirms a purchase in gems. Show stores the action, title and cost in static fields and then
 * opens the scene; Layout creates the labels, and OnStart calls Display to copy the stored values
 * into them. OK hides the popup and runs the action, while Cancel only hides it.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

/// <summary>Asks before a step-up draw is bought, with its title and gem price.</summary>
/// <remarks>The action, title and price stay until the next showing.</remarks>
public sealed class SummonsPopupRubyBuy : AdditiveScene, ILayout
{
    public const string SceneName = "SummonsPopupRubyBuy";

    static Action? m_Action;
    static string m_Title = null!;
    static int m_Cost;

    static SummonsPopupRubyBuy() =>
        Runtime.Defaults(() =>
        {
            m_Action = null;
            m_Title = "";
            m_Cost = 0;
        });

    EventCamera m_Camera = null!;
    Label m_TitleText = null!;
    Label m_CostText = null!;

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void Show(Action? action, string title, int cost)
    {
        (m_Action, m_Title, m_Cost) = (action, title, cost);
        Show(SceneName);
    }

    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_summons_buy",
            Column(
                Space.Medium,
                CardFrame(144, 144, Icon("summon_character", 112)),
                m_TitleText = Heading().Wrapped(2).Align(Anchor.Center),
                Row(Space.Small, Icon("gem", 44), m_CostText = Title().Tint(Palette.Gold))
            ),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickCancel, backKey: true),
                PrimaryButton("OKButton", "pvp_shop_buy", OnClickOK)
            )
        );

    /// <summary>
    /// Reads the static values at the time of the call, so it needs Show before it and the labels
    /// from Layout.
    /// </summary>
    public void Display()
    {
        m_TitleText.Text = m_Title;
        m_CostText.Text = $"{m_Cost}";
    }

    public void OnClickOK()
    {
        // Hiding comes first, so the popup is already told to close when the action opens
        // something else or throws. A null action just closes it.
        Hide();
        m_Action?.Invoke();
    }

    public void OnClickCancel() => Hide();

    public static void Hide() => Hide(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Display();
    }
}
