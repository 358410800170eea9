/*
 * Runs the graded guide: it copies the server's progress from Networker.Data, builds the rows of
 * the group on view and sends reward claims. Load queries the server and then opens the scene;
 * OnAwake sets Instance and reads the tables, and OnStart calls Reset. Reset passes the current
 * step through ApplyGuildData and UpdateGroup, which draw the tabs, gauge and list. Built groups
 * are cached in m_Guides, which must be cleared when the current step changes. A paid claim goes
 * through Claimed and Relist to GuidePopupReward, whose closing calls Reset again.
 */
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>The three tiers of the guide.</summary>
public enum eClassButton
{
    Basic = 0,
    Middle = 1,
    High = 2,
}

/// <summary>
/// The graded guide over the lobby: three tiers of six groups of steps, the current step, the rewards and the group
/// gauge. The server decides all progress; the popup draws what it reports and sends the claims.
/// </summary>
public sealed partial class GuideScene : AdditiveScene
{
    public const string SceneName = "Guide";

    static GuideScene? m_Instance;

    /// <summary>What closing the guide does; the opener sets it, and it stays set.</summary>
    public static Action? CloseAction;

    static GuideScene() => Runtime.Defaults(() => (m_Instance, CloseAction) = (null, null));

    /// <summary>The billboard's pictures, and the voices that the reward popup plays for them, in the same order.</summary>
    public static readonly string[] BillboardPictures =
    [
        "CharacterCards/card_corvanthea",
        "CharacterCards/card_jorra",
        "CharacterCards/card_brisolde",
    ];
    public static readonly string[] BillboardVoices =
    [
        "voices/corvanthea_greet",
        "voices/jorra_greet",
        "voices/brisolde_greet",
    ];

    public static GuideScene? Instance => m_Instance;

    readonly Dictionary<int, GuideGroupnfo> m_Guides = [];
    /// <summary>
    /// The group of the step last given to ApplyGuildData; a click on a tab moves only
    /// m_CurrentGroupID, the group on view.
    /// </summary>
    int m_GroupID;

    /// <summary>True keeps the table's order and moves to the current step; false sorts the rows by state.</summary>
    public bool IsAnimation = true;
    GuideTaps m_Tabs = null!;
    GuideList m_List = null!;
    GuideMileage m_Mileage = null!;
    GuideLevel m_Level = null!;
    /// <summary>
    /// The first step of each tier's first group, indexed by tier 0 to 2 like m_LevelIDs; 0 where
    /// the group has no row or no steps.
    /// </summary>
    readonly List<int> m_DefaultIDs = [];
    SceneObject[] m_LevelButtons = [];
    protocolsGuideInfo m_CurrentGuildInfo = new(0, GuideState.progress, 0);
    readonly Dictionary<int, GuideState> m_GroupStates = [];
    int m_CurrentGroupID;
    EventCamera m_Camera = null!;
    readonly List<int> m_LevelIDs = [1, 7, 13];
    /// <summary>
    /// Read from guide_show_type; at 1 or more GuideTap.DisplayLock leaves the tabs uncovered.
    /// </summary>
    public int ControlValue1;
    public int ControlValue2;
    public string HideText = "? ? ?";

    /// <summary>Step types whose counter reads only done or not done.</summary>
    readonly List<int> m_ExceptionTypes = [];
    /// <summary>
    /// False for a delay of 0.1 after a tab click; GuideTap ignores clicks meanwhile.
    /// </summary>
    bool m_CanTab = true;

    public override string AdditiveName => SceneName;

    public int GroupID => m_GroupID;
    public GuideLevel Level => m_Level;
    public IReadOnlyDictionary<int, GuideState> GroupStates => m_GroupStates;
    public IReadOnlyList<int> LevelIDs => m_LevelIDs;
    public IReadOnlyList<int> ExceptionTypes => m_ExceptionTypes;
    public bool CanTab => m_CanTab;
    public GuideList List => m_List;
    public IReadOnlyDictionary<int, GuideGroupnfo> Guides => m_Guides;

