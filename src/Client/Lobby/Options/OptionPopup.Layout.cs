/*
 * Builds the options popup: a row of tab buttons over four stacked bodies, of which two are
 * information tabs, one for each edition. Layout fills the arrays and fields that OnAwake, OnStart
 * and ClickTap use, so it must come before them. OnAwake then settles which information tab takes
 * the last slot of m_Bodys.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

public sealed partial class OptionPopup : ILayout
{
    /// <summary>By <see cref="eOptionTab"/>: the tabs' selected marks.</summary>
    SceneObject[] m_Tabs = [];

    /// <summary>By <see cref="eOptionTab"/>; the last is the edition's information tab.</summary>
    SceneObject[] m_Bodys = [];
    OptionBasic m_OptionBasic = null!;
    OptionEtc m_OptionEtc = null!;
    OptionInfo m_OptionInfoJP = null!;
    OptionInfo m_OptionInfoTW = null!;
    OptionInfoFlags m_OptionInfoTWFlag = null!;
    /// <summary>
    /// Points to whichever of the two information tabs is in use; InitData is called on this one
    /// alone.
    /// </summary>
    OptionInfo m_OptionInfo = null!;
    EventCamera m_Camera = null!;

    public void Layout()
    {
        // Allocated before the buttons are made, because each TabButton writes its mark straight
        // into its slot.
        m_Tabs = new SceneObject[MaxTab];
        string[] names = ["ui_option_tab_basic", "ui_option_tab_etc", "ui_option_tab_info"];
        // Each button is named after its enum member, and ClickTap parses that name back: "Etc"
        // gives 1 and so selects m_Tabs[1] and m_Bodys[1]. A name that eOptionTab lacks would make
        // the parse throw.
        var tabs = Repeat(
            MaxTab,
            i =>
                TabButton(((eOptionTab)i).ToString(), names[i], null, out m_Tabs[i])
                    .OnClick(button => OnClickTap(button))
                    .Fill()
        );
        // Built first because OptionBasic is handed it as Etc.
        m_OptionEtc = Build<OptionEtc>();
        m_OptionBasic = Build(new OptionBasic { Etc = m_OptionEtc });
        m_OptionInfoJP = Build(new OptionInfo { Edition = "jp" });
        m_OptionInfoTW = Build(new OptionInfo { Edition = "tw" });
        // Only the "tw" layout creates Flags, so this read has to follow that tab's Build.
        m_OptionInfoTWFlag = m_OptionInfoTW.Flags!;
        // The "jp" tab also serves country codes that OnAwake does not recognise.
        m_OptionInfo = m_OptionInfoJP;
        m_Bodys = [m_OptionBasic.Object, m_OptionEtc.Object, m_OptionInfo.Object];
        PopupFrame(
                this,
                out m_Camera,
                "ui_option_title",
                Row(Space.Tiny, tabs).On("ui_well").Pad(Space.Tiny).Fill().Named("Tabs"),
                Group(m_OptionBasic, m_OptionEtc.Hidden(), m_OptionInfoJP.Hidden(), m_OptionInfoTW.Hidden()).FillBoth(),
                Footer(PrimaryButton("OKButton", "ui_ok", OnClickButtonOK))
            )
            .Height(1120)
            .WithClose(Hide)
            .WithBackKey(out _);
    }
}
