/*
 * Runs the choice of an abyss floor, from the level list to the battle formation. OnStart reads
 * the listed run, builds the level rows and goes to the floors if a run is in play, or else
 * empties the cached abyss decks and shows the levels. DisplayStageList starts the elevator
 * cut-scene, whose callbacks steer the rest: UpdateDelegate loops it until OnEnterStage records a
 * floor, then speeds it up, and FinishedSequencer opens the formation scene when it ends. A reset
 * goes through a popup and a server query, and ReloadScene fetches the run again before it loads
 * the screen anew.
 */
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Startup;
using Quillane.Client.UI;
using Quillane.Engine.Sequences;

namespace Quillane.Client.Modes;

/// <summary>
/// The abyss: the list of its levels and the floors of one level, joined by the elevator, which loops while the player
/// chooses and speeds up into the descent once a floor is chosen. A level in play keeps the screen on its floors until
/// the run is reset for gems.
/// </summary>
public sealed partial class AbyssModeScene : CommonScene
{
    public const string SceneName = "AbyssMode";

    public static SceneInfo Info { get; private set; } = null!;

    static AbyssModeScene() => Runtime.Defaults(() => Info = new());

    /// <summary>Lists the run before the screen loads.</summary>
    public sealed class SceneInfo()
        : StageListing(done => Networker.Do.ListupAbyssStage(eBonusStageModeType.AbyssMode, done));

    /// <summary>
    /// Sequence time at which the idle ride rewinds. The lights repeat every three seconds of the
    /// six-second clip, so a value that is not a multiple of three makes them jump. It must also
    /// stay below the clip's length, or the ride ends with no floor chosen.
    /// </summary>
    public float m_LoopElevatorTime = 3.0f;
    public Curve m_ElevetorPlayBackCurve = Curve.Linear((0, 1), (1, 3));
    public float m_ScrollBarMoveDuration = 0.5f;
    public Curve m_ScrollviewMoveCurve = Curve.Linear((0, 0), (1, -1000));

    UIScrollBounds? m_ScrollBounds;
    AbyssStagePacket m_AbyssStageInfo;
    readonly List<AbyssStageItemInfo> m_AbyssDatas = [];
    AbyssStageData[] m_StageDatas = [];
    readonly List<AbyssLevelItem> m_LevelItems = [];
    AbyssLevelItem? m_CurrentLevelItem;
    AbyssStageItemInfo m_SelectStageItemInfo;
    /// <summary>
    /// Set by OnEnterStage and cleared by DisplayStageList; it blocks a second choice, ends the
    /// idle loop and lets FinishedSequencer go on.
    /// </summary>
    bool m_SelectedStageItem;
    int m_CurrentStageId;
    float m_CurrentTime;
    float m_EndTime;
    int m_ClearStageCount;
    /// <summary>
    /// True only for a run that the listing already holds, decided in OnStart; opening a level by
    /// tap leaves it false, so Back still returns to the level list.
    /// </summary>
    bool m_IsPlayLevel;

    public IReadOnlyList<AbyssStageItemInfo> AbyssDatas => m_AbyssDatas;
    public IReadOnlyList<AbyssLevelItem> LevelItems => m_LevelItems;
    public int CurrentStageId => m_CurrentStageId;
    public bool IsPlayLevel => m_IsPlayLevel;

    protected override void OnStart()
    {
        base.OnStart();
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        m_ScrollBounds = m_WrapContent.Object.Get<UIScrollBounds>();
        if (m_ScreenMessages.Length > 0)
            m_ScreenText.Text = m_ScreenMessages[Rng.Range(0, m_ScreenMessages.Length)].FindDescription();
        m_AbyssStageInfo = Networker.Data.Find(DataKeys.AbyssStageInfo);
        // The rows come before PlayingLevel, which looks for the run's level among them, and after
        // the packet, from which their groups are read.
        InitLevelList();
        m_IsPlayLevel = PlayingLevel();
        if (m_IsPlayLevel)
            DisplayStageList();
        else
        {
            ClearDeck();
            DisplayLevel();
            if (!(TutorialManager.Instance?.IsTutorial() ?? false) && m_SoundGroups.Length > 0)
                m_SoundGroups[0].Active = true;
        }
    }

