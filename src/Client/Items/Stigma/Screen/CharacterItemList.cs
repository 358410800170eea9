using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>
/// The grid of the heroines who can wear stigmas, over the player's heroine slots; choosing one makes her the screen's
/// heroine. While a stigma looks for a wearer it lists that stigma's colour alone; otherwise the player's own filter
/// applies.
/// </summary>
public sealed class CharacterItemList : StigmaScrollItemList
{
    public const string RequesterName = nameof(CharacterItemList);

    /// <summary>The sort direction and filter controls above the grid.</summary>
    public OffsetTween? m_SortTweener;

    // Bound at once: the list may arrange before its object first wakes.
    public ArrangeInformationHolder m_ArrangeInfoHolder = Bound(
        ArrangeCriteria.ForCharacters(),
        typeof(CharacterInformation),
        RequesterName
    );
    public SceneObject? m_SettingButton;
    CharacterCard? m_SelectedCard;
    List<CharacterInformation> m_DisplayInformations = [];
    List<CharacterInformation>? m_TotalInformations;
    int m_SortColorType;
    int m_SortGrade;
    bool m_AscendingSort;

    public override IEnumerable Collections
    {
        get => m_TotalInformations ?? [];
        set => m_TotalInformations = [.. value.OfType<CharacterInformation>()];
    }

    public List<CharacterInformation> CharacterInformations => m_TotalInformations ?? [];

    public override ICollection ViewItems => m_DisplayInformations;

    public int SortColorType
    {
        set => m_SortColorType = value;
    }

    /// <summary>The least grade of a heroine listed for a stigma to put on; 0 lists every grade.</summary>
    public int SortGrade
    {
        set => m_SortGrade = value;
    }

    public bool AscendingSort => m_AscendingSort;

    public CharacterCard? SelectedCard
    {
        get => m_SelectedCard;
        set
        {
            if (ReferenceEquals(value, m_SelectedCard))
                return;
            if (m_SelectedCard.Exists())
                m_SelectedCard.IsSelect = false;
            m_SelectedCard = value;
            value?.IsSelect = true;
            var platter = m_ItemPlatter;
            platter.CurrentCharacter = value?.CharacterInformation;
            var chosen = m_SelectedCard.Exists() && m_SelectedCard.IsSelect;
            if (platter.Comparer.Focused)
            {
                platter.SlotDisplayer.ResetStigmSlots(null);
                // Without a socket there is nothing to match the stigma's type against.
                chosen &=
                    platter.SlotDisplayer.SelectedSlot is { } slot
                    && platter.StigmaItemList.SelectedInformation is { } stigma
                    && (int)slot.StigmaSlotType == stigma.Type;
            }
            platter.DefaultCharacterHandlers.CanMount = chosen;
            platter.CurrentBoard.ForceDisplay = true;
            platter.CurrentBoard = platter.CurrentBoard;
            platter.DefaultCharacterHandlers.CanChange = platter.DefaultCharacterHandlers.Focused;
            platter.ChangeCharacterHandlers.CanChange = Focused;
        }
    }

    public void ClearSort() => (m_SortColorType, m_SortGrade) = (0, 0);

    /// <summary>The prompt to choose a heroine, or, with none listed for the stigma, that none can wear it.</summary>
    public string WhyNoneChosen() =>
        m_DisplayInformations.Count == 0 ? "ui_stigma_none_can_wear" : "ui_stigma_need_character";

    public void Clear()
    {
        if (m_SelectedCard.Exists())
            m_SelectedCard.IsSelect = false;
        m_SelectedCard = null;
    }

    public CharacterInformation? FindInformation(int index) =>
        index >= 0 && index < m_DisplayInformations.Count ? m_DisplayInformations[index] : null;

    public override void MakeCollections()
    {
        if (!Networker.Data.HasEntry(DataKeys.Characters))
            return;
        m_TotalInformations =
        [
            .. Networker.Data.Find(DataKeys.Characters).Select(packet => new CharacterInformation(packet)),
        ];
    }

    /// <summary>For a stigma's wearer its colour decides; otherwise the player's filter.</summary>
    public override void Arrange()
    {
        if (m_ItemPlatter.Comparer.Focused || !IsManagementMode)
        {
            m_SettingButton?.Deactivate();
            ArrangeByTarget();
        }
        else
        {
            m_SettingButton?.Activate();
            ArrangeByFilter();
        }
    }

