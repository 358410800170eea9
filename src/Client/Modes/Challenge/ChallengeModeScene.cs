using System.Globalization;
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>
/// The challenge hub: the bonus stages, the strategy stages, the abyss, the arena and the raid on one screen, each with
/// its plays left, the level at which it opens and the way in.
/// </summary>
public sealed partial class ChallengeModeScene : CommonScene
{
    public const int MaxMode = 5;
    public const string ChallengeModeSceneOpenFX = "ChallengeModeSceneOpenFX";
    public const string SceneName = "ChallengeMode";

    /// <summary>The hub fetches its counts itself, so its entry in the level stack has nothing to do first.</summary>
    public static SceneInfo Info = null!;

    static ChallengeModeScene() => Runtime.Defaults(() => Info = new());

    public sealed class SceneInfo : SceneData;

    /// <summary>The first entry's mode; an entry's index is its mode less this.</summary>
    const int FirstMode = (int)BattleMode.BonusMode;

    /// <summary>The settings that hold each entry's opening level. The abyss opens by the fourth, the arena by the third.</summary>
    static readonly string[] LockLevelKeys =
    [
        "contents_open_1",
        "contents_open_2",
        "contents_open_4",
        "contents_open_3",
        "contents_open_5",
    ];

    public float DelayOpenFX = 1.5f;

    List<Label> m_CountText = [];
    List<Label> m_CountMaxText = [];
    List<SceneObject> m_LockObjects = [];
    List<SceneObject> m_OpenFXObjects = [];
    List<Label> m_LockLevels = [];
    List<ProgressBar> m_LockGauges = [];
    List<SceneObject> m_Buttons = [];
    int m_UserLevel = 1;

    /// <summary>The two looks of each entry's lock: shut, or open while the entry opens for the first time.</summary>
    readonly List<SceneObject> m_LockedMarks = [];
    readonly List<SceneObject> m_OpeningMarks = [];

    protected override void OnStart()
    {
        base.OnStart();
        m_UserLevel = Networker.Data.Find(DataKeys.UserLevel);
        for (int index = 0; index < MaxMode; index++)
            ShowLock(index, FindLockLevel((BattleMode)(index + FirstMode)));
        RequestEnterChallengeMode();
    }

