/*
 * Builds the shared parts of the popups that compare a worn item with a chosen one, and keeps the
 * widgets in fields for the display and mount logic. A derived Layout puts together what Panels,
 * Grid and Buttons return, and all three must have run before OnStart, which uses their fields at
 * once. Each side has a filled and an empty panel in the same place, both built hidden; OnStart
 * then shows the empty ones.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

// The pieces that the change popups share: the two comparison panels, the grid and the sort and change buttons.
public abstract partial class CommonEquipmentChangeDetailPopupScene : ILayout
{
    /// <summary>
    /// An item with more stats than this shows only the first four, because DisplayEquipmentInfo
    /// loops over the labels and not over the stats.
    /// </summary>
    protected const int StatRows = 4;

    protected EventCamera m_Camera = null!;
    /// <summary>
    /// Element 0 is the worn item's panel and element 1 the chosen one's. Their widgets are filled
    /// in by Panel, so neither can display anything before Panels runs.
    /// </summary>
    protected EquipmentChangeInfo[] m_EquipmentChangeInfos = [new(), new()];
    protected ScrollView m_ScrollView = null!;
    protected CustomUIWrapContent m_WrapContent = null!;
    protected SceneObject m_SortArrowUp = null!;
    protected SceneObject m_SortArrowDown = null!;
    protected SceneObject m_CurrentInfoRoot = null!;
    protected SceneObject m_CurrentEmptyInfoRoot = null!;
    protected SceneObject m_TargetInfoRoot = null!;
    protected SceneObject m_TargetEmptyInfoRoot = null!;
    protected Label m_ChangeButtonText = null!;
    protected Label m_EmptyMessageText = null!;

    /// <summary>What the empty target panel says: how to choose, or why there is nothing to choose.</summary>
    protected Label m_TargetHintText = null!;
    protected Button m_ChangeButton = null!;
    protected SceneObject[] m_SoundGroups = [];

    public abstract void Layout();

    /// <summary>The item on her now beside the one chosen.</summary>
    protected StackLayout Panels(string targetHint)
    {
        var current = Panel(m_EquipmentChangeInfos[0], "CurrentInfo", "ui_equipment_now");
        var target = Panel(m_EquipmentChangeInfos[1], "TargetInfo", "ui_equipment_chosen");
        var currentEmpty = EmptyPanel(
            m_EmptyMessageText = Body("ui_equipment_5", wrap: true).Tint(Palette.Muted).Named("EmptyMessage"),
            "CurrentEmpty"
        );
        var targetEmpty = EmptyPanel(
            m_TargetHintText = Body(targetHint, wrap: true).Tint(Palette.Muted).Named("TargetHint"),
            "TargetEmpty"
        );
        (m_CurrentInfoRoot, m_CurrentEmptyInfoRoot) = (current.Object, currentEmpty.Object);
        (m_TargetInfoRoot, m_TargetEmptyInfoRoot) = (target.Object, targetEmpty.Object);
        // PlayMountSound relies on this order: it takes element 0 for weapons and element 1 for
        // the rest.
        m_SoundGroups =
        [
            ActivationSound.Make("WeaponSound", "Sounds/ui_confirm"),
            ActivationSound.Make("GearSound", "Sounds/ui_toggle"),
        ];
        // The last group, one unit in size, is there to put the sound objects into the tree.
        return Row(
                Space.Small,
                Group(current, currentEmpty).Fill().Height(PanelHeight),
                Icon("glyph_right", 32).Tint(Palette.Accent),
                Group(target, targetEmpty).Fill().Height(PanelHeight),
                Group(m_SoundGroups[0].Get<Widget>()!, m_SoundGroups[1].Get<Widget>()!).Size(1, 1)
            )
            .Fill();
    }

    /// <summary>
    /// The filled and the empty panel share this height, so swapping them does not shift the
    /// layout.
    /// </summary>
    const float PanelHeight = 300;

    static StackLayout EmptyPanel(Label message, string name) =>
        Well(message.Fill()).Pad(Space.Medium).FillBoth().Named(name).Hidden();

    static StackLayout Panel(EquipmentChangeInfo info, string name, string caption)
    {
        info.Card = EquipmentCard.Sized(88);
        info.Card.EnabledPopupInfo = false;
        info.AbilityTypeTexts = new Label[StatRows];
        info.AblityValueTexts = new Label[StatRows];
        info.AbilityAddtiveValueTexts = new Label[StatRows];
        // Each turn makes one stat row and stores its three labels at the same index, so that the
        // display code can address a stat by number. The difference label starts hidden until
        // DisplayAddtiveAblityInfo has something to show.
        var stats = Repeat(
            StatRows,
            j =>
                Row(
                        Space.Tiny,
                        (info.AbilityTypeTexts[j] = Caption("").Named($"StatName{j}")).Fill(),
                        info.AblityValueTexts[j] = Number("").FontSize(TypeSize.Caption).Named($"StatValue{j}"),
                        (
                            info.AbilityAddtiveValueTexts[j] = Number("")
                                .FontSize(TypeSize.Caption)
                                .Named($"StatDifference{j}")
                        ).Hidden()
                    )
                    .Fill()
        );
        return Well(
                Caption(caption).Tint(Palette.Accent),
                Row(
                        Space.Small,
                        info.Card,
                        Lines(
                                info.TitleText = Number("").Named("Name"),
                                info.LevelText = Caption("").Named("Level"),
                                info.TypeText = Caption("").Tint(Palette.Muted).Named("Type")
                            )
                            .Fill()
                    )
                    .Fill(),
                Column(Space.Tiny, stats).Fill()
            )
            .Pad(Space.Small)
            .FillBoth()
            .Named(name)
            .Hidden();
    }

    /// <summary>The recycling grid; the rows come from the member.</summary>
    protected Piece Grid(int itemSize, Func<Component> makeRow)
    {
        // The row widgets are reused while scrolling, so none belongs to a fixed place in the
        // list; OnUpdateItem has to fill it anew.
        m_ScrollView = RecyclingRows(out m_WrapContent, itemSize, makeRow, rows: 6);
        m_ScrollView.Object.Parent!.Get<Widget>()!.Named("CandidateGrid");
        // The scroll view's parent is returned and not the view itself, so that the caller places
        // the whole grid.
        return m_ScrollView.Object.Parent!.Get<Widget>()!.FillBoth();
    }

    /// <summary>The sort direction beside the change button.</summary>
    protected StackLayout Buttons()
    {
        // The up arrow starts visible to match m_AscendingSort, which starts as true.
        m_SortArrowUp = Icon("glyph_up", 28).Tint(Palette.Accent).Named("SortUp").Object;
        m_SortArrowDown = Icon("glyph_down", 28).Tint(Palette.Accent).Named("SortDown").Hidden().Object;
        var sort = Pressable(
            "SortButton",
            Row(
                    Space.Tiny,
                    Body("ui_equipment_sort_grade"),
                    Group(m_SortArrowUp.Get<Widget>()!, m_SortArrowDown.Get<Widget>()!).Size(28, 28)
                )
                .On("ui_button_secondary")
                .Pad(Space.Large, Space.Small)
                .MinSize(200, 80),
            () => OnClickSortCardButton()
        );
        var change = m_ChangeButton = PrimaryButton("ChangeButton", "ui_equipment_1", () => OnClickChangeButton());
        // The IsCurrentInfo setter writes this text, so Buttons must have run before it is first
        // assigned.
        m_ChangeButtonText = change.Label!;
        return Footer(sort, change);
    }

    /// <summary>Five equipment cards a row.</summary>
    protected static Component EquipmentRow()
    {
        // The count has to equal m_ColummCount, by which InitList divides the slots: 30 slots make
        // 6 rows of 5.
        var cards = Repeat(5, _ => EquipmentCard.Sized(100));
        var row = Row(Space.Small, cards).Named("Equipment Card Group");
        row.Object.Add(new EquipmentCardGroup { m_EquipmentCards = cards });
        return row;
    }
}
