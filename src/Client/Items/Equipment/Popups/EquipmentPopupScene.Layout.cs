/*
 * Builds the layouts of the equipment detail popups from shared parts. ItemHead and StatLines
 * create the card and labels and keep them in fields, which the display code fills later, so
 * Layout has to run before it. EquipmentDetailPopupScene puts Extras and a double set of buttons
 * below the stats. The exclusive and set popups override just Extras, while
 * EquipmentChangePopupScene replaces the whole layout to end in a single button.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

// The detail popups share one layout: the item above its stat lines, then what the member adds, then its buttons.
public partial class EquipmentPopupScene : ILayout
{
    /// <summary>
    /// Sets the length of the four stat arrays. DisplayEquipmentInfo hides the rows an item has no
    /// stat for, and stats past the fourth get no row.
    /// </summary>
    const int StatRows = 4;

    protected EventCamera m_Camera = null!;
    protected EquipmentCard m_EquipmentCard = null!;
    protected Label m_TitleText = null!;
    protected Label m_LevelText = null!;
    protected Label m_TypeText = null!;
    /// <summary>
    /// These three label arrays and m_AbilityRows run in parallel: index j means the same stat line
    /// in all of them.
    /// </summary>
    protected Label[] m_AbilityTypeTexts = [];
    protected Label[] m_AblityValueTexts = [];
    protected Label[] m_AbilityAddtiveValueTexts = [];
    protected SceneObject[] m_AbilityRows = [];
    protected Color m_AbilityAddtivePlusColor = Palette.Good;
    protected Color m_AbilityAddtiveMinusColor = Palette.Warning;

    public virtual void Layout() =>
        PopupFrame(this, out m_Camera, "ui_equipment_detail_title", ItemHead(), StatLines(), Footer(CloseButton()))
            .WithClose(OnClickCloseButton);

    protected Button CloseButton() => SecondaryButton("CloseButton", "ui_close", OnClickCloseButton, backKey: true);

    /// <summary>The card beside the name, level, job and kind.</summary>
    protected StackLayout ItemHead()
    {
        var card = m_EquipmentCard = EquipmentCard.Sized(150);
        card.EnabledPopupInfo = false;
        return Row(
                Space.Medium,
                card,
                Lines(
                        m_TitleText = Title("").Named("ItemName"),
                        m_LevelText = Number("").Tint(Palette.Accent).Named("ItemLevel"),
                        m_TypeText = Body("").Tint(Palette.Muted).Named("ItemType")
                    )
                    .Fill()
            )
            .Fill();
    }

    /// <summary>Four stat lines, each with its difference from what the wearer has on.</summary>
    protected StackLayout StatLines()
    {
        // The arrays must exist before Repeat runs, because the row builder stores its labels by
        // index while it builds.
        m_AbilityTypeTexts = new Label[StatRows];
        m_AblityValueTexts = new Label[StatRows];
        m_AbilityAddtiveValueTexts = new Label[StatRows];
        m_AbilityRows = new SceneObject[StatRows];
        // The difference label is hidden but keeps its width of at least 88, so the stat values
        // stay in line whether or not a difference is shown.
        var rows = Repeat(
            StatRows,
            j =>
                Row(
                        Space.Small,
                        (m_AbilityTypeTexts[j] = Body("").Named($"StatName{j}")).Fill(),
                        m_AblityValueTexts[j] = Number("").Named($"StatValue{j}"),
                        (m_AbilityAddtiveValueTexts[j] = Number("").Named($"StatDifference{j}"))
                            .MinSize(88, 0)
                            .Hidden(keepSpace: true)
                    )
                    .Pad(Space.Medium, 0)
                    .Fill()
                    .Height(44)
                    .As(out m_AbilityRows[j])
        );
        return Well(rows).Fill().Named("Stats");
    }
}

public partial class EquipmentDetailPopupScene
{
    /// <summary>
    /// The three captions are kept because the display code rewrites them; the upgrade button
    /// itself is reached from its caption, by climbing to the parent Button.
    /// </summary>
    protected Label m_UpgradeButtonText = null!;
    protected Label m_ClickLeftButtonText = null!;
    protected Label m_ClickRightButtonText = null!;
    /// <summary>
    /// Index 0 holds the action buttons and index 1 the lone close button; DisplayEquipmentInfo
    /// relies on this order.
    /// </summary>
    protected SceneObject[] m_ButtonGroups = [];

    public override void Layout() =>
        PopupFrame(this, out m_Camera, "ui_equipment_detail_title", ItemHead(), StatLines(), Extras(), Buttons())
            .WithClose(OnClickCloseButton);

    /// <summary>What a member shows between the stats and the buttons.</summary>
    protected virtual Piece Extras() => (SceneObject?)null;

    /// <summary>
    /// Builds both sets of buttons in one group, so that the popup type can pick between them once
    /// the item is known.
    /// </summary>
    protected Piece Buttons()
    {
        // The left and right captions are starting values: DisplayEquipmentInfo sets them again,
        // and changes them when the wearer already has this equipment on.
        var actions = Column(
                Space.Small,
                Row(
                        Space.Small,
                        SecondaryButton("LeftButton", "ui_equipment_7", OnClickLeftButton)
                            .As(out m_ClickLeftButtonText)
                            .Fill(),
                        SecondaryButton("RightButton", "ui_equipment_1", OnClickRightButton)
                            .As(out m_ClickRightButtonText)
                            .Fill()
                    )
                    .Fill(),
                PrimaryButton("UpgradeButton", "ui_character_levelup", OnClickUpgradeButton, icon: "glyph_rise")
                    .As(out m_UpgradeButtonText)
                    .Fill()
            )
            .Fill()
            .Named("ActionButtons");
        // Starts hidden and is switched on for the View popup type, in which the action buttons
        // go.
        var view = Footer(CloseButton()).Named("ViewButtons").Hidden();
        m_ButtonGroups = [actions.Object, view.Object];
        return Group(actions, view).Fill();
    }
}

public partial class EquipmentExclusiveDetailPopupScene
{
    /// <summary>
    /// Name and value of a bonus share an index.
    /// </summary>
    Label[] m_ExclusiveItemNameTexts = [];
    Label[] m_ExclusiveItemValueTexts = [];
    Color m_DisableTextColor = Palette.Text;
    Color m_EnableTextColor = Palette.Gold;
    SceneObject m_ExclusiveButton = null!;
    Label m_ExclusiveModeText = null!;

    protected override Piece Extras()
    {
        // Three lines are made and their labels start hidden. DisplayEquipmentInfo activates as
        // many as the item has bonuses: with one bonus, index 0 appears and indexes 1 and 2 stay
        // hidden.
        m_ExclusiveItemNameTexts = new Label[3];
        m_ExclusiveItemValueTexts = new Label[3];
        var lines = Repeat(
            3,
            i =>
                Row(
                        (m_ExclusiveItemNameTexts[i] = Body("").Named($"ExclusiveName{i}").Hidden()).Fill(),
                        m_ExclusiveItemValueTexts[i] = Number("").Named($"ExclusiveValue{i}").Hidden()
                    )
                    .Pad(Space.Medium, 0)
                    .Fill()
        );
        // The list button and the mode text sit in one group because they exclude each other: the
        // button shows for an item tied to characters, the text for one tied to a game mode.
        return Card(
                Section("ui_equipment_exclusive_bonus"),
                Column(Space.Tiny, lines).Fill(),
                Group(
                        SmallButton("CharacterListButton", "ui_equipment_exclusive_list", OnClickCharacterListButton)
                            .As(out m_ExclusiveButton),
                        m_ExclusiveModeText = Body("").Tint(Palette.Accent).Named("ExclusiveMode").Hidden()
                    )
                    .Fill()
            )
            .Fill()
            .Named("Exclusive");
    }
}

public partial class EquipmentSetDetailPopupScene
{
    /// <summary>
    /// Index order is weapon, armor, necklace, ring, the order in which DisplayEquipmentInfo reads
    /// the set's lists and the wearer's equipment.
    /// </summary>
    EquipmentCard[] m_SetItemCards = [];
    Label[] m_SetItemTexts = [];
    Color m_DisableSetTextColor = Palette.Text;
    Color m_EnableSetTextColor = Palette.Gold;
    Label m_SetNameText = null!;

    protected override Piece Extras()
    {
        m_SetItemCards = Repeat(4, _ => EquipmentCard.Sized(84));
        // Three texts for four cards, as the bonuses begin at two worn members: index 0 is for
        // two, index 1 for three and index 2 for four.
        m_SetItemTexts = Repeat(3, i => Caption("").Bold().Named($"SetBonus{i}"));
        return Card(
                Section(
                    m_SetNameText = Heading("").Named("SetName"),
                    SmallButton("SetListButton", "ui_equipment_set_list", OnClickSetListButton)
                ),
                Row(Space.Small, m_SetItemCards),
                Lines(m_SetItemTexts)
            )
            .Fill()
            .Named("Set");
    }
}

public sealed partial class EquipmentChangePopupScene
{
    /// <summary>
    /// The back key belongs to the one button here, so it runs OnClickButton and its action. The
    /// frame's own close control goes to OnClickCloseButton and the cancel action instead.
    /// </summary>
    public override void Layout() =>
        PopupFrame(
                this,
                out m_Camera,
                "ui_equipment_detail_title",
                ItemHead(),
                StatLines(),
                Footer(PrimaryButton("ChangeButton", "ui_ok", OnClickButton, backKey: true))
            )
            .WithClose(OnClickCloseButton);
}