    public void InitLevelList()
    {
        foreach (var old in m_LevelItems)
            old.Object.Destroy();
        m_LevelItems.Clear();
        var levels = DataStorage.All<AbyssDifficultyData>(row => row.ID > 0);
        bool blocked = false;
        for (int i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            var group = m_AbyssStageInfo.StageLevelGroups.FirstOrDefault(entry => entry.StageLevel == level.Difficulty);
            // A level without a usable group gets no row, and blocked keeps the value from the
            // level before it.
            if (group.StageLevel <= 0 || group.StageGroupId <= 0)
            {
                Debug.LogError("not found AbyssLevelGroupPacket");
                continue;
            }
            var copy = m_LevelItemInstance.Copy(m_Grid.Object);
            copy.Active = true;
            copy.Name = $"{m_LevelItemInstance.Name}_{i}";
            var item = copy.Get<AbyssLevelItem>()!;
            item.LevelDataId = level.ID;
            item.Clear = false;
            // Only the level just before counts: with difficulty 1 cleared and 2 not, level 2 is
            // free of this lock and level 3 has it. The grade condition is checked on top.
            var afterBefore = blocked && i > 0;
            item.Lock = afterBefore || !IsOpenLevel(level);
            // Where the grade is there, the lock is the level before, which the lock then names.
            if (afterBefore && IsOpenLevel(level) && AbyssLevels.TitleKey(levels[i - 1].Difficulty) is { } before)
                item.LockAfter(before.FindDescription());
            item.GroupId = group.StageGroupId;
            var chosen = item;
            item.OnClick = () =>
            {
                m_StageDatas = DataStorage.All<AbyssStageData>(row => row.StageGroup == chosen.GroupId);
                m_CurrentLevelItem = chosen;
                DisplayStageList();
            };
            m_LevelItems.Add(item);
            // The value looked up is the level, not its group: the server keeps the cleared levels by difficulty.
            blocked = !IsClearStageGroup(group.StageLevel);
        }
        m_LevelScrollView.UpdateBounds();
        m_LevelScrollView.ResetPosition();
    }

    public bool IsOpenLevel(AbyssDifficultyData level) =>
        Defines.OpenAllStage || Characters().Any(character => character.Grade >= level.GradeCondition);

    public bool IsClearStage(int id) => id > 0 && m_AbyssStageInfo.ClearAbyssStageIds.Contains(id);

    public bool IsClearStageGroup(int id) => m_AbyssStageInfo.ClearAbyssStageGroupIdss.Contains(id);

    public bool IsClearLevel(AbyssLevelGroupPacket group) =>
        DataStorage.All<AbyssStageData>(row => row.Difficulty == group.StageLevel).All(row => IsClearStage(row.ID));

    /// <summary>Whether a heroine of the level's grade still has strength; the open-all setting does not count here.</summary>
    public bool IsPossibleEntryStage()
    {
        if (m_CurrentLevelItem?.LevelData is not { } level)
            return false;
        return Characters().Any(character => character.Grade >= level.GradeCondition && character.HpRemain > 0);
    }

    /// <summary>
    /// Besides answering, it selects the run's level and loads its floors, which DisplayStageList
    /// then needs. On false both fields are left as they were.
    /// </summary>
    public bool PlayingLevel()
    {
        if (
            m_AbyssStageInfo.StageLevelId <= 0
            || m_AbyssStageInfo.LastStageId <= 0
            || DataStorage.Find<AbyssStageData>(m_AbyssStageInfo.LastStageId) is not { } last
        )
            return false;
        m_CurrentLevelItem = m_LevelItems.Find(item => item.GroupId == last.StageGroup);
        var group = m_CurrentLevelItem?.GroupId ?? last.StageGroup;
        m_StageDatas = DataStorage.All<AbyssStageData>(row => row.StageGroup == group);
        return true;
    }

