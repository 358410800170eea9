/*
 * Shows one stigma, or an empty socket, with its stars, level and marks. UpdateStigmaInformation
 * stores the stigma and copies its state to the card through the properties, or calls MakeEmpty
 * when there is none. Several properties are linked: the in-use and equip labels share one mark,
 * the in-use label also drives the sell shade, and the plus brings the black cover with it, so the
 * order in which they are set matters. StigmaCardGroup holds a row of such cards for a list.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>One stigma in lists, sockets and popups: its icon, grade, level and marks.</summary>
public sealed partial class StigmaCard : Script, IItemCard
{
    Action<StigmaCard>? m_OnClick;
    Action<StigmaCard>? m_OnLongClick;
    /// <summary>
    /// Kept apart from the mark, which a card that shows the icon alone does not turn on and which
    /// IsEquipLabel can change.
    /// </summary>
    bool m_IsUseLabel;
    bool m_IsEquipLabel;
    bool m_EnableClick = true;

    public StigmaInformation? StigmaInformation { get; private set; }

    public Action<StigmaCard>? OnClick
    {
        set => m_OnClick = value;
    }

    public Action<StigmaCard>? OnLongClick
    {
        set => m_OnLongClick = value;
    }

    public bool EnabledPopupInfo { get; set; } = true;

    /// <summary>A card that shows the icon alone never shows the selection, the extension mark or the in-use mark.</summary>
    public bool OnlyIconDisplay { get; init; }

    /// <summary>
    /// Setting it also writes to the stigma, so the choice stays with the stigma and not with the
    /// card. On a card that shows the icon alone, setting it changes neither.
    /// </summary>
    public bool IsSelect
    {
        get => m_Selected.ActiveInTree;
        set
        {
            if (OnlyIconDisplay)
                return;
            m_Selected.Active = value;
            StigmaInformation?.Selected = value;
        }
    }

    public bool IsSlotPlus
    {
        get => m_SlotPlus.Active;
        set
        {
            if (OnlyIconDisplay)
                return;
            m_SlotPlus.Active = value;
            // The shade follows the plus both ways, so clearing the plus also removes a black
            // cover set by itself.
            m_BlackCover.Active = value;
        }
    }

    public bool IsBlackCover
    {
        get => m_BlackCover.ActiveInTree;
        set => m_BlackCover.Active = value;
    }

    public bool IsNewLabel
    {
        get => m_NewLabel.ActiveInTree;
        set => m_NewLabel.Active = value;
    }

    public bool IsLock
    {
        get => m_LockIcon.ActiveInTree;
        set => m_LockIcon.Active = value;
    }

    public bool IsSellMode
    {
        get => m_SellMode.ActiveInTree;
        set => m_SellMode.Active = value;
    }

    /// <summary>Chosen to be sold or broken up.</summary>
    public bool IsRuleOut
    {
        get => m_RuleOut.ActiveInTree;
        set => m_RuleOut.Active = value;
    }

    public bool IsCardCover => m_CardCover.ActiveInTree;

    /// <summary>
    /// Returns the last value set, whether or not the mark shows. The sell shade follows it even on
    /// a card that shows the icon alone, so a different IsSellMode has to be set afterwards.
    /// </summary>
    public bool IsUseLabel
    {
        get => m_IsUseLabel;
        set
        {
            m_IsUseLabel = value;
            if (!OnlyIconDisplay)
                m_UseLabel.Active = value;
            IsSellMode = value;
        }
    }

    /// <summary>Shares its mark with <see cref="IsUseLabel"/>.</summary>
    public bool IsEquipLabel
    {
        get => m_IsEquipLabel;
        set
        {
            m_IsEquipLabel = value;
            // The last of the two labels to be set decides the shared mark: false here hides it
            // even while IsUseLabel is true.
            m_UseLabel.Active = value;
        }
    }

    public bool EnableClick
    {
        get => m_EnableClick;
        set
        {
            m_EnableClick = value;
            // Inactive areas are included, so that a part hidden now does not come back with the
            // old setting.
            foreach (var area in Object.GetAllInChildren<HitArea>(includeInactive: true))
                area.Enabled = value;
        }
    }

    public void UpdateStigmaInformation(StigmaInformation? stigma)
    {
        // Stored before IsSelect is set below, which would otherwise write the new stigma's choice
        // into the last one. The click actions are kept.
        StigmaInformation = stigma;
        if (stigma is not null)
        {
            m_StigmaImage.ChangeSprite(stigma.Icon);
            m_StigmaBG.ChangeBackgroundSprite(stigma.Icon);
            IsSelect = stigma.Selected;
            m_Level.Text = string.Format("+{0}", stigma.Level);
            if (stigma.IsZedazar)
                DisplayGrade(stigma.Grade);
            else
                DisplayRedGrade(stigma.Grade);
            (IsLock, IsUseLabel, IsNewLabel) = (stigma.Lock, stigma.Use, stigma.New);
            m_CardCover.Deactivate();
            m_StarRoot.Activate();
        }
        else
            MakeEmpty();
        Object.Activate();
    }

    /// <summary>
    /// Clears the look only: called directly, it leaves StigmaInformation as it was.
    /// </summary>
    public void MakeEmpty()
    {
        m_StigmaImage.SpriteName = m_StigmaBG.SpriteName = "";
        // Grade 0 puts out every star and also gives each its plain sprite name back.
        DisplayGrade(0);
        m_Level.Text = "";
        m_LockIcon.Deactivate();
        DisableLabel();
        // Hides the frame without IsSelect, so the stored stigma is not deselected.
        DisableSelect();
        m_CardCover.Activate();
        m_StarRoot.Deactivate();
        m_RuleOut.Deactivate();
    }

    /// <summary>
    /// Through the linked properties this also removes the sell shade and, unless the card shows
    /// the icon alone, the black cover.
    /// </summary>
    public void DisableLabel() =>
        (IsUseLabel, IsNewLabel, IsEquipLabel, IsSlotPlus, IsSellMode) = (false, false, false, false, false);

    /// <summary>
    /// Unlike DisableLabel it hides the lock and leaves the plus alone; the sell shade goes with
    /// IsUseLabel.
    /// </summary>
    public void HideLabel() => (IsLock, IsUseLabel, IsNewLabel, IsEquipLabel) = (false, false, false, false);

    public void DisableSelect() => m_Selected.Deactivate();

    public void DisableStarRoot() => m_StarRoot.Deactivate();

    public void DisableCardCover() => m_CardCover.Deactivate();

    public void DisplayGrade(int grade) => ShowStars(grade, MakeNormalSprite);

    /// <summary>The stars of a Dovu-type stigma.</summary>
    public void DisplayRedGrade(int grade) => ShowStars(grade, MakeRedSprite);

    public void DisplayBlueGrade(int grade) => ShowStars(grade, MakeBlueSprite);

    /// <summary>
    /// Sets the whole name, which drops a colour suffix from an earlier stigma.
    /// </summary>
    public static void MakeNormalSprite(Sprite star) => star.SpriteName = "star";

    public static void MakeRedSprite(Sprite star) => Suffix(star, "_red");

    public static void MakeBlueSprite(Sprite star) => Suffix(star, "_blue");

    public void OnClickCardButton() => m_OnClick?.Invoke(this);

    public void OnLongPress() => m_OnLongClick?.Invoke(this);

    void ShowStars(int grade, Action<Sprite> prepare)
    {
        for (int i = 0; i < m_Stars.Length; i++)
        {
            // Hidden stars are prepared too, so a star has its colour whenever it is lit.
            if (m_Stars[i].Get<Sprite>() is { } star)
                prepare(star);
            m_Stars[i].Active = i < grade;
        }
    }

    static void Suffix(Sprite star, string suffix)
    {
        // Turns star into star_red once; without the check, a refilled card would go on to
        // star_red_red.
        if (!star.SpriteName.EndsWith(suffix, StringComparison.Ordinal))
            star.SpriteName += suffix;
    }
}

/// <summary>One row of stigma cards in a recycling list.</summary>
public sealed class StigmaCardGroup : Script, IItemCardGroup
{
    public StigmaCard[] m_StigmataCards = [];

    public int Count => m_StigmataCards.Length;

    /// <summary>
    /// Gives null for an index out of range, negative ones included, and logs nothing.
    /// </summary>
    public StigmaCard? FindStigmataCard(int index) => m_StigmataCards.ElementAtOrDefault(index);

    public IItemCard? FindCard(int index) => FindStigmataCard(index);

    public void Display() => Object.Activate();

    public void Undisplay() => Object.Deactivate();
}
