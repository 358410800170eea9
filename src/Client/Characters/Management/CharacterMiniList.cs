/*
 * Fills a wrapping scroll strip with the player's characters of card type Nomal and lets a tap
 * switch the one on the management screen. OnAwake reads, filters and sorts them and fixes the
 * number of slots; OnStart then sets the index range and scrolls to the current character. The
 * wrap content gets OnUpdateItem as its callback for filling cards by index. A tap goes through
 * OnCardClick to the agent, then moves the mark. CharacterManagementScene.Character decides which
 * card starts out marked, and m_Selected remembers it.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>The sideways strip of heroines on her screen; a tap puts another heroine on the screen.</summary>
/// <remarks>It is filled once, as the screen opens; later changes reach it only through <see cref="UpdateCharacterInfo"/>.</remarks>
public sealed class CharacterMiniList : MonoBase
{
    public const int MaximumCenterLimit = 7;
    public const int MinimumCenterLimit = 4;
    public const int MiniListItemAmount = 12;

    public ScrollView m_ScrollView = null!;
    public Panel m_ScrollPanel = null!;
    public CustomUIWrapContent m_WrapContent = null!;
    UIScrollBounds? m_ScrollBounds;
    ChangableCharacterManagementScene? m_ManagementAgent;
    /// <summary>
    /// Set once, in OnAwake, to the number of characters or MiniListItemAmount, whichever is
    /// larger: 5 characters still give 12 slots, and slots 5 to 11 have no character.
    /// </summary>
    int m_DefaultSlotCount;
    List<CharacterInformation> m_Informations = [];
    CharacterCard? m_Selected;

    public ChangableCharacterManagementScene ManagementAgent
    {
        set => m_ManagementAgent = value;
    }

    /// <summary>
    /// The live list: UpdateCharacterInfo changes it in place, but SortInformations puts a new list
    /// in its stead, so a reference kept from before a sort goes out of date.
    /// </summary>
    public IReadOnlyList<CharacterInformation> Informations => m_Informations;

    protected override void OnAwake()
    {
        base.OnAwake();
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        m_ScrollBounds = m_WrapContent.Object.Get<UIScrollBounds>();
        if (Networker.Data.HasEntry(DataKeys.Characters))
        {
            m_Informations =
            [
                .. Networker
                    .Data.Find(DataKeys.Characters)
                    .Select(packet => new CharacterInformation(packet))
                    .Where(info => info.CharacterData is not null && info.CardType == eCharacterCardType.Nomal),
            ];
            SortInformations();
        }
        m_DefaultSlotCount = Math.Max(m_Informations.Count, MiniListItemAmount);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Init();
    }

    public void Init()
    {
        UpdateMinMaxIndex();
        ResetScroll();
    }

    public void UpdateMinMaxIndex() => (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (0, m_DefaultSlotCount - 1);

    public void ResetScroll()
    {
        m_ScrollBounds?.UpdateScroll();
        m_ScrollView.Position = Vector2.Zero;
        // Without a current character, or with one who is not listed, the index is -1 and the
        // strip stays at its start.
        CenterOn(CharacterManagementScene.Character is { } shown ? FindInformationIndex(shown) : -1);
    }

    /// <summary>Deck members by deck, then new ones, then by grade, form, awakening and level; ties by the lowest id.</summary>
    public void SortInformations()
    {
        // Each key runs opposite to the wanted order, because the Reverse below turns the whole
        // list. Deck index 2 comes before 0 here and after it in the end; int.MaxValue, for no
        // deck, starts first and ends last.
        var sorted = m_Informations
            .OrderByDescending(info => info.BattleDeck is not null ? info.BattleDeckIndex : int.MaxValue)
            .ThenBy(info => info.New)
            .ThenBy(info => info.Grade)
            .ThenBy(info => info.ArousalType)
            .ThenBy(info => info.ArousalLevel)
            .ThenBy(info => info.Level)
            .ThenByDescending(info => info.CharacterId)
            .ToList();
        sorted.Reverse();
        m_Informations = sorted;
    }

    public void UpdateCharacterInfo(CharacterInformation? characterInfo)
    {
        if (characterInfo is null)
            return;
        var index = FindInformationIndex(characterInfo);
        if (index < 0)
            return;
        // The new model takes the old one's place; nothing is sorted again, even if her level or
        // deck has changed.
        m_Informations[index] = characterInfo;
        m_WrapContent.UpdateCurrentViewItems();
    }

    public int FindInformationIndex(CharacterInformation info) =>
        m_Informations.FindIndex(listed => listed.UniqueId == info.UniqueId);

    public CharacterInformation? FindInformation(int index) =>
        index >= 0 && index < m_Informations.Count ? m_Informations[index] : null;

    public void OnClickMiniListLeft() => Debug.Log("OnClickMiniListLeft()");

    public void OnClickMiniListRight() => Debug.Log("OnClickMiniListRight()");

    /// <summary>Keeps the first four and the last seven places at the ends of the strip.</summary>
    public void CenterOn(int itemIndex)
    {
        if (itemIndex < MinimumCenterLimit || !m_ScrollPanel.Exists())
            return;
        var count = m_Informations.Count;
        // With 20 characters, index 10 gives k = 7, which leaves three cards before hers; from
        // index 13 on, k stays at 13, the start of the last seven.
        var k = itemIndex < count - MaximumCenterLimit ? itemIndex - 3 : count - MaximumCenterLimit;
        SpringTo(new Vector2(-k * m_WrapContent.ItemSize, -k * m_WrapContent.ItemSize));
    }

    /// <summary>Brings the card to the middle of the strip, as far as its ends allow.</summary>
    public void CenterOn(SceneObject trans)
    {
        m_ScrollView.UpdateBounds();
        SpringTo(new Vector2(m_ScrollView.Centring(trans), 0));
    }

    const float SpringStrength = 6;

    /// <summary>The strip eases there sideways only, and never past its ends.</summary>
    void SpringTo(Vector2 target) => m_ScrollView.SpringTo(target.X, SpringStrength);

    void OnUpdateItem(SceneObject item, int wrapIndex, int realIndex)
    {
        if (item.GetInChildren<CharacterCard>(includeInactive: true) is not { } card)
            return;
        // The sign is dropped, so real indexes -5 and 5 both mean entry 5. From m_DefaultSlotCount
        // on, the card is left as it was.
        var index = Math.Abs(realIndex);
        if (index < m_DefaultSlotCount)
            UpdateItem(card, index);
    }

    void UpdateItem(CharacterCard card, int index)
    {
        // The character goes in first, since MakeDefaultSelectCard reads it back from the card;
        // past the end of the list the card is given null.
        card.UpdateCharacterInformation(FindInformation(index));
        card.OnClick = OnCardClick;
        card.IsNewLabel = false;
        card.EnableStigmaColor = true;
        MakeDefaultSelectCard(card);
    }

    public void MakeDefaultSelectCard(CharacterCard card)
    {
        if (card.CharacterInformation is { } info && info.UniqueId == CharacterManagementScene.Character?.UniqueId)
        {
            m_Selected = card;
            card.IsSelect = true;
            card.IsSellIcon = false;
        }
        else
            card.IsSelect = false;
    }

    public void OnCardClick(CharacterCard card)
    {
        if (card.CharacterInformation is not { } info)
            return;
        if (info.UniqueId == CharacterManagementScene.Character?.UniqueId)
        {
            Debug.Log("You did click on the current character card.");
            return;
        }
        // A tap changes nothing until an agent is set and at least one of its two views is
        // enabled.
        if (
            m_ManagementAgent is not { } agent
            || (!agent.SpineIllustratorInfo.Enable && !agent.ModelRotatorInfo.Enable)
        )
            return;
        agent.ChangeManagementCharacter(info);
        MakeCurrentSelectCard(card);
    }

    public void MakeCurrentSelectCard(CharacterCard card)
    {
        // The old mark goes before the new one is set, so that a card stays marked when both are
        // the same.
        if (m_Selected.Exists())
            m_Selected.IsSelect = false;
        card.IsSelect = true;
        m_Selected = card;
        var index = card.CharacterInformation is { } info ? FindInformationIndex(info) : -1;
        // With 20 characters only indexes 4 to 15 are centred; near the ends, or at -1 for an
        // unlisted card, the strip stays put.
        if (index >= MinimumCenterLimit && index < m_Informations.Count - MinimumCenterLimit)
            CenterOn(card.Object);
    }
}