    /// <summary>
    /// Walks the floors in table order and hands the open state on through openNext. A cleared
    /// floor whose next floor is not cleared raises the flag, and the next uncleared row in the
    /// list takes it, so the table has to list a floor before its successor. With floors 1 and 2 of
    /// four cleared, floor 2 raises the flag, floor 3 takes it and opens, floor 4 stays shut, and
    /// m_CurrentStageId ends on floor 3. With none cleared only a row with Number 1 opens; with all
    /// cleared the last row is the current one.
    /// </summary>
    public void UpdateListItem()
    {
        m_AbyssDatas.Clear();
        m_ClearStageCount = 0;
        bool openNext = false;
        foreach (var row in m_StageDatas)
        {
            bool clear = IsClearStage(row.ID);
            bool open;
            if (clear)
            {
                open = true;
                if (row.NextStageID > 0 && !IsClearStage(row.NextStageID))
                    openNext = true;
                m_ClearStageCount++;
            }
            else if (openNext)
                (open, openNext) = (true, false);
            else
                open = row.Number == 1;
            m_AbyssDatas.Add(new(row, open, clear));
            if (open)
                m_CurrentStageId = row.ID;
        }
    }

    public void InitStageList()
    {
        // The list counts downwards: ten floors give the range -9 to 0, and OnUpdateItem turns an
        // index back into a position with its absolute value. The floors are listed first because
        // the range takes their count.
        UpdateListItem();
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - m_AbyssDatas.Count, 0);
        m_ScrollBounds?.UpdateScroll();
        m_StageScrollView.UpdateBounds();
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.RefillRows();
        DelayAction(
            0,
            () =>
            {
                m_StageScrollView.Amount = 0;
                if (m_ClearStageCount >= 1)
                {
                    float size = m_WrapContent.ItemSize;
                    // The size cancels out, leaving cleared over total: 3 of 10 floors scroll to
                    // 0.3. The check above also keeps the total from being 0 here.
                    StartRoutine(MoveScrollBar(m_ClearStageCount * size / (size * m_AbyssDatas.Count)));
                }
            }
        );
        m_ElevatorSequencer.Stop();
    }

    /// <summary>Brings the first floors not yet cleared into view.</summary>
    public IEnumerator MoveScrollBar(float targetValue)
    {
        yield return Wait.Seconds(0.5f);
        float from = m_StageScrollView.Amount;
        // The move takes m_ScrollBarMoveDuration, half a second, and the rest of the one-second
        // loop holds the target at factor 1. A duration above one second would stop short of the
        // target.
        for (float t = 0; t <= 1.0f; t += Clock.Delta)
        {
            m_StageScrollView.Amount = float.Lerp(from, targetValue, Math.Clamp(t / m_ScrollBarMoveDuration, 0, 1));
            yield return null;
        }
    }

    public void OnUpdateItem(SceneObject go, int wrapIndex, int realIndex)
    {
        if (go.GetInChildren<AbyssItem>() is { } item)
            DisplayBonusItem(item, Math.Abs(realIndex));
    }

    public void DisplayBonusItem(AbyssItem item, int index)
    {
        if (index < 0 || index >= m_AbyssDatas.Count)
            return;
        item.UpdateItem(m_AbyssDatas[index]);
        // Rows are reused, so the handler is replaced and not added, and it reads the row's floor
        // at the time of the tap.
        item.OnClick = () => OnEnterStage(item.AbyssData);
    }

    /// <summary>A floor that cannot be entered is ignored, so a tap on a locked row never starts the descent.</summary>
    void OnEnterStage(AbyssStageItemInfo info)
    {
        if (m_SelectedStageItem || !info.IsOpen || info.IsClear)
            return;
        if (!IsPossibleEntryStage())
        {
            CommonPopupScene.DisplaySingleMessagePopup("ui_abyss_39".FindDescription());
            return;
        }
        m_SelectStageItemInfo = info;
        m_SelectedStageItem = true;
        foreach (var hidden in m_DisableObjects)
            hidden.Active = false;
        StartRoutine(MoveScrollView());
    }

    /// <summary>The floors sink away as the lift descends.</summary>
    public IEnumerator MoveScrollView()
    {
        float end = m_ScrollviewMoveCurve.Duration;
        var start = m_StagePanel.LocalPosition;
        for (float t = 0; t <= end; t += Clock.Delta)
        {
            // Offset from the position at the start, not from the last frame, so the curve gives
            // the total shift: -500 after half a second and about -1000 at the end.
            m_StagePanel.LocalPosition = start with { Y = start.Y + m_ScrollviewMoveCurve.Evaluate(t) };
            yield return null;
        }
    }

    public void DisplayStageList()
    {
        m_StagePanel.Active = true;
        m_ScreenRoot.Active = false;
        PlayTweener(m_StagePanel, null);
        PlayTweener(m_LevelPanel, () => m_LevelPanel.Active = false);
        foreach (var tween in m_Tweeners)
            tween.PlayForward();
        // InitStageList stops the sequence, so it has to come before the restart below.
        InitStageList();
        m_SelectedStageItem = false;
        m_CurrentTime = 0;
        m_EndTime = m_ElevetorPlayBackCurve.Duration;
        // Removing first keeps one subscription however often a level is opened.
        m_ElevatorSequencer.Finished -= FinishedSequencer;
        m_ElevatorSequencer.Finished += FinishedSequencer;
        m_ElevatorSequencer.Updated -= UpdateDelegate;
        m_ElevatorSequencer.Updated += UpdateDelegate;
        m_ElevatorSequencer.Time = 0;
        m_ElevatorSequencer.Rate = 1;
        // Looping is done by UpdateDelegate, so the clip itself must be able to end and raise
        // Finished.
        m_ElevatorSequencer.Loop = false;
        m_ElevatorSequencer.Play();
    }

    public void DisplayLevel()
    {
        m_LevelPanel.Active = true;
        m_ScreenRoot.Active = true;
        if (m_StagePanel.Active)
        {
            PlayReverseTweener(m_StagePanel, () => m_StagePanel.Active = false);
            PlayReverseTweener(m_LevelPanel, null);
            foreach (var tween in m_Tweeners)
                tween.PlayReverse();
        }
        m_ElevatorSequencer.Time = 0;
        m_ElevatorSequencer.Stop();
    }

    public static void PlayTweener(SceneObject target, Action? finished) => Play(target, finished, forward: true);

    public static void PlayReverseTweener(SceneObject target, Action? finished) =>
        Play(target, finished, forward: false);

    static void Play(SceneObject target, Action? finished, bool forward)
    {
        if (target.Get<WidgetTween>() is not { } tween)
            return;
        // Drops the callback of a fade that may still be running; otherwise opening a level soon
        // after Back would end with the old callback hiding the floors.
        tween.Finished.Clear();
        if (finished is not null)
            tween.Finished.Add(finished);
        tween.Play(forward);
    }

    /// <summary>The first seconds loop while the player chooses; a chosen floor speeds the lift up along its curve.</summary>
    public void UpdateDelegate(CutScene sequencer, float newRunningTime)
    {
        // A floor chosen at 1.5 s leaves 4.5 s of clip: the first second covers about 2 of them as
        // the rate climbs from 1 to 3, and the other 2.5 pass in about 0.8 s. Past m_EndTime the
        // rate stays at its last value.
        if (!m_SelectedStageItem && newRunningTime >= m_LoopElevatorTime)
            sequencer.Time = 0;
        else if (m_SelectedStageItem && m_CurrentTime <= m_EndTime)
        {
            m_CurrentTime += Clock.Delta;
            sequencer.Rate = m_ElevetorPlayBackCurve.Evaluate(m_CurrentTime);
        }
    }

    public void FinishedSequencer(CutScene sequencer)
    {
        Debug.Log("FinishedSequencer");
        if (!m_SelectedStageItem || !m_SelectStageItemInfo.IsOpen || m_SelectStageItemInfo.IsClear)
            return;
        if (m_CurrentLevelItem is { } level)
            Networker.Data.Store(DataKeys.AbyssModeLevelDatasetId, level.LevelDataId);
        AbyssBattleFormationScene.LoadBattleFormationScene(m_SelectStageItemInfo.TableData.ID);
    }

    /// <summary>Empties the abyss decks in the cache only: a new run starts from an empty squad.</summary>
    public void ClearDeck()
    {
        if (!Networker.Data.HasEntry(DataKeys.UserBattleDecks))
            return;
        var decks = Networker.Data.Find(DataKeys.UserBattleDecks);
        foreach (var deck in decks.Where(deck => deck.DeckType == protocols.DeckType.Abyss))
            (deck.leaderId, deck.CharId0, deck.CharId1, deck.CharId2, deck.CharId3, deck.CharId4) = (0, 0, 0, 0, 0, 0);
        Networker.Data.Store(DataKeys.UserBattleDecks, decks);
    }

    public void OnBack()
    {
        if (AdditiveHistory.Count >= 1)
            return;
        // Only a level opened by tap, with no floor chosen yet, returns to the level list; a run
        // in play or a started descent leaves the screen.
        if (!m_IsPlayLevel && m_StagePanel.Active && !m_SelectedStageItem)
            DisplayLevel();
        else
            SceneLoader.LoadPrevLevel(false);
    }

    public void OnGoMain()
    {
        Debug.Log("OnGoMain");
        LoadScene(SceneLoader.LobbySceneName);
    }

    public void OnMapButton()
    {
        Debug.Log("OnMapButton");
        if (m_CurrentLevelItem is { } level)
            AbyssMapPopupScene.Show(level, m_CurrentStageId);
    }

    public void OnResetButton()
    {
        Debug.Log("OnResetButton");
        if (!m_IsPlayLevel)
        {
            CommonPopupScene.DisplaySingleMessagePopup("ui_abyss_41".FindDescription());
            return;
        }
        if ((TopMainMenu.Instance?.Gem ?? 0) < m_AbyssStageInfo.ResetCost)
        {
            CommonPopupScene.OnClickOK = () =>
            {
                ShopScene.CurrentTap = eShopTapType.Gem;
                SceneLoader.LoadLevel(ShopScene.SceneName);
                SceneLoader.ClearLoadedLevelInfos();
            };
            CommonPopupScene.DisplayMultiMessagePopup("ui_msg_lack_cash".FindDescription());
            return;
        }
        // Both actions are registered before Show, as the popup keeps them in static fields. The
        // board, hidden while floors are shown, returns for the question and goes again on cancel.
        AbyssResetPopupScene.OnClickOK(Reset);
        AbyssResetPopupScene.OnClickCancel(() => m_ScreenRoot.Active = false);
        m_ScreenRoot.Active = true;
        m_ScreenText.Text = "ui_abyss_40".FindDescription();
        AbyssResetPopupScene.Show(m_AbyssStageInfo.ResetCost);
    }

    void Reset()
    {
        SimpleLoading.Show();
        Networker.Do.AbyssBattleResetQuery(
            (ok, _, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "AbyssBattleResetQuery request is failure.");
                    return;
                }
                TopMainMenu.UpdateInformation();
                CompletePopupManager.DoComplete();
                DelayAction(0.1f, ReloadScene);
            }
        );
    }

    /// <summary>Opens the screen anew on a fresh list, with the challenge hub and the lobby behind it.</summary>
    public void ReloadScene()
    {
        // On success the loading cover is left up for the scene change; only a failure takes it
        // down here.
        SimpleLoading.Show();
        Networker.Do.ListupAbyssStage(
            eBonusStageModeType.AbyssMode,
            (ok, response) =>
            {
                if (!ok)
                {
                    SimpleLoading.Hide();
                    Replies.ShowFailure(response, "listup stage request is failure.");
                    return;
                }
                SceneLoader.LoadLevel(SceneName);
                // The history is cleared before the pushes, or they would be lost. They record
                // lobby to challenge hub and hub to abyss, so Back leads through the hub to the
                // lobby.
                SceneLoader.ClearLoadedLevelInfos();
                SceneLoader.PushPrevLevel(SceneLoader.LobbySceneName, ChallengeModeScene.SceneName, false);
                SceneLoader.PushPrevLevel(ChallengeModeScene.SceneName, SceneName, false);
            }
        );
    }

    static CharacterPacket[] Characters() =>
        Networker.Data.HasEntry(DataKeys.Characters) ? Networker.Data.Find(DataKeys.Characters) : [];
}
