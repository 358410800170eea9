using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>
/// The base of the growth screens: the player's heroines as candidate materials in a grid, narrowed by the sort bar
/// and the screen's saved filter, a tap that picks or releases one, and the gold check before a request.
/// </summary>
/// <remarks>Each screen decides which heroines may be materials, what a pick does and which request it sends.</remarks>
public abstract partial class CommonCharacterUpgradeScene : CommonScene
{
    protected List<CharacterInformation> m_CharacterInformations = [];
    protected int m_MaxSlotCount = 30;
    protected int m_ColummCount = 5;
    protected int m_RareGrade = 4;
    protected bool m_LockCard;
    protected ArrangeInformationHolder m_ArrangeInfoHolder = ArrangeCriteria.ForCharacters();

    /// <summary>The faces of a material tab that is open and of one that is not.</summary>
    protected const string ChosenTab = "button square yellow",
        RestingTab = "button square blue";

    /// <summary>While true, taps on candidates are ignored.</summary>
    public bool LockCard
    {
        get => m_LockCard;
        set => m_LockCard = value;
    }

    public IReadOnlyList<CharacterInformation> CharacterInformations => m_CharacterInformations;

    /// <summary>The name that the screen loads by and keeps its filter under.</summary>
    protected abstract string ArrangeName { get; }

    public CharacterInformation? FindCharacterInformation(int index) =>
        index >= 0 && index < m_CharacterInformations.Count ? m_CharacterInformations[index] : null;

    /// <summary>The unique ids of the chosen candidates, in list order.</summary>
    public ulong[] FindSelectedCharacterCards() =>
        [.. m_CharacterInformations.Where(info => info.Selected).Select(info => info.UniqueId)];

    public bool FindSelectedRareCard() =>
        m_CharacterInformations.Any(info => info.Selected && info.Grade >= m_RareGrade);

    public DefaultSettingData? FindDefaultSettingData(string alias) => DataStorage.FindSetting(alias);

    public int FindVersionCharIndex(int characterID) => characterID.FindCharacterData()?.VersionCharIndex ?? 0;

