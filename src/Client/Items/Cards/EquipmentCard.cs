/*
 * Shows one piece of equipment, or an empty look, on a card that recycling lists fill again and
 * again. UpdateEquipmentInformation is the centre: it clears the marks of the last item, stores
 * the new one, and sets pictures, level, stars and labels from it through the properties. Since it
 * resets much of the card, a screen calls it first and then sets its tap action and its own marks.
 * Selection is shared state, kept both in the frame on the card and in the item.
 * EquipmentCardGroup holds a row of cards and hands them out by index.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>One piece of equipment in grids, panels, popups and draw results. A long press shows what it is.</summary>
public sealed partial class EquipmentCard : Script, IItemCard
{
    Action<EquipmentCard>? m_OnClick;
    /// <summary>
    /// The icon name whose pictures the card now holds, or null when they are blank.
    /// </summary>
    string? m_ShownIcon;

    public EquipmentInformation? EquipmentInformation { get; private set; }

    public Action<EquipmentCard>? OnClick
    {
        set => m_OnClick = value;
    }

    public bool EnabledPopupInfo { get; set; } = true;

    /// <summary>
    /// Setting it also writes to the item, so the choice outlives this card when a list gives the
    /// card to another item.
    /// </summary>
    public bool IsSelect
    {
        get => m_Selected.Active;
        set
        {
            m_Selected.Active = value;
            EquipmentInformation?.Selected = value;
        }
    }

    /// <summary>
    /// The cover replaces the item's look: stars, picture and level are switched to its opposite.
    /// Covering also hides the selection frame directly, not through IsSelect, so the item keeps
    /// its Selected flag.
    /// </summary>
    public bool IsCardCover
    {
        get => m_CardCover.Active;
        set
        {
            m_CardCover.Active = value;
            (m_StarRoot.Active, m_EquipmentImage.Object.Active, m_Level.Object.Active) = (!value, !value, !value);
            if (value)
                (m_Selected.Active, m_ConditionCover.Active) = (false, false);
        }
    }

    public bool IsSlotPlus
    {
        get => m_SlotPlus.Active;
        set => m_SlotPlus.Active = value;
    }

    /// <summary>Marks an item that does not meet what the screen asks of it.</summary>
    public bool IsConditionCover
    {
        get => m_ConditionCover.Active;
        set => m_ConditionCover.Active = value;
    }

    /// <summary>
    /// Turning it on puts the standard text back, so a text of the screen's own has to be set
    /// afterwards through UseLabelText.
    /// </summary>
    public bool IsUseLabel
    {
        get => m_UseLabel.Active;
        set
        {
            m_UseLabel.Active = value;
            if (value)
                m_UseLabelText.Text = "ui_icon_equip_1".FindDescription();
        }
    }

    public string UseLabelText
    {
        set
        {
            m_UseLabel.Activate();
            m_UseLabelText.Text = value;
        }
    }

    public bool IsNewLabel
    {
        get => m_NewLabel.Active;
        set => m_NewLabel.Active = value;
    }

    public bool IsSellMode
    {
        get => m_MinusIcon.Active;
        set => m_MinusIcon.Active = value;
    }

    public bool IsIconBright
    {
        set => m_EquipmentImage.Color = m_EquipmentBG.Color = value ? Color.White : Color.Grey;
    }

    /// <summary>
    /// Lasts until IsCardCover is next set, which an update does, so hide the picture after
    /// updating.
    /// </summary>
    public bool EnabledImage
    {
        set => m_EquipmentImage.Object.Active = value;
    }

    /// <summary>
    /// Reads the same item again after its values have changed. This clears the tap action too.
    /// </summary>
    public void UpdateEquipmentInformation() => UpdateEquipmentInformation(EquipmentInformation);

    /// <summary>Shows an item, or the empty look for none. The tap action is cleared; set it afterwards.</summary>
    public void UpdateEquipmentInformation(EquipmentInformation? item)
    {
        // Runs while the last item is still stored, so it must not write to that item's selection.
        DisableLabel();
        // Hidden up front, because only an item with a set icon turns it on again below.
        m_SetItemRoot.Deactivate();
        (EquipmentInformation, m_OnClick) = (item, null);
        if (item is not null)
        {
            // Also brings back the stars and level that IllustMode or an empty look has hidden.
            IsCardCover = false;
            // A recycled row mostly shows the pictures that it showed before; they are looked up only when they change.
            if (m_ShownIcon != item.IconName)
            {
                m_EquipmentImage.ChangeSprite(item.IconName);
                m_EquipmentBG.ChangeBackgroundSprite(item.IconName);
                m_ShownIcon = item.IconName;
            }
            IsSelect = item.Selected;
            m_Level.Text = string.Format("Lv.{0}", item.Level);
            DisplayGrade(item.Grade);
            IsUseLabel = item.Use;
            IsNewLabel = item.New;
            if (item.EquipmentData.SetIcon.IsValidText())
            {
                m_SetItemRoot.Activate();
                m_SetIcon.SpriteName = item.EquipmentData.SetIcon;
            }
        }
        else
        {
            m_EquipmentImage.SpriteName = m_EquipmentBG.SpriteName = "";
            // The pictures were just blanked. Without this, the same item coming back would match
            // the old name and stay blank.
            m_ShownIcon = null;
            IsCardCover = true;
        }
        Object.Activate();
    }

    public void DisableLabel()
    {
        (IsUseLabel, IsNewLabel, IsSlotPlus, IsSellMode) = (false, false, false, false);
        // Hides the frame only. Going through IsSelect would deselect the item that the card
        // holds.
        m_Selected.Deactivate();
    }

    /// <summary>
    /// Grade 3 lights the stars at 0, 1 and 2; zero or less lights none, and a grade above the
    /// number of stars lights them all.
    /// </summary>
    public void DisplayGrade(int grade)
    {
        for (int i = 0; i < m_Stars.Length; i++)
            m_Stars[i].Active = i < grade;
    }

    /// <summary>The item as a bare picture.</summary>
    public void IllustMode()
    {
        DisableLabel();
        m_StarRoot.Deactivate();
        m_Level.Object.Deactivate();
    }

    public void OnClickButton() => m_OnClick?.Invoke(this);

    public void OnLongPress()
    {
        if (EnabledPopupInfo)
            ShowInfoPopup();
    }

    /// <summary>The item's details, to look at only.</summary>
    public void ShowInfoPopup()
    {
        if (EquipmentInformation is not { } item)
            return;
        var scene = "EquipmentDetailPopup";
        // The set is tested first, so a piece that is both in a set and exclusive opens the set
        // popup.
        if (item.IsSet)
        {
            // The handler is static and captures this item, not the card, so it still lists the
            // right set if the card is refilled meanwhile.
            EquipmentSetDetailPopupScene.OnClickSetList = () =>
                EquipmentSetInfoPopupScene.DisplaySetInfo("EquipmentSetInfoPopup", item);
            scene = "EquipmentSetDetailPopup";
        }
        else if (item.IsExclusive)
        {
            EquipmentExclusiveDetailPopupScene.OnClickCharacterList = () =>
                EquipmentExclusiveCharacterInfoPopupScene.Display(item.EquipmentData);
            scene = "EquipmentExclusiveDetailPopup";
        }
        EquipmentPopupScene.DisplayDetailInfo(scene, item, eEquipmentPopupType.View);
    }
}

/// <summary>One row of equipment cards in a recycling list.</summary>
public sealed class EquipmentCardGroup : Script, IItemCardGroup
{
    public EquipmentCard[] m_EquipmentCards = [];

    public int Count => m_EquipmentCards.Length;

    /// <summary>
    /// An index out of range is logged and gives null instead of throwing, so callers have to check
    /// the result.
    /// </summary>
    public EquipmentCard? FindEquipmentCard(int index)
    {
        if (index >= 0 && index < m_EquipmentCards.Length)
            return m_EquipmentCards[index];
        Debug.LogError(new IndexOutOfRangeException().Message);
        Debug.LogErrorFormat("not found EquipmentCard index[{0}]", index);
        return null;
    }

    public IItemCard? FindCard(int index) => FindEquipmentCard(index);

    public void Display() => Object.Activate();

    public void Undisplay() => Object.Deactivate();
}
