namespace Quillane.Client.Items;

/// <summary>The grid of the heroines who can wear stigmas; choosing one makes her the screen's heroine.</summary>
public sealed class CharacterItemList : StigmaScrollItemList
{
    List<CharacterInformation> m_TotalInformations = [];
    List<CharacterInformation> m_DisplayInformations = [];
    readonly List<CharacterCard> m_Cards = [];
    CharacterCard? m_SelectedCard;
    int m_SortColorType;

    public override IEnumerable Collections
    {
        get => m_TotalInformations;
        set => m_TotalInformations = [.. value.OfType<CharacterInformation>()];
    }

    public List<CharacterInformation> CharacterInformations => m_TotalInformations;

    public override ICollection ViewItems => m_DisplayInformations;

    public int SortColorType
    {
        set => m_SortColorType = value;
    }

    public CharacterCard? SelectedCard
    {
        get => m_SelectedCard;
        set
        {
            m_SelectedCard?.IsSelect = false;
            m_SelectedCard = value;
            m_SelectedCard?.IsSelect = true;
        }
    }

    public void ClearSort() => m_SortColorType = 0;

    public void Clear()
    {
        m_SelectedCard?.IsSelect = false;
        m_SelectedCard = null;
    }

    public CharacterInformation? FindInformation(int index) =>
        index >= 0 && index < m_DisplayInformations.Count ? m_DisplayInformations[index] : null;

    /// <summary>Only heroines who fight wear stigmas.</summary>
    public override void MakeCollections() =>
        m_TotalInformations = [
            .. Networker
                .Data.FindOrEmpty(DataKeys.Characters)
                .Select(packet => new CharacterInformation(packet))
                .Where(character =>
                    character.CharacterData is not null && character.CardType == eCharacterCardType.Nomal
                ),
        ];

    /// <summary>By grade, then level, highest first.</summary>
    public override void Arrange()
    {
        IEnumerable<CharacterInformation> shown = m_TotalInformations;
        if (m_SortColorType > 0)
            shown = shown.Where(character => character.ColorType == m_SortColorType);
        m_DisplayInformations =
        [
            .. shown
                .OrderByDescending(character => character.Grade)
                .ThenByDescending(character => character.Level)
                .ThenBy(character => character.CharacterId),
        ];
        m_UserSlotCount = m_DisplayInformations.Count;
    }

    /// <summary>The grid has no row past its heroines.</summary>
    public override void UpdateMinMaxIndex()
    {
        if (m_WrapContent is null)
            return;
        var rows = Math.Max(1, (m_DisplayInformations.Count + m_ColummCount - 1) / m_ColummCount);
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (-(rows - 1), 0);
    }

    public override void UpdateItemCounter() => UpdateItemCounter(m_TotalInformations.Count, m_TotalInformations.Count);

    public override void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<CharacterCardGroup>(includeInactive: true) is not { } group)
            return;
        group.Display();
        var first = Math.Abs(realIndex) * group.Count;
        for (var k = 0; k < group.Count; k++)
            UpdateItem(group.FindCard(k), first + k);
    }

    public override void UpdateItem(IItemCard? item, int index)
    {
        if (item is not CharacterCard card)
            return;
        if (!m_Cards.Contains(card))
            m_Cards.Add(card);
        var character = FindInformation(index);
        card.Object.Active = character is not null;
        if (character is null)
            return;
        card.UpdateCharacterInformation(character);
        card.EnabledPopupInfo = false;
        card.DisableLabel();
        card.MountStigmaMode();
        card.OnClick = OnCardClick;
        var chosen = m_ItemPlatter.CurrentCharacter?.UniqueId == character.UniqueId;
        card.IsSelect = chosen;
        if (chosen)
            m_SelectedCard = card;
        else if (m_SelectedCard == card)
            m_SelectedCard = null;
    }

    public void OnCardClick(CharacterCard card)
    {
        if (card.CharacterInformation is not { } character)
            return;
        SelectedCard = card;
        var platter = m_ItemPlatter;
        platter.CurrentCharacter = character;
        platter.SlotDisplayer.ResetStigmSlots(null);
        platter.CurrentBoard.ForceDisplay = true;
        platter.CurrentBoard = platter.CurrentBoard;
        platter.DefaultCharacterHandlers.CanChange = true;
        platter.DefaultCharacterHandlers.CanMount = true;
        platter.EnableMountHandler();
    }
}