    public protocolsGuideInfo CurrentGuildInfo
    {
        get => m_CurrentGuildInfo;
        set
        {
            m_CurrentGuildInfo = value;
            Reset();
        }
    }

    /// <summary>Asks the server for the guide and opens it.</summary>
    public static void Load()
    {
        SimpleLoading.Show();
        Networker.Do.GuideListupQuery(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "guide listup request is failure.");
                    return;
                }
                Replies.Try("guide listup exception. [{0}]", Show);
            }
        );
    }

    public static void Show() => Show(SceneName);

    public static void Hide() => Hide(SceneName);

    protected override void OnAwake()
    {
        base.OnAwake();
        m_Instance = this;
        m_CanTab = true;
        ApplyDefaultIDs();
        ApplyControlValues();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Reset();
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        // Only the registered scene clears the field, so a late destroy cannot wipe a newer
        // scene's registration.
        if (m_Instance == this)
            m_Instance = null;
    }

    public void ApplyDefaultIDs()
    {
        m_DefaultIDs.Clear();
        foreach (var group in m_LevelIDs)
            m_DefaultIDs.Add(FindGuideGroupData(group));
        Debug.Log(string.Join(",", m_DefaultIDs));
    }

    public void ApplyControlValues()
    {
        if (DataStorage.FindSetting("guide_show_type") is { } row)
            (ControlValue1, ControlValue2) = (row.Value1, row.Value2);
        else
            Debug.LogError("not found <DefaultSettingData>key :  guide_show_type");
    }

    public static int FindGuideGroupData(int groupID) =>
        DataStorage.Find<GuideGroupData>(groupID) is { GuideIDs: [var first, ..] } ? first : 0;

    /// <summary>
    /// Rebuilds the view from Networker.Data, in a fixed order. InsertInfo loads the step and the
    /// cap below may change it; ChangeLevel follows UpdateLevel because the tabs number themselves
    /// from Level.CurrentLevel; m_Guides is cleared before ApplyGuildData because CheckGroupID
    /// skips cached groups.
    /// </summary>
    public void Reset()
    {
        InsertInfo();
        var open = DataStorage.FindSetting("guide_open_level")?.Value1 ?? 1;
        // visible is how many level buttons get activated, limit the lowest step id held back, and
        // end the step shown in its place. A setting other than 1 to 3 activates no button here
        // and leaves ids below int.MaxValue uncapped.
        var (visible, limit, end) = open switch
        {
            1 => (0, 2001, 1610),
            2 => (2, 3001, 2605),
            3 => (3, 4001, 3605),
            _ => (0, int.MaxValue, 0),
        };
        for (int i = 0; i < Math.Min(visible, m_LevelButtons.Length); i++)
            m_LevelButtons[i].Activate();
        // With guide_open_level 2, a current step 3001 in progress becomes step 2605 in receive,
        // so CheckGroupID marks that step as received too. A state other than progress is kept.
        // Only the client's copy changes.
        if (m_CurrentGuildInfo.GuideId >= limit)
            m_CurrentGuildInfo = m_CurrentGuildInfo with
            {
                GuideId = end,
                GuideState =
                    m_CurrentGuildInfo.GuideState == GuideState.progress
                        ? GuideState.receive
                        : m_CurrentGuildInfo.GuideState,
            };
        m_Level.UpdateLevel(m_CurrentGuildInfo.GuideId);
        m_Tabs.ChangeLevel();
        m_Guides.Clear();
        ApplyGuildData(m_CurrentGuildInfo.GuideId);
    }

    public void InsertInfo()
    {
        m_CurrentGuildInfo = Networker.Data.HasEntry(DataKeys.GuideCurrent)
            ? new protocolsGuideInfo(Networker.Data.Find(DataKeys.GuideCurrent))
            : new(0, GuideState.progress, 0);
        Debug.LogFormat(
            "current {0} {1} {2}",
            m_CurrentGuildInfo.GuideId,
            m_CurrentGuildInfo.GuideState,
            m_CurrentGuildInfo.CurrentCount
        );
        // Emptied first so that a group the server no longer reports does not linger; for a
        // repeated GroupId the last entry wins.
        m_GroupStates.Clear();
        foreach (var group in Networker.Data.FindOrEmpty(DataKeys.GuideGroups))
            m_GroupStates[group.GroupId] = group.GroupState;
    }

    /// <summary>
    /// Redraws for the tier chosen in Level without reading Networker.Data again, so a step capped
    /// by Reset stays capped.
    /// </summary>
    public void ResetByLevel()
    {
        m_Tabs.ChangeLevel();
        m_Guides.Clear();
        ApplyGuildData(FindGuideIDByLevel());
    }

    /// <summary>The current step when it lies in the chosen tier, else the default step of the tier's first group.</summary>
    public int FindGuideIDByLevel()
    {
        var group = DataStorage.Find<GuideData>(m_CurrentGuildInfo.GuideId)?.GroupID ?? 0;
        // Groups up to 6 are tier 0, 7 to 12 tier 1, and 13 up tier 2. With the current step in
        // group 8, choosing tier 2 gives m_DefaultIDs[2] and choosing tier 1 gives the current
        // step. A step without a row counts as tier 0.
        var tier =
            group > 12 ? 2
            : group > 6 ? 1
            : 0;
        return tier != m_Level.CurrentLevel ? m_DefaultIDs[m_Level.CurrentLevel] : m_CurrentGuildInfo.GuideId;
    }

    public void ApplyGuildData(int guideID)
    {
        if (DataStorage.Find<GuideData>(guideID) is not { } row)
            return;
        m_GroupID = row.GroupID;
        // The covers depend on CurrentGuildInfo and not on guideID, so viewing another tier does
        // not unlock it.
        m_Tabs.ApplyLock();
        m_CurrentGroupID = row.GroupID;
        UpdateGroup(row.GroupID);
    }

    public void UpdateGroup(int groupID)
    {
        m_CurrentGroupID = groupID;
        CheckGroupID(groupID);
        if (DataStorage.Find<GuideGroupData>(groupID) is not { } row || !m_Guides.TryGetValue(groupID, out var group))
            return;
        m_Tabs.UpdateTap(groupID);
        m_Mileage.Display(group.Progress, row);
        m_List.Info = group;
        m_List.InitScrollList();
    }

    /// <summary>Builds a group's rows against the current step, once between two rebuilds.</summary>
    public void CheckGroupID(int groupID)
    {
        if (m_Guides.ContainsKey(groupID) || DataStorage.Find<GuideGroupData>(groupID) is not { } row)
            return;
        var group = new GuideGroupnfo(row);
        var (id, state, count) = (
            m_CurrentGuildInfo.GuideId,
            m_CurrentGuildInfo.GuideState,
            m_CurrentGuildInfo.CurrentCount
        );
        for (int i = 0; i < row.GuideIDs.Length; i++)
        {
            if (DataStorage.Find<GuideData>(row.GuideIDs[i]) is not { } data)
                continue;
            var info = new GuideInfo(data, DataStorage.Find<GuideRewardData>(data.RewardID));
            // Step ids must rise along the guide: an id below the current one is taken as received
            // with its full count, and a higher one keeps the state and count that GuideInfo
            // starts with.
            if (data.ID == id)
            {
                // Mapped by name, since the two enums are separate types and eGuideState's values
                // carry the sort order. Another server state reads as progress.
                info.State = state switch
                {
                    GuideState.receive => eGuideState.receive,
                    GuideState.complete => eGuideState.complete,
                    _ => eGuideState.progress,
                };
                info.Count = count;
                // i is the step's place in the group, and so the number of steps before it: the
                // third step gives 2 while in progress or complete, and 3 once received.
                group.Progress = i + (state == GuideState.receive ? 1 : 0);
            }
            else if (data.ID < id)
                (info.State, info.Count) = (eGuideState.receive, data.CompleteValue);
            group.GuideInfos.Add(info);
        }
        if (!IsAnimation)
        {
            // OrderBy is stable, so rows of one state keep the table's order. ToList must come
            // before Clear, because OrderBy is lazy and would read the emptied list.
            var sorted = group.GuideInfos.OrderBy(info => info.State).ToList();
            group.GuideInfos.Clear();
            group.GuideInfos.AddRange(sorted);
        }
        m_Guides[groupID] = group;
    }

    public void ClickTab()
    {
        m_CanTab = false;
        DelayAction(0.1f, DelayClickTab);
    }

    public void DelayClickTab() => m_CanTab = true;

    public void OnClickClose()
    {
        CloseAction?.Invoke();
        Hide();
    }

    /// <summary>
    /// Claims one step's reward. A failure hides the overlay at once; on success it stays up until
    /// Relist has run through its fetches. The popup gets Reset as its closing callback.
    /// </summary>
    public void RequestReward(GuideInfo info)
    {
        SimpleLoading.Show();
        Networker.Do.GuideRewardQuery(
            info.ID,
            (ok, response) =>
            {
                if (!ok)
                {
                    SimpleLoading.Hide();
                    Replies.ShowFailure(response, "guide reward request is failure.");
                    return;
                }
                Claimed(
                    info.RewardData?.RewardIDs ?? [],
                    () => Replies.Try("guide reward exception. [{0}]", () => GuidePopupReward.Show(info, Reset))
                );
            }
        );
    }

    public void RequestGroupReward(int groupID)
    {
        SimpleLoading.Show();
        Networker.Do.GuideGroupRewardQuery(
            groupID,
            (ok, response) =>
            {
                if (!ok)
                {
                    SimpleLoading.Hide();
                    Replies.ShowFailure(response, "guide reward request is failure.");
                    return;
                }
                Claimed(
                    [DataStorage.Find<GuideGroupData>(groupID)?.RewardID ?? 0],
                    () =>
                        Replies.Try(
                            "guide reward exception. [{0}]",
                            () => GuidePopupReward.Show(m_Guides[m_CurrentGroupID], Reset)
                        )
                );
            }
        );
    }

    /// <summary>
    /// After a paid claim: its reply has counted the purse on, which the bar shows. A heroine, a piece of equipment or
    /// a stigma that the reward made has a uid that the reply does not carry, so the list of its kind is fetched anew
    /// behind the overlay: every count shown afterwards holds it.
    /// </summary>
    static void Claimed(IEnumerable<int> itemIds, Action show)
    {
        // A set, so several items of one kind cause one fetch: two Character items and a
        // StigmataPiece queue ListupCharacter and ListupStigma. An id without an item row counts
        // as kind 0.
        var kinds = itemIds
            .Select(id => (eMailDirectionType)(DataStorage.Find<ItemData>(id)?.ItemDirectionType ?? 0))
            .ToHashSet();
        Queue<Action<ReplyCallback>> listups = [];
        if (kinds.Contains(eMailDirectionType.Character))
            listups.Enqueue(Networker.Do.ListupCharacter);
        if (kinds.Contains(eMailDirectionType.Equipment))
            listups.Enqueue(Networker.Do.ListupEquipment);
        if (kinds.Overlaps(StigmaKinds))
            listups.Enqueue(Networker.Do.ListupStigma);
        Relist(listups, show);
    }

    static readonly eMailDirectionType[] StigmaKinds =
    [
        eMailDirectionType.Stigmata,
        eMailDirectionType.StigmataPiece,
        eMailDirectionType.StigmataPieceRandom,
    ];

    /// <summary>A list that fails to come keeps the one cached: the reward is paid all the same.</summary>
    static void Relist(Queue<Action<ReplyCallback>> listups, Action show)
    {
        // Takes one fetch and calls itself from the reply, so the fetches run one after another.
        // With the queue empty, the overlay goes, the top bar is refreshed and show runs, in that
        // order.
        if (listups.TryDequeue(out var listup))
        {
            listup((_, _) => Relist(listups, show));
            return;
        }
        SimpleLoading.Hide();
        TopMainMenu.UpdateInformation();
        show();
    }
}