    public void RequestEnterChallengeMode()
    {
        SimpleLoading.Show();
        Networker.Do.EnterChallengeMode(
            (ok, counts, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "challenge enter request is failure.");
                    return;
                }
                Replies.Try(
                    "challenge enter exception. [{0}]",
                    () =>
                    {
                        foreach (var count in counts)
                        {
                            int mode = (int)count.Mode;
                            if (mode < FirstMode || mode >= FirstMode + MaxMode)
                                continue;
                            int lockLevel = FindLockLevel(count.Mode);
                            DisplayCount(
                                mode - FirstMode,
                                count.CurrentCount,
                                count.MaxCount,
                                lockLevel,
                                m_UserLevel < lockLevel
                            );
                        }
                    }
                );
            }
        );
    }

    /// <summary>0 for a mode that is not an entry of the hub, or whose setting is missing.</summary>
    public static int FindLockLevel(BattleMode mode)
    {
        int index = (int)mode - FirstMode;
        if (index is < 0 or >= MaxMode)
            return 0;
        return DataStorage.FindSetting(LockLevelKeys[index]) is { } row ? row.Value1 : 0;
    }

    public bool IsLock(int lockLevel) => m_UserLevel < lockLevel;

    public void DisplayCount(int index, int count, int maxCount, int lockLevel, bool isLock)
    {
        m_CountText[index].Text = string.Format(CultureInfo.InvariantCulture, "{0}", count);
        m_CountMaxText[index].Text = string.Format(CultureInfo.InvariantCulture, "{0}", maxCount);
        if (ShowLock(index, lockLevel, isLock))
            return;
        var key = string.Format(CultureInfo.InvariantCulture, "{0}{1}", ChallengeModeSceneOpenFX, index);
        if (PrefsStore.GetInt(key) != 0)
            return;
        PrefsStore.SetInt(key, 1);
        StartRoutine(ShowOpenFX(index));
    }

    /// <summary>
    /// The entry's opening level, its gauge and its lock; the look that an entry keeps when the server sends no plays
    /// for it. Says whether it is locked.
    /// </summary>
    bool ShowLock(int index, int lockLevel, bool? isLock = null)
    {
        m_LockLevels[index].Text = string.Format(CultureInfo.InvariantCulture, "Lv. {0}", lockLevel);
        // A level of 0 divides to infinity, which the bar reads as full.
        m_LockGauges[index].Value = Math.Clamp(m_UserLevel / (float)lockLevel, 0, 1);
        bool locked = (isLock ?? IsLock(lockLevel)) && !Defines.OpenAllStage;
        m_LockObjects[index].Active = locked;
        m_LockedMarks[index].Active = locked;
        m_OpeningMarks[index].Active = false;
        m_Buttons[index].Active = !locked;
        return locked;
    }

    /// <summary>A press on a shut lock says at which level the entry opens.</summary>
    public void OnClickLocked(int index)
    {
        if (!m_LockedMarks[index].Active)
            return;
        var name = Entries[index].Name.FindDescription();
        int lockLevel = FindLockLevel((BattleMode)(index + FirstMode));
        Notice.DisplayMessage(
            string.Format(CultureInfo.InvariantCulture, "ui_challenge_locked_notice".FindDescription(), name, lockLevel)
        );
    }

    /// <summary>The first time that an entry is seen open, its lock falls away before its button comes.</summary>
    public IEnumerator ShowOpenFX(int index)
    {
        m_Buttons[index].Active = false;
        m_LockObjects[index].Active = true;
        m_LockedMarks[index].Active = false;
        m_OpeningMarks[index].Active = true;
        m_OpenFXObjects[index].Active = true;
        m_OpenFXObjects[index].ResetTweenAndPlay();
        yield return Wait.Seconds(DelayOpenFX);
        m_LockObjects[index].Active = false;
        m_Buttons[index].Active = true;
    }

    /// <summary>Goes straight to the scene, without its own steps before it loads.</summary>
    public IEnumerator LoadLevel(string sceneName)
    {
        SimpleLoading.Show();
        yield return Wait.Seconds(0.1f);
        SimpleLoading.Hide();
        SceneLoader.LoadLevel(sceneName);
    }

    public void OnClickBonusMode()
    {
        Debug.Log("OnClickBonusMode");
        ListupThen(done => Networker.Do.ListupBonusStage(eBonusStageModeType.BonusMode, done), "BonusStages");
    }

    public void OnClickStrategeMode()
    {
        Debug.Log("OnClickStrategeMode");
        ListupThen(done => Networker.Do.ListupBonusStage(eBonusStageModeType.StrategyMode, done), "StrategyMode");
    }

    public void OnClickAbyssMode()
    {
        Debug.Log("OnClickAbyssMode");
        ListupThen(done => Networker.Do.ListupAbyssStage(eBonusStageModeType.AbyssMode, done), "AbyssMode");
    }

    public void OnClickCarnivalMode()
    {
        Debug.Log("OnClickCarnivalMode");
        SceneLoader.LoadLevel("PVPMode", null);
    }

    public void OnClickRaidMode()
    {
        Debug.Log("OnClickRaidMode");
        StartRoutine(LoadLevel("RaidMode"));
    }

    public void OnClickBack()
    {
        if (AdditiveHistory.Count == 0)
            LoadScene(SceneLoader.LobbySceneName);
    }

    public void OnClickHome() => OnClickBack();

    /// <summary>
    /// A mode whose screen is still to come ends in the loader's notice before anything is asked of the server.
    /// </summary>
    void ListupThen(Action<ReplyCallback?> listup, string sceneName)
    {
        if (!SceneLoader.IsAvailable(sceneName))
            return;
        SimpleLoading.Show();
        listup(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (ok)
                    StartRoutine(LoadLevel(sceneName));
                else
                    Replies.ShowFailure(response, "listup stage request is failure.");
            }
        );
    }
}
