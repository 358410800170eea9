/*
 * Builds the window of the stigma popup and hands its labels, buttons and rows to the fields that
 * the rest of the class writes to. Both button rows, one for acting on the stigma and one for just
 * viewing it, are created here, and ApplyMode later shows one of them. The sub option rows are
 * made as empty items first and get their labels while the window is put together.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class StigmaInformationPopupScene : ILayout
{
    /// <summary>
    /// Sets how many sub options can be seen: DisplaySubStats walks these rows, so a fifth line
    /// would have no place.
    /// </summary>
    const int SubRows = 4;

    EventCamera m_Camera = null!;
    StigmaCard m_StigmaCard = null!;
    Label m_EquipButtonText = null!;
    Label m_StigmaName = null!;
    Label m_StigmaOptionTitle = null!;
    Button m_EquipButton = null!;
    Button m_UnableEquipButton = null!;
    Button m_EnhanceButton = null!;
    Button m_MaxLevelButton = null!;
    SceneObject[] m_ButtonGroups = [];
    Label m_BaseStatType = null!;
    Label m_BaseStatValue = null!;
    Label m_BaseStatExtra = null!;
    Label m_AddStatType = null!;
    Label m_AddStatValue = null!;
    SceneObject m_AddStatDesc = null!;
    StigmaStatItem[] m_StigmaStatItems = [];
    SceneObject m_LockObject = null!;
    SceneObject m_LockOn = null!;
    SceneObject m_LockOff = null!;

    public void Layout()
    {
        // The items must exist before PopupFrame is called, because SubRow stores labels in them.
        m_StigmaStatItems = [.. Enumerable.Range(0, SubRows).Select(_ => new StigmaStatItem())];
        // Both glyphs sit in the same button, and ApplyLockIcon keeps one of the two active.
        m_LockOn = Icon("glyph_lock", 32).Named("LockOn").Object;
        m_LockOff = Icon("glyph_unlock", 32).Named("LockOff").Object;
        // Holds two pairs of alternatives: IsMaxLevel picks between the enhance and max level
        // buttons, ApplyMode between the mount button and its grey twin. The grey ones get no
        // click handler.
        var equip = Row(
                Space.Small,
                m_EnhanceButton = SecondaryButton("EnhanceButton", "ui_stigma_enhance", OnClickEnhance),
                m_MaxLevelButton = SecondaryButton("MaxLevelButton", "ui_stigma_max_level").Grey(),
                m_UnableEquipButton = SecondaryButton("UnableEquipButton", "ui_equipment_1").Grey(),
                m_EquipButton = PrimaryButton("EquipButton", "ui_equipment_1", OnClickMount).As(out m_EquipButtonText)
            )
            .Named("EquipButtons");
        var view = Row(Space.Small, PrimaryButton("OKButton", "ui_ok", OnClickClose)).Named("ViewButtons").Hidden();
        // The order is fixed: ApplyMode takes index 0 as the acting row and index 1 as the viewing
        // row.
        m_ButtonGroups = [equip.Object, view.Object];
        PopupFrame(
                this,
                out m_Camera,
                Row(
                    Space.Medium,
                    m_StigmaCard = StigmaCard.Sized(112, onlyIcon: true),
                    Lines(m_StigmaName = Heading(), m_StigmaOptionTitle = Caption()).Fill(),
                    m_LockObject = Pressable(
                        "LockButton",
                        Image("ui_button_quiet").Size(64).Holding(m_LockOn, m_LockOff),
                        OnClickLockButton
                    ).Object
                ),
                Well(
                    Row(
                            Space.Small,
                            m_BaseStatType = Body().Fill(),
                            m_BaseStatValue = Number(),
                            m_BaseStatExtra = Number().Tint(Palette.Accent)
                        )
                        .Fill(),
                    m_AddStatDesc = Row(Space.Small, m_AddStatType = Body().Fill(), m_AddStatValue = Number())
                        .Fill()
                        .Named("Addition")
                        .Object,
                    Divider(),
                    Column(Space.Tiny, [.. m_StigmaStatItems.Select(item => (Piece)SubRow(item))]).Fill()
                ),
                equip,
                view
            )
            .WithClose(OnClickClose);
    }

    /// <summary>
    /// Fills the item's labels while building the row, then keeps the row object as Line, so that
    /// Undisplay can take the whole row away and not just blank its texts.
    /// </summary>
    static StackLayout SubRow(StigmaStatItem item) =>
        Row(
                Space.Small,
                item.StatTitle = Caption().Fill(),
                item.StatBase = Number(),
                item.StatPlus = Number().Tint(Palette.Accent)
            )
            .Fill()
            .Named("SubOption")
            .Do(row => item.Line = row.Object);
}
