/*
 * Builds the widget tree of the list screen in one call to Layout. Two sort bars and the recycling
 * card rows form one column, and the mode panels and the mount view lie in the same area, with
 * only the sell panel left visible. Layout fills the fields that the rest of the class reads
 * without null checks, so it has to run before OnStart, which hands the rows their fill callback.
 * InitEquipementList then activates the panel of the current mode and pads the column to make room
 * for it.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

// The list screen: the grid between its sort bars, under the panel of the mode, and the mount view in its place.
public partial class EquipmentListScene : ILayout
{
    /// <summary>The side of a card of the grid; five of them and their gaps fill the screen's column.</summary>
    public const float CardSize = 116;

    /// <summary>
    /// 116 + 28 = 144 per row; the cast drops any fraction of the card size.
    /// </summary>
    const int RowHeight = (int)CardSize + 28;

    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    EquipmentSell m_EquipmentSell = null!;
    EquipmentMaterial m_EquipmentMaterial = null!;
    EquipmentArousal m_EquipmentArousal = null!;
    EquipmentSelect m_EquipmentSelect = null!;
    /// <summary>
    /// The same class as the material panel; only the PanelName given in Layout and the mode that
    /// shows it differ.
    /// </summary>
    EquipmentMaterial m_EquipmentPreferment = null!;
    EquipmentMountView m_EquipmentMountView = null!;
    Label m_TitleText = null!;
    EquipmentListSort m_EquipementListSort = null!;
    /// <summary>
    /// Created with the field because Layout already marks the filter buttons with it, while
    /// OnAwake loads the saved filter into it.
    /// </summary>
    ArrangeInformationHolder m_ArrangeInfoHolder = ArrangeCriteria.ForEquipment();
    SceneObject m_SelectCardSound = null!;
    SceneObject m_DeSelectCardSound = null!;
    StackLayout m_GridHolder = null!;
    SceneObject m_EmptyState = null!;
    Label m_EmptyText = null!;

    public void Layout()
    {
        // The order is a rule: a position here is the tab index of ChangeTap, and the kind is that
        // index plus one, so the first entry is kind 1.
        Action?[] taps = [OnWeaponTap, OnEquipmentTap, OnAssist1Tap, OnAssist2Tap];
        m_EquipementListSort = Build(new EquipmentListSort { OnClickFilter = OnArrangeSetupButton });
        // The screen shows one of the two bars, each with its own filter button.
        m_ArrangeInfoHolder.MarkOn(m_EquipementListSort.TopBar.Object.FindInTree("TopFilterButton")!);
        m_ArrangeInfoHolder.MarkOn(m_EquipementListSort.BottomBar.Object.FindInTree("BottomFilterButton")!);
        m_ScrollView = RecyclingRows(out m_WrapContent, RowHeight, CardRow);
        var grid = m_ScrollView.Object.Parent!.Get<Widget>()!.FillBoth();
        // 5 * 116 + 4 * 12 = 628, the width of five cards and the four gaps between them.
        var empty = ScrollItemList.EmptyNote(m_EmptyText = Body().Named("EmptyText"), 5 * CardSize + 4 * 12);
        m_EmptyState = empty.Object;
        // The grid's own parent is what the mount view hides; the sort bar shows above it or below it.
        m_GridHolder = Column(
                Space.Small,
                m_EquipementListSort.TopBar,
                Group(grid, empty).FillBoth().Named("GridRoot"),
                m_EquipementListSort.BottomBar
            )
            .FillBoth()
            .Named("GridHolder");
        // The column takes the two bars themselves, so the object that carries the sort component
        // is attached to it separately.
        m_EquipementListSort.Object.SetParent(m_GridHolder.Object);
        m_EquipmentSell = Build(new EquipmentSell { TabActions = taps }).Named("EquipmentSell");
        m_EquipmentSelect = Build(new EquipmentSelect { TabActions = taps }).Named("EquipmentSelect").Hidden();
        m_EquipmentMaterial = Build(new EquipmentMaterial { PanelName = "EquipmentMaterial" })
            .Named("MaterialPanel")
            .Hidden();
        m_EquipmentPreferment = Build(new EquipmentMaterial { PanelName = "EquipmentPreferment" })
            .Named("PrefermentPanel")
            .Hidden();
        m_EquipmentArousal = Build<EquipmentArousal>().Named("ArousalPanel").Hidden();
        m_EquipmentMountView = Build<EquipmentMountView>().Named("EquipmentMountView").Hidden();
        // SelectedCardAction plays one of these two after it toggles a card, so both must be part
        // of the tree built below.
        m_SelectCardSound = ActivationSound.Make("SelectCardSound", UiSound.Toggle);
        m_DeSelectCardSound = ActivationSound.Make("DeSelectCardSound", UiSound.Back);
        // The panels fill the same area as the grid, which is why ShowPanel gives the grid holder
        // top and bottom padding.
        ScreenFrame(
                this,
                "ui_equipment_list",
                OnBack,
                Group(
                        m_GridHolder,
                        m_EquipmentSell.FillBoth(),
                        m_EquipmentSelect.FillBoth(),
                        m_EquipmentMaterial.FillBoth(),
                        m_EquipmentPreferment.FillBoth(),
                        m_EquipmentArousal.FillBoth(),
                        m_EquipmentMountView.FillBoth(),
                        m_SelectCardSound.Get<Widget>()!,
                        m_DeSelectCardSound.Get<Widget>()!
                    )
                    .FillBoth()
                    .Named("ListArea")
            )
            .WithTitle(out m_TitleText)
            .WithTools(IconButton("HomeButton", "glyph_home", OnGoMain))
            .WithResourceBar()
            .WithBackKey(out var backKey)
            .Do(frame => frame.Root.Named("SceneBase"));
        m_CloseSceneKeyBinding = backKey;
    }

    /// <summary>
    /// Makes one reusable row. OnUpdateItem finds the EquipmentCardGroup in it and gives card i the
    /// item at |row index| * 5 + i, so row -2 shows items 10 to 14. The five here must equal
    /// m_ColummCount, from which the scroll range is worked out.
    /// </summary>
    static Component CardRow()
    {
        var cards = Repeat(5, _ => EquipmentCard.Sized(CardSize));
        var row = Row(Space.Small + 4, cards).Named("Equipment Card Group");
        row.Object.Add(new EquipmentCardGroup { m_EquipmentCards = cards });
        return row;
    }
}
