/*
 * Lists the heroines of love mode in reused rows. InitData builds one info for each heroine in the
 * table, sorts them and starts the list; ApplyFilter, called by the search, picks from the full
 * list again and goes through the same sort and start. The wrap content calls OnUpdateItem with a
 * row and an index, and the matching info goes to that row's LoveCharacterItem.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>Every heroine of love mode, favourites first and then by love level; a tap enters love mode with her.</summary>
public sealed partial class LoveCharacterListScene : CommonScene
{
    public const string SceneName = "LoveCharacterList";

    /// <summary>Its pre-load step has nothing to fetch: the love manager listed the bonds before it came here.</summary>
    public static SceneData Info = null!;

    static LoveCharacterListScene() => Runtime.Defaults(() => Info = new Immediate());

    public static readonly Vector3 ScrollPosition = Vector3.Zero;
    public static readonly Vector2 ScrollOffset = Vector2.Zero;

    List<LoveCharacterItem> m_LoveCharacterItems = [];
    /// <summary>
    /// Every heroine in table order, the source of each filter. Both lists hold the same info
    /// objects, so a mark changed in a row outlasts the filter.
    /// </summary>
    List<LoveCharacterItemInfo> m_LoveCharacterItemInfosDefault = [];
    List<LoveCharacterItemInfo> m_LoveCharacterItemInfos = [];

    protected override void OnAwake()
    {
        base.OnAwake();
        m_LoveCharacterItems = [.. m_WrapContent.Object.GetAllInChildren<LoveCharacterItem>(includeInactive: true)];
        m_Search.SearchAction = ApplyFilter;
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitData();
    }

    public void InitData()
    {
        InitTable();
        SortFavorite();
        // Set before the list starts, because the refill fills the rows through it.
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        InitScrollList();
    }

    public void InitTable()
    {
        m_LoveCharacterItemInfos =
        [
            .. DataStorage
                .All<CharacterAttractGroupData>(row => row.ID > 0)
                .Select(row => new LoveCharacterItemInfo(row.ID)),
        ];
        m_LoveCharacterItemInfosDefault = [.. m_LoveCharacterItemInfos];
    }

    /// <summary>Stable: equal keys keep their order.</summary>
    public void SortFavorite() =>
        m_LoveCharacterItemInfos = [
            .. m_LoveCharacterItemInfos
                .OrderByDescending(info => info.IsFavorite)
                .ThenByDescending(info => info.LoveLevel),
        ];

    /// <summary>
    /// Indices run downwards from 0: five heroines give -4 to 0, and index -3 shows entry 3. With
    /// none, the minimum is 1 and the maximum 0, so OnUpdateItem hides whatever row it is given.
    /// </summary>
    public void InitScrollList()
    {
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - m_LoveCharacterItemInfos.Count, 0);
        m_Empty.ApplyActive(m_LoveCharacterItemInfos.Count == 0);
        StartRoutine(DelayUpdateScroll());
    }

    IEnumerator DelayUpdateScroll()
    {
        yield return Wait.EndOfFrame;
        m_ScrollView.UpdateBounds();
        // Only the parents are switched on here; OnUpdateItem then decides whether the row inside
        // shows.
        foreach (var item in m_LoveCharacterItems)
            item.Object.Parent?.Activate();
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.RefillRows();
        m_ScrollView.Stop();
        m_ScrollView.ResetPosition();
    }

    public void OnUpdateItem(SceneObject item, int wrapIndex, int realIndex)
    {
        if (item.GetInChildren<LoveCharacterItem>(includeInactive: true) is not { } row)
        {
            Debug.LogFormat("not found Item, realIndex: {0}", realIndex);
            return;
        }
        row.DisplayItem(
            realIndex > 0 || realIndex < m_WrapContent.MinIndex ? null : m_LoveCharacterItemInfos[-realIndex]
        );
    }

    /// <summary>Shows the heroines whose name holds the filter, exactly as typed.</summary>
    public void ApplyFilter(string filter)
    {
        // Case counts, but spaces at both ends are dropped; a blank filter brings back the full
        // list, since every name contains empty text.
        var trimmed = filter.Trim();
        m_LoveCharacterItemInfos =
        [
            .. m_LoveCharacterItemInfosDefault.Where(info =>
                info.ZedazarName.Contains(trimmed, StringComparison.Ordinal)
            ),
        ];
        SortFavorite();
        InitScrollList();
    }

    public void OnClickHome()
    {
        if (Empty)
            LoadScene(SceneLoader.LobbySceneName);
    }

    public void OnClickBack() => OnClickHome();

    public void OnClickSetupDeck() => Debug.Log("OnClickSetupDeck");

    sealed class Immediate : SceneData
    {
        protected override void PreLoad(Action proceed) => proceed();
    }
}