    protected override void OnAwake()
    {
        base.OnAwake();
        try
        {
            m_MaxSlotCount = Networker.Data.Find(DataKeys.UserCharacterSlot);
            m_WrapContent.OnInitializeItem = OnUpdateItem;
            InitArrangeInfoHolder();
        }
        catch (Exception error)
        {
            Debug.LogError(error.Message);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_CharacterSort.OnClickSort = RenewalList;
        InitList();
    }

    /// <summary>Binds the filter to the heroine model and loads what was saved for this screen.</summary>
    public virtual void InitArrangeInfoHolder()
    {
        m_ArrangeInfoHolder.InitArrangeInformation(typeof(CharacterInformation));
        m_ArrangeInfoHolder.LoadInfo(ArrangeName);
    }

    public void InitList()
    {
        SetRows(m_MaxSlotCount / m_ColummCount);
        UpdateListItem();
        m_ScrollBounds?.UpdateScroll();
        m_ScrollView.ResetPosition();
        m_ScrollView.Bar?.Value = 0;
    }

    /// <summary>
    /// Rebuilds the candidates for the sort bar or the filter. The new models carry no marks, so the heroines chosen
    /// so far are released first, as if each had been tapped again, and the panel stays true to the grid.
    /// </summary>
    public void RenewalList()
    {
        foreach (var info in m_CharacterInformations.Where(info => info.Selected).ToList())
        {
            info.Selected = false;
            ReleaseMaterial(info);
        }
        UpdateListItem();
        OnCharacterSortCardButton();
    }

    /// <summary>Takes back what choosing the heroine did on the screen's panel.</summary>
    protected abstract void ReleaseMaterial(CharacterInformation info);

    public void ResetSelectCards()
    {
        foreach (var info in m_CharacterInformations)
            info.Selected = false;
        m_WrapContent.UpdateAllItem();
    }

    public virtual void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<CharacterCardGroup>(includeInactive: true) is not { } group)
            return;
        for (var i = 0; i < group.Count; i++)
            if (group.FindCharacterCard(i) is { } card)
                DisplayCharacterCard(card, Math.Abs(realIndex) * group.Count + i);
    }

    public virtual void DisplayCharacterCard(CharacterCard card, int index)
    {
        card.UpdateCharacterInformation(FindCharacterInformation(index));
        card.OnClick = OnCardClick;
        card.IsSlotPlus = false;
        card.EnableStigmaColor = true;
    }

    public virtual void OnCardClick(CharacterCard card)
    {
        if (m_LockCard || card.IsCardCover)
            return;
        SelectedCardAction(card);
    }

    /// <summary>Flips the pick of a card that may be used up, with its sound.</summary>
    public virtual void SelectedCardAction(CharacterCard card)
    {
        if (card.IsLock || card.IsUseLabel || card.IsLeader)
            return;
        card.IsSelect = !card.IsSelect;
        (card.IsSelect ? m_SelectCardSound : m_DeSelectCardSound).Play();
    }

    /// <summary>Lowest grade, form, arousal and level first, the newest heroine first among equals; then the bar's direction.</summary>
    public virtual void OnCharacterSortCardButton()
    {
        m_CharacterInformations =
        [
            .. m_CharacterInformations
                .OrderBy(info => info.Grade)
                .ThenBy(info => info.ArousalType)
                .ThenBy(info => info.ArousalLevel)
                .ThenBy(info => info.Level)
                .ThenByDescending(info => info.CharacterId),
        ];
        if (!m_CharacterSort.AscendingSort)
            m_CharacterInformations.Reverse();
        m_WrapContent.UpdateAllItem();
    }

    public virtual void OnLevelUpButton() => Debug.Log("OnLevelUpButton");

    public virtual void OnClickUpgradeHelpButton() => Debug.Log("OnClickUpgradeHelpButton");

    /// <summary>Offers the shop when the gold shown is short of the cost.</summary>
    public virtual bool CheckMaterialCost(int cost)
    {
        var gold =
            TopMainMenu.Instance?.Gold
            ?? (Networker.Data.HasEntry(DataKeys.UserSoftCoin) ? (int)Networker.Data.Find(DataKeys.UserSoftCoin) : 0);
        if (gold >= cost)
            return true;
        CommonPopupScene.OnClickOK = () => SceneLoader.LoadLevel("Shop");
        CommonPopupScene.DisplayMultiMessagePopup("ui_msg_lack_gold".FindDescription());
        return false;
    }

    /// <summary>The heroines that the sort bar and the filter let through; each screen narrows them further.</summary>
    public virtual void UpdateListItem()
    {
        m_CharacterInformations =
        [
            .. Networker
                .Data.FindOrEmpty(DataKeys.Characters)
                .Select(packet => new CharacterInformation(packet))
                .Where(info => PassesSort(info) && IsCandidate(info))
                .Where(m_ArrangeInfoHolder.Admits),
        ];
        SetRowsFor(m_CharacterInformations.Count);
    }

    /// <summary>Rows for the candidates and one more, and never fewer than three, so that an empty grid still shows.</summary>
    protected void SetRowsFor(int count) => SetRows(Math.Max(3, count / m_ColummCount + 1));

    /// <summary>Whether the heroine may be a material of this screen.</summary>
    protected abstract bool IsCandidate(CharacterInformation info);

    protected bool PassesSort(CharacterInformation info) =>
        (m_CharacterSort.Attribute < 1 || m_CharacterSort.Attribute == info.Attribute)
        && (m_CharacterSort.Job < 1 || m_CharacterSort.Job == info.Job);

    /// <summary>Neither the target nor one that is held: the leader, a locked one, one in a deck or on dispatch.</summary>
    protected static bool IsFree(CharacterInformation info) =>
        !info.Leader
        && !info.Lock
        && !info.Use
        && !info.IsOutOnMission
        && info.UniqueId != CharacterManagementScene.Character?.UniqueId;

    public virtual void OnBack()
    {
        if (AdditiveHistory.Count >= 1)
            return;
        SceneLoader.LoadPrevLevel(false);
    }

    public void OnGoMain()
    {
        Debug.Log("OnGoMain");
        LoadScene("Main");
    }

    public void OnArrangeSetupButton() =>
        CharacterArrangePopupScene.Display(
            ArrangeName,
            m_CharacterInformations,
            _ =>
            {
                m_ArrangeInfoHolder.LoadInfo(ArrangeName);
                RenewalList();
            },
            null
        );

    protected static void Refuse(string key) => CommonPopupScene.DisplaySingleMessagePopup(key.FindDescription());

    void SetRows(int rows)
    {
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (-(Math.Max(rows, 1) - 1), 0);
        m_WrapContent.UpdateAllItem();
    }
}
