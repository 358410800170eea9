/*
 * Runs a popup that compares the worn item with a chosen one and mounts the choice. Static fields
 * carry the character, the kind and the closing actions into the scene, and OnStart resets the
 * panels, binds the grid and fills it, through hooks that derived popups can override. A mount has
 * two steps: MountEquipment(item) changes the local state, then MountEquipment(onComplete) sends
 * that state to the server. A refusal goes through Undo, which relies on what the first step
 * remembered.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>
/// The base of the popups that change what a heroine wears: the item on her now beside the one chosen, the grid, the
/// sort direction, and the mount request with all eight of her slots.
/// </summary>
public abstract partial class CommonEquipmentChangeDetailPopupScene : AdditiveIllustScene
{
    public static string SceneName = null!;
    protected static CharacterInformation? m_CharacterInfo;
    protected static EquipmentInformation? m_SelectedEquipment;
    protected static eEquipmentKindType m_EquipmentKindType;
    static Action? m_OnCancel;
    protected static Action? m_OnMount;

    /// <summary>
    /// The two tuples pair by position, so a new static field needs an entry at the same place in
    /// both.
    /// </summary>
    static CommonEquipmentChangeDetailPopupScene() =>
        Runtime.Defaults(() =>
            (SceneName, m_CharacterInfo, m_SelectedEquipment, m_EquipmentKindType, m_OnCancel, m_OnMount) = (
                "EquipmentChangeDetailPopupScene",
                null,
                null,
                eEquipmentKindType.Weapon,
                null,
                null
            )
        );

    protected int m_ColummCount = 5;
    protected int m_MaxSlotCount = 30;
    protected UIScrollBounds? m_ScrollBounds;
    protected EquipmentCard? m_SelectEquipmentCard;
    protected CharacterCard? m_SelectCharacterCard;
    bool m_AscendingSort = true;

    /// <summary>What the local mount changed, to be put back if the server refuses it.</summary>
    (EquipmentInformation Item, eEquipmentSlotType SlotType, ulong Normal, ulong Pvp)[] m_Undo = [];

    public static Action? OnCancel
    {
        set => m_OnCancel = value;
    }

    /// <summary>Runs once after a change or mount popup has mounted equipment.</summary>
    public static Action? OnMount
    {
        set => m_OnMount = value;
    }

    public override string AdditiveName => SceneName;

    public bool AscendingSort
    {
        get => m_AscendingSort;
        set
        {
            m_AscendingSort = value;
            (m_SortArrowUp.Active, m_SortArrowDown.Active) = (value, !value);
        }
    }

    public bool IsCurrentInfo
    {
        // Reads real visibility: it is false while a parent is inactive, even after true was
        // assigned.
        get => m_CurrentInfoRoot.ActiveInTree;
        set
        {
            (m_CurrentInfoRoot.Active, m_CurrentEmptyInfoRoot.Active) = (value, !value);
            m_ChangeButtonText.Text = (value ? "ui_stigma_change" : "ui_equipment_1").FindDescription();
        }
    }

    public bool IsTargetInfo
    {
        get => m_TargetInfoRoot.ActiveInTree;
        set => (m_TargetInfoRoot.Active, m_TargetEmptyInfoRoot.Active) = (value, !value);
    }

    /// <summary>
    /// The order matters. Both panels go to empty first, since DisplayCurrentInfo only switches the
    /// worn one on. The row callback is bound before the list is filled, and UpdateSlot comes
    /// before InitList, which turns m_MaxSlotCount into rows.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        IsCurrentInfo = false;
        IsTargetInfo = false;
        InitializeItem();
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        m_ScrollBounds = m_WrapContent.Get<UIScrollBounds>();
        UpdateSlot();
        InitList();
        DisplayCurrentInfo();
        m_Camera.Enabled = true;
    }

    public virtual void Hide()
    {
        // These are static and would pass to the next popup. An item left behind would make
        // UpdateSlot count heroine slots instead of item slots.
        m_CharacterInfo = null;
        m_SelectedEquipment = null;
        HideDisplaying(SceneName);
    }

    public void OnClickCloseButton()
    {
        Debug.Log("OnClickCloseButton");
        Hide();
        // The action is copied and the field emptied before the call, so it runs once and may
        // itself set a new OnCancel without losing it.
        var cancel = m_OnCancel;
        m_OnCancel = null;
        cancel?.Invoke();
    }

    /// <summary>
    /// The grid calls this to fill a row. The base does nothing, so a popup with a grid has to
    /// override it.
    /// </summary>
    public virtual void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex) { }

    /// <summary>
    /// The id 0 means no item, as it does in the slots sent to the server.
    /// </summary>
    public virtual void Disarm() => m_CharacterInfo?.UpdateEquipmentInfo(m_EquipmentKindType, 0);

    /// <summary>
    /// InitList and RenewalList call this too, and each call of this base version flips the
    /// direction. The field starts as true, so the list opens in descending order.
    /// </summary>
    public virtual void OnClickSortCardButton()
    {
        AscendingSort = !AscendingSort;
        Debug.LogFormat("OnClickSortCardButton : {0}", AscendingSort);
    }

    public virtual void OnClickChangeButton() => Debug.Log("OnClickChangeButton");

    /// <summary>The slots of the kind, or of heroines when the popup lists heroines.</summary>
    public virtual void UpdateSlot()
    {
        if (m_SelectedEquipment is not null)
        {
            m_MaxSlotCount = Networker.Data.Find(DataKeys.UserCharacterSlot);
            return;
        }
        // Another kind gives null and leaves m_MaxSlotCount as it was, 30 unless something has
        // changed it.
        DataKey<int>? key = m_EquipmentKindType switch
        {
            eEquipmentKindType.Weapon => DataKeys.UserWeaponSlot,
            eEquipmentKindType.Armor => DataKeys.UserArmorSlot,
            eEquipmentKindType.Necklace => DataKeys.UserNecklaceSlot,
            eEquipmentKindType.Ring => DataKeys.UserRingSlot,
            _ => null,
        };
        if (key is { } found)
            m_MaxSlotCount = Networker.Data.Find(found);
    }

    public virtual void InitializeItem() { }

    public virtual void DisplayCurrentInfo()
    {
        if (m_CharacterInfo is null)
        {
            m_EmptyMessageText.Text = "ui_equipment_6".FindDescription();
            return;
        }
        var worn = m_CharacterInfo.FindEquipmentInfo(m_EquipmentKindType);
        if (worn is not null)
            IsCurrentInfo = true;
        else
            m_EmptyMessageText.Text = "ui_equipment_5".FindDescription();
        DisplayEquipementInfo(m_EquipmentChangeInfos[0], worn);
    }

    /// <summary>
    /// Rows are numbered from 0 downwards: 30 slots in 5 columns give a range of -6 to 0. The
    /// scroll bounds are refreshed only once that range is set.
    /// </summary>
    public void InitList()
    {
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (-(m_MaxSlotCount / m_ColummCount), 0);
        m_ScrollBounds?.UpdateScroll();
        OnClickSortCardButton();
        m_ScrollView.Bar?.Value = 0;
    }

    /// <summary>
    /// Refills the rows in place, without InitList's new range or its return of the bar to 0.
    /// </summary>
    public void RenewalList()
    {
        m_WrapContent.UpdateAllItem();
        OnClickSortCardButton();
    }

    /// <summary>
    /// A null item is stored and ends the method with the old labels still in place, so the caller
    /// has to show the empty panel. Otherwise Abilitys is set first, because both display steps
    /// read it.
    /// </summary>
    public void DisplayEquipementInfo(EquipmentChangeInfo changeInfo, EquipmentInformation? item)
    {
        changeInfo.EquipmentInfo = item;
        if (item is null)
            return;
        changeInfo.Abilitys = item.Abilitys;
        DisplayEquipmentInfo(changeInfo);
        DisplayAddtiveAblityInfo(changeInfo);
    }

    public void DisplayEquipmentInfo(EquipmentChangeInfo changeInfo)
    {
        if (changeInfo.EquipmentInfo is not { } item)
            return;
        changeInfo.Card.UpdateEquipmentInformation(item);
        changeInfo.Card.DisableLabel();
        changeInfo.Card.EnabledPopupInfo = false;
        changeInfo.TitleText.Text = item.Name;
        changeInfo.LevelText.Text = string.Format("LV.{0}/{1}", item.Level, item.MaxLevel);
        var job = item.JobToString;
        // The codes around the job colour it red when it differs from the heroine's own. Without a
        // heroine it stays plain.
        if (m_CharacterInfo is not null && m_CharacterInfo.Job != item.Job)
            job = string.Format("[ff0000]{0}[-]", job);
        changeInfo.TypeText.Text = string.Format("{0}\n{1}", job, item.EquipmentTypeToString);
        for (int j = 0; j < changeInfo.AbilityTypeTexts.Length; j++)
        {
            // With 2 stats, rows 0 and 1 are shown and rows 2 and 3 switched off, so text from an
            // earlier item does not remain.
            bool shown = j < changeInfo.Abilitys.Length;
            (changeInfo.AbilityTypeTexts[j].Object.Active, changeInfo.AblityValueTexts[j].Object.Active) = (
                shown,
                shown
            );
            if (shown)
                (changeInfo.AbilityTypeTexts[j].Text, changeInfo.AblityValueTexts[j].Text) = (
                    changeInfo.Abilitys[j].AbilityTypeToString,
                    changeInfo.Abilitys[j].AbilityValueToString
                );
        }
    }

    /// <summary>A stat that both items have, rounded halves to even; one that only the panel's item has shows nothing.</summary>
    public void DisplayAddtiveAblityInfo(EquipmentChangeInfo changeInfo)
    {
        var worn = m_CharacterInfo?.FindEquipmentInfo(m_EquipmentKindType);
        // This ends before any label is touched, so differences shown earlier stay until
        // DeactiveAddtiveAblityInfo hides them.
        if (worn is null || changeInfo.EquipmentInfo is null || worn.UniqueId == changeInfo.EquipmentInfo.UniqueId)
            return;
        var others = worn.Abilitys;
        for (int i = 0; i < changeInfo.AbilityAddtiveValueTexts.Length; i++)
        {
            var label = changeInfo.AbilityAddtiveValueTexts[i];
            label.Object.Deactivate();
            if (i >= changeInfo.Abilitys.Length)
                continue;
            var ability = changeInfo.Abilitys[i];
            var other = others.FirstOrDefault(line => line.AbilityType == ability.AbilityType);
            // When the worn item lacks the stat, FirstOrDefault gives a default line whose type is
            // 0, and the row's difference stays hidden.
            if (other.AbilityType <= 0)
                continue;
            // Each value is rounded before the subtraction: 12.5 against 11.5 is 12 - 12 and shows
            // nothing, while 10.4 against 7.5 is 10 - 8 and shows (+2).
            var difference = Rounding(ability.AbilityValue) - Rounding(other.AbilityValue);
            if (difference == 0)
                continue;
            label.Object.Activate();
            label.Color = difference >= 1 ? changeInfo.AbilityAddtivePlusColor : changeInfo.AbilityAddtiveMinusColor;
            label.Text = string.Format("({0}{1})", difference >= 1 ? "+" : "-", Math.Abs(difference));
        }

        static int Rounding(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
    }

    public void DeactiveAddtiveAblityInfo(EquipmentChangeInfo changeInfo)
    {
        foreach (var label in changeInfo.AbilityAddtiveValueTexts)
            label.Object.Deactivate();
    }

    /// <summary>Adds the set bonuses that the heroine's worn items earn to the panel's matching stats.</summary>
    public void CalcSetEquipment(EquipmentChangeInfo changeInfo)
    {
        // Only the numbers in changeInfo.Abilitys change, so DisplayEquipmentInfo has to run
        // afterwards to show them. A second call on the same values adds the bonuses again.
        if (m_CharacterInfo is null || changeInfo.EquipmentInfo is not { } item)
            return;
        if (DataStorage.Find<EquipmentSetData>(item.SetId) is not { ID: > 0 } set)
            return;
        var worn = m_CharacterInfo.EquipmentInfos.OfType<EquipmentInformation>().Select(owned => owned.EquipmentData);
        var bonuses = EquipmentAbility.From(Quillane.Tables.Formulas.EquipmentStats.SetAbilities(set, worn));
        for (int i = 0; i < changeInfo.Abilitys.Length; i++)
        {
            var ability = changeInfo.Abilitys[i];
            // A percent bonus is taken of the stat itself: 200 with 10 percent becomes 220, while
            // a flat 10 makes it 210. Stats are matched by their type's text.
            foreach (var bonus in bonuses.Where(bonus => bonus.AbilityTypeToString == ability.AbilityTypeToString))
                changeInfo.Abilitys[i] = ability with
                {
                    AbilityValue = bonus.IsPercent
                        ? ability.AbilityValue + ability.AbilityValue * bonus.AbilityValue / 100
                        : ability.AbilityValue + bonus.AbilityValue,
                };
        }
    }

    /// <summary>Puts the item on the heroine here, remembering what it changed so that a refusal can put it back.</summary>
    public void MountEquipment(EquipmentInformation item)
    {
        // Read before Disarm empties the slot. The undo array is also filled at once, so it holds
        // the values from before the change; a missing earlier item is dropped.
        var before = m_CharacterInfo?.FindEquipmentInfo(m_EquipmentKindType);
        m_Undo =
        [
            .. new[] { item, before }
                .OfType<EquipmentInformation>()
                .Select(changed => (changed, changed.SlotType, changed.NormalCharacterId, changed.PvpCharacterId)),
        ];
        Disarm();
        if (m_CharacterInfo is not { } character)
            return;
        item.SlotType = character.EquipmentSlotType;
        item.CharacterId = character.UniqueId;
        // The slot follows the item's own type, while Disarm emptied the slot of
        // m_EquipmentKindType, so the two have to agree.
        character.UpdateEquipmentInfo((eEquipmentKindType)item.EquipmentType, item.UniqueId);
    }

    /// <summary>
    /// Sends the heroine's eight slots. The notice and <paramref name="onMounted"/> (the mount's sound) come only with
    /// the server's yes; a refusal puts her slots and the items' owners back and shows the server's text, whose OK still
    /// runs the completion.
    /// </summary>
    public void MountEquipment(Action onComplete, Action? onMounted = null)
    {
        if (m_CharacterInfo is not { } character)
            return;
        // All eight are sent even if one changed, with 0 for an empty slot. They come from the
        // local state, so MountEquipment(item) has to run first, and fewer than eight entries
        // would throw below.
        var slots = character.TotalEquipmentInfos.Select(item => item?.UniqueId ?? 0).ToArray();
        // Read before sending, so that the notice fits the deck in use at that time and not one
        // chosen before the reply.
        var deck = character.EquipmentSlotType;
        SimpleLoading.Show();
        Networker.Do.MountEquipment(
            character.UniqueId,
            slots[0],
            slots[1],
            slots[2],
            slots[3],
            slots[4],
            slots[5],
            slots[6],
            slots[7],
            (ok, packets, response) =>
            {
                SimpleLoading.Hide();
                if (ok)
                {
                    // The captured local is used because Hide may have cleared m_CharacterInfo
                    // before the reply.
                    character.UpdateEquipmentPlayer(packets);
                    Notice.DisplayTableText(deck == eEquipmentSlotType.Pvp ? "ui_equipment_37" : "ui_equipment_36");
                    onMounted?.Invoke();
                    onComplete();
                    CompletePopupManager.DoComplete();
                    return;
                }
                // The local state is put back before the message opens, and OnClickOK is set
                // before ShowFailure so that it is in place when OK is tapped.
                Undo(character);
                CommonPopupScene.OnClickOK = onComplete;
                Replies.ShowFailure(response, "mount equipment request is failure.");
            }
        );
    }

    void Undo(CharacterInformation character)
    {
        // Saved and written back around the reload, so that the same deck stays selected. The
        // items' owners are restored after it, and emptying the list keeps a second call from
        // restoring them again.
        var deck = character.EquipmentSlotType;
        character.ReloadEquipment();
        character.EquipmentSlotType = deck;
        foreach (var (item, slotType, normal, pvp) in m_Undo)
            (item.NormalCharacterId, item.PvpCharacterId, item.SlotType) = (normal, pvp, slotType);
        m_Undo = [];
    }

    public DefaultSettingData? FindDefaultSettingData(string alias) => DataStorage.Find<DefaultSettingData>(alias);

    /// <summary>Plays the sound of the item's kind: one for weapons, one for the rest.</summary>
    protected void PlayMountSound(SceneObject[] soundGroups, EquipmentInformation? item) =>
        soundGroups.ElementAtOrDefault(item?.EquipmentType == (int)eEquipmentKindType.Weapon ? 0 : 1).Play();

    /// <summary>Closes, then runs the opener's refresh once.</summary>
    protected void FinishMount()
    {
        // Hide clears the character and the item, so the refresh runs without them. Emptying
        // m_OnMount before the call lets the refresh set a new one.
        Hide();
        var mount = m_OnMount;
        m_OnMount = null;
        mount?.Invoke();
    }
}
