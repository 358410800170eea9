/*
 * Lays out the frame of the selection popup and the recycled rows of three cards inside it.
 * MakeRow supplies the row cells, and the popup later passes each cell a row of data, or null,
 * through Display. A tap travels from the card to ClickCard and on to SelectCard of the open
 * popup, reached through its static Instance. The rows decide no selection themselves: the popup
 * sets the Selected flag on the shared information objects, then has the rows drawn again.
 */
using Quillane.Client.Characters;
using Quillane.Client.Items;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

public abstract partial class PackageShopPopupSelect : ILayout
{
    /// <summary>
    /// Used both as the step of the recycling list and as the height of each row, so that the cells
    /// meet without gap or overlap.
    /// </summary>
    public const int RowHeight = 236;

    protected EventCamera m_Camera = null!;
    protected Label m_PopupName = null!;
    protected Label m_Description = null!;
    protected Label m_InfoText = null!;
    protected ScrollView m_ScrollView = null!;
    protected CustomUIWrapContent m_WrapContent = null!;

    /// <summary>
    /// The row type built here must be the one that OnUpdateItem of the same popup looks for; a
    /// cell without it is logged and left as it was.
    /// </summary>
    protected abstract Component MakeRow();

    /// <summary>
    /// Assigns the camera, labels and list that OnStart and InitData use without a null check.
    /// Closing, by button or back key, hides the popup without running the caller's action.
    /// </summary>
    public void Layout() =>
        PopupFrame(
                this,
                out m_Camera,
                Column(
                    Space.Small,
                    m_PopupName = Title().Align(Anchor.Center),
                    m_Description = Caption().Wrapped(2).Align(Anchor.Center),
                    m_InfoText = Body().Tint(Palette.Accent)
                ),
                (m_ScrollView = RecyclingRows(out m_WrapContent, RowHeight, MakeRow, rows: 5)).FillBoth(),
                Footer(
                    SecondaryButton("CloseButton", "ui_cancel", OnClickClose, backKey: true),
                    SecondaryButton("DetailButton", "ui_package_detail", OnClickDetail),
                    PrimaryButton("OKButton", "ui_ok", OnClickOK)
                )
            )
            .Height(1040);
}

/// <summary>One row of heroines.</summary>
public sealed class PackageShopZedazarItemInfo
{
    /// <summary>
    /// Holds up to Divide entries, and the last row may be shorter: seven heroines make rows of 3,
    /// 3 and 1.
    /// </summary>
    public List<CharacterInformation> Infos = [];
}

/// <summary>One row of equipment.</summary>
public sealed class PackageShopEquipmentItemInfo
{
    /// <summary>
    /// A row before the last may be short too, since options without an item row are skipped while
    /// it is filled.
    /// </summary>
    public List<EquipmentInformation> Infos = [];
}

/// <summary>A row of three heroine cards; a tap picks the heroine.</summary>
public sealed class PackageShopZedazarItem : Script, ILayout
{
    /// <summary>
    /// Layout adds one card and one name label per column, in the same order, so index i in both
    /// lists means the same column.
    /// </summary>
    public List<CharacterCard> m_Cards = [];

    /// <summary>Each card's name under it: a face alone does not say who she is.</summary>
    readonly List<Label> m_Names = [];
    PackageShopZedazarItemInfo? m_Info;

    public void Layout() =>
        this.Holding(
            // Each name is wider than its card, so the names keep the cards apart beside a small gap.
            Row(
                    Space.Small,
                    Repeat(
                        PackageShopPopupSelect.Divide,
                        i =>
                            Column(
                                Space.Tiny,
                                CharacterCard.Sized(168).Do(m_Cards.Add).Named($"Card{i + 1}"),
                                Caption().Align(Anchor.Center).Width(184).Do(m_Names.Add)
                            )
                    )
                )
                .Height(PackageShopPopupSelect.RowHeight)
        );

    /// <summary>
    /// Fills a recycled cell. A null row, or one with fewer than three entries, leaves the
    /// remaining cards hidden.
    /// </summary>
    public void Display(PackageShopZedazarItemInfo? info)
    {
        m_Info = info;
        for (var i = 0; i < m_Cards.Count; i++)
        {
            var card = m_Cards[i];
            if (info?.Infos.ElementAtOrDefault(i) is not { } character)
            {
                card.Object.Active = false;
                // The label stands beside the card, not in it, so hiding the card would leave the
                // previous row's name on screen.
                m_Names[i].Text = "";
                continue;
            }
            // The cell may last have shown a shorter row that hid this card.
            card.Object.Active = true;
            m_Names[i].Text = character.Name;
            card.UpdateCharacterInformation(character);
            card.PackageMode();
            card.OnClick = ClickCard;
            card.EnabledPopupInfo = true;
            card.StatPopupType = eCharacterStatPopupType.Illust;
            // The mark comes from the data, not from the card, so a heroine scrolled out and back
            // in another cell keeps it.
            card.IsSelect = character.Selected;
        }
    }

    /// <summary>
    /// A tap does nothing if the card holds no heroine or if no popup instance is registered any
    /// more.
    /// </summary>
    public void ClickCard(CharacterCard card)
    {
        if (card.CharacterInformation is { } character)
            PackageShopPopupSelectZedazar.Instance?.SelectCard(character);
    }
}

/// <summary>A row of three equipment cards; a tap picks the item.</summary>
public sealed class PackageShopEquipmentItem : Script, ILayout
{
    public List<EquipmentCard> m_Cards = [];
    readonly List<Label> m_Names = [];
    PackageShopEquipmentItemInfo? m_Info;

    public void Layout() =>
        this.Holding(
            // Each name is wider than its card, so the names keep the cards apart beside a small gap.
            Row(
                    Space.Small,
                    Repeat(
                        PackageShopPopupSelect.Divide,
                        i =>
                            Column(
                                Space.Tiny,
                                EquipmentCard.Sized(168).Do(m_Cards.Add).Named($"Card{i + 1}"),
                                Caption().Align(Anchor.Center).Width(184).Do(m_Names.Add)
                            )
                    )
                )
                .Height(PackageShopPopupSelect.RowHeight)
        );

    /// <summary>
    /// Works as the heroine row does: each card is set again from the data, and columns past the
    /// end of the row are hidden and their names blanked.
    /// </summary>
    public void Display(PackageShopEquipmentItemInfo? info)
    {
        m_Info = info;
        for (var i = 0; i < m_Cards.Count; i++)
        {
            var card = m_Cards[i];
            if (info?.Infos.ElementAtOrDefault(i) is not { } equipment)
            {
                card.Object.Active = false;
                m_Names[i].Text = "";
                continue;
            }
            card.Object.Active = true;
            m_Names[i].Text = equipment.Name;
            card.UpdateEquipmentInformation(equipment);
            card.OnClick = ClickCard;
            card.EnabledPopupInfo = true;
            card.IsSelect = equipment.Selected;
        }
    }

    /// <summary>
    /// Passes on the information object held by the card; SelectCard compares it by EquipmentId,
    /// not by reference.
    /// </summary>
    public void ClickCard(EquipmentCard card)
    {
        if (card.EquipmentInformation is { } equipment)
            PackageShopPopupSelectEquipment.Instance?.SelectCard(equipment);
    }
}
