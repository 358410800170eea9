/*
 * Builds the mailbox screen: a row of four tabs, a recycling list of MailItem rows with an
 * empty-state message over the same area, and a footer with the receive-all button. Layout fills
 * the fields that the rest of the class drives later, so it has to run before OnStart uses them.
 * ChangeTap switches the select marks, and RefreshMarks the new dots, the empty message and the
 * button.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

public sealed partial class MailManagementScene : ILayout
{
    /// <summary>Goods, Energy, Summon and Others.</summary>
    SceneObject[] m_TapNewMarks = [];
    /// <summary>
    /// Index i belongs to the tab whose enum value is i + 1.
    /// </summary>
    SceneObject[] m_TapSelectMarks = [];
    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    SceneObject m_EmtpyMessage = null!;
    Button m_ReceiveAllButton = null!;

    public void Layout()
    {
        // The three arrays are read with one index, so a tab's name, text and handler must stand
        // at the same position in each.
        string[] names = ["GoodsTab", "EnergyTab", "SummonTab", "OthersTab"];
        string[] texts = ["ui_mail_tab_goods", "ui_mail_tab_energy", "ui_mail_tab_summon", "ui_mail_tab_others"];
        Action[] handlers = [OnClickGoodsTap, OnClickEnergyTap, OnClickSummonTap, OnClickOthersTap];
        // Both arrays must exist before Repeat, whose callback writes the marks into them.
        m_TapSelectMarks = new SceneObject[4];
        m_TapNewMarks = new SceneObject[4];
        var tabs = Repeat(
            4,
            i =>
            {
                m_TapNewMarks[i] = NewDot().Hidden();
                return TabButton(names[i], texts[i], handlers[i], out m_TapSelectMarks[i])
                    .Holding(m_TapNewMarks[i])
                    .Fill();
            }
        );
        ScreenFrame(
                this,
                "ui_mail_title",
                OnClickBack,
                Row(Space.Tiny, tabs).On("ui_well").Pad(Space.Tiny).Fill().Named("Tabs"),
                Group(
                        RecyclingRows(out m_WrapContent, 190, () => Build<MailItem>()).As(out m_ScrollView),
                        m_EmtpyMessage = EmptyState("ui_mail_empty").Hidden()
                    )
                    .FillBoth(),
                Footer(
                    m_ReceiveAllButton = PrimaryButton("ReceiveAllButton", "ui_mail_receive_all", OnClickReceiveAll),
                    // The letters fill the screen down to the footer: a toast, such as the one that tells why the summons
                    // are not received at once, stands over the button that it answers, clear of every row.
                    ToastPlace().Pin(Anchor.Center)
                )
            )
            .WithTools(IconButton("HomeButton", "glyph_home", OnClickGoMain))
            .WithResourceBar()
            .WithBackKey(out var backKey);
        m_CloseSceneKeyBinding = backKey;
    }
}
