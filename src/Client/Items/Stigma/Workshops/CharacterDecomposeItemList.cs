/*
 * Feeds a scrolling grid of heroine cards from two lists: m_TotalInformations, rebuilt from the
 * network data by MakeCollections, and m_DisplayInformations, the subset that Arrange filters out
 * of it. MakeCollections must run before Arrange, and Arrange before UpdateItem fills cards by
 * index. A tap goes to OnCardClick, which flips the card's tick within Limit and refreshes the
 * counter.
 */
using Quillane.Client.Characters;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>The heroines that may be broken up into pieces: in no deck and not locked, in the stored order.</summary>
public sealed class CharacterDecomposeItemList : ScrollItemList
{
    public Label? m_CounterSeperator;
    List<CharacterInformation> m_DisplayInformations = [];
    /// <summary>
    /// Null until MakeCollections or the Collections setter fills it; readers treat null as an
    /// empty list.
    /// </summary>
    List<CharacterInformation>? m_TotalInformations;

    public override IEnumerable Collections
    {
        get => m_TotalInformations ?? [];
        set => m_TotalInformations = [.. value.OfType<CharacterInformation>()];
    }

    public override ICollection ViewItems => m_DisplayInformations;

    /// <summary>
    /// Reads the ticks from the total list, not the displayed one, so the result follows the stored
    /// order.
    /// </summary>
    public CharacterInformation[] SelectedInformations =>
        [.. (m_TotalInformations ?? []).Where(character => character.Selected)];

    /// <summary>The most heroines that one request takes.</summary>
    public int Limit => FindDefaultSettingData("stigma_disassemble_2")?.Value1 ?? 0;

    /// <summary>
    /// Compares UniqueId because MakeCollections creates new objects for the same heroines; gives
    /// -1 for one that is not displayed.
    /// </summary>
    public int FindInformation(CharacterInformation character) =>
        m_DisplayInformations.FindIndex(shown => shown.UniqueId == character.UniqueId);

    public CharacterInformation? FindInformation(int index) => m_DisplayInformations.ElementAtOrDefault(index);

    public bool HasInformation(int index) => index >= 0 && index < m_DisplayInformations.Count;

    public override void MakeCollections()
    {
        // Without a character entry the earlier list is kept rather than emptied.
        if (!Networker.Data.HasEntry(DataKeys.Characters))
            return;
        m_TotalInformations =
        [
            .. Networker.Data.FindOrEmpty(DataKeys.Characters).Select(packet => new CharacterInformation(packet)),
        ];
    }

    public override void Arrange()
    {
        if (m_TotalInformations is not { Count: > 0 } total)
        {
            m_DisplayInformations = [];
            return;
        }
        m_DisplayInformations = [.. total.Where(character => !character.Use && !character.Lock)];
        InitList();
    }

    public override void UpdateItem(IItemCard? item, int index)
    {
        if (item is not CharacterCard card || card.Object.IsDestroyed)
            return;
        card.UpdateCharacterInformation(FindInformation(index));
        card.OnClick = OnCardClick;
        card.EnabledPopupInfo = false;
        card.IsNewLabel = false;
        card.Object.Active = IsItemSlot(index);
    }

    public void OnCardClick(CharacterCard card)
    {
        if (
            card.Object.IsDestroyed
            || card.CharacterInformation is null
            || card.IsCardCover
            || card.IsLock
            || card.IsUseLabel
        )
            return;
        // The limit only stops new ticks: with 10 of 10 chosen, a ticked card can still be
        // unticked. A missing setting makes Limit 0, so every new tick ends in the notice.
        if (SelectedInformations.Length < Limit || card.IsSelect)
            card.IsSelect = !card.IsSelect;
        else
            Notice.DisplayTableText("ui_character_8");
        UpdateItemCounter();
    }

    public override void UpdateItemCounter()
    {
        var (count, limit) = (SelectedInformations.Length, Limit);
        UpdateItemCounter(count, limit);
        // The warning colour starts at the limit itself: with a limit of 10, 9 is plain and 10 is
        // warned.
        var colour = count < limit ? Palette.Text : Palette.Warning;
        foreach (var label in (Label?[])[m_PresentCountText, m_MaxCountText, m_CounterSeperator])
            label?.Color = colour;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_UserSlotCount = Networker.Data.Find(DataKeys.UserCharacterSlot);
    }
}