    /// <summary>Higher grade, form, form level and level first, then the lower dataset id.</summary>
    void ArrangeByTarget()
    {
        if (m_TotalInformations is not { Count: > 0 } total)
        {
            m_DisplayInformations = [];
            return;
        }
        var kept = total.Where(character => character.ColorType > 0);
        if (m_SortColorType > 0)
            kept = kept.Where(character => character.ColorType == m_SortColorType);
        // For a stigma to put on, only the heroines of its grade or above, who may wear it.
        if (m_SortGrade > 0)
            kept = kept.Where(character => character.Grade >= m_SortGrade);
        m_DisplayInformations = Ordered(
            kept.OrderBy(character => character.Grade)
                .ThenBy(character => character.ArousalType)
                .ThenBy(character => character.ArousalLevel)
        );
    }

    /// <summary>As the target order, but the forms run the other way.</summary>
    void ArrangeByFilter()
    {
        if (m_TotalInformations is not { Count: > 0 } total)
        {
            m_DisplayInformations = [];
            return;
        }
        m_DisplayInformations = Ordered(
            total
                .Where(character => character.ColorType > 0)
                .OrderBy(character => character.Grade)
                .ThenByDescending(character => character.ArousalType)
                .ThenByDescending(character => character.ArousalLevel)
        );
        m_DisplayInformations = [.. m_DisplayInformations.Where(m_ArrangeInfoHolder.Admits)];
    }

    List<CharacterInformation> Ordered(IOrderedEnumerable<CharacterInformation> first)
    {
        List<CharacterInformation> ordered =
        [
            .. first.ThenBy(character => character.Level).ThenByDescending(character => character.CharacterId),
        ];
        if (!m_AscendingSort)
            ordered.Reverse();
        return ordered;
    }

    /// <summary>A row for each full row of heroine slots, and none past them.</summary>
    public override void UpdateMinMaxIndex()
    {
        if (m_WrapContent is null)
            return;
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - m_UserSlotCount / m_ColummCount, 0);
    }

    /// <summary>Every heroine counts, whatever the filters show.</summary>
    public override void UpdateItemCounter() => UpdateItemCounter(CharacterInformations.Count, m_UserSlotCount);

    public override void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<IItemCardGroup>(includeInactive: true) is not { } group)
            return;
        var first = Math.Abs(realIndex) * group.Count;
        if (first >= m_UserSlotCount)
        {
            group.Undisplay();
            return;
        }
        group.Display();
        for (var k = 0; k < group.Count; k++)
            UpdateItem(group.FindCard(k), first + k);
    }

    public override void UpdateItem(IItemCard? item, int index)
    {
        if (item is not CharacterCard card || !card.Exists())
            return;
        var character = FindInformation(index);
        card.UpdateCharacterInformation(character);
        card.OnClick = OnCardClick;
        card.DisableLabel();
        card.EnabledPopupInfo = false;
        if (character is not null)
        {
            card.EnableStigmaColor = true;
            card.MountStigmaMode();
        }
        if (m_ItemPlatter.CurrentCharacter is { } current && character?.UniqueId == current.UniqueId)
        {
            if (m_SelectedCard.Exists() && !ReferenceEquals(m_SelectedCard, card))
                m_SelectedCard.IsSelect = false;
            m_SelectedCard = card;
            card.IsSelect = true;
        }
        else
        {
            card.IsSelect = false;
            if (ReferenceEquals(m_SelectedCard, card))
                m_SelectedCard = null;
        }
    }

    public void OnCardClick(CharacterCard card)
    {
        if (card.IsCardCover)
            return;
        SelectedCard = card;
    }

    public override void Display()
    {
        ResetScroll();
        if (m_SortTweener is { } sort)
        {
            sort.Object.Activate();
            sort.ResetToBeginning();
            sort.PlayForward();
        }
        base.Display();
    }

    public override void Undisplay()
    {
        ResetScroll();
        base.Undisplay();
        m_SortTweener?.Object.Deactivate();
    }

    public void OnClickSortArrayToggle()
    {
        m_AscendingSort = !m_AscendingSort;
        MakeCollections();
        Arrange();
        UpdateAllItem();
    }

    public void OnArrangeSetupButton() =>
        CharacterArrangePopupScene.Display(
            RequesterName,
            CharacterInformations,
            _ =>
            {
                m_ArrangeInfoHolder.LoadInfo(RequesterName);
                MakeCollections();
                Arrange();
                UpdateAllItem();
            },
            null
        );

    protected override void OnAwake()
    {
        base.OnAwake();
        m_UserSlotCount = Networker.Data.Find(DataKeys.UserCharacterSlot);
        m_SortTweener?.Object.Deactivate();
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitList();
    }
}
