/*
 * Takes the player from the title into the game. OnStart fills the UI and, after a delay, shows
 * the start button; its press comes back through TitleUI to SendLoginEnterMain. That sends the
 * enter request, runs three guarded steps on the data in Networker.Data, then calls the last step
 * it was given. For the title this is SignInInitManager, which starts the managers and loads the
 * prologue or the lobby. The static methods use no title instance, so a caller elsewhere can enter
 * the game with a last step of its own.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.UI;

namespace Quillane.Client.Startup;

/// <summary>The title: logo, version and the season's look; its start button enters the game.</summary>
public sealed partial class TitleScene : CommonScene
{
    public const string SceneName = "2.Title";
    public const string PrologueSceneName = "Prologue";

    TitleUI m_UIManager = null!;
    public float m_StartDelayTime = 1.2f;

    protected override void OnStart()
    {
        Lobby.ChatManager.Instance?.Reset();
        // Init can replace m_BGMClip through LoadBGM, so the season's clip is in place when
        // base.OnStart runs.
        m_UIManager.Init(this);
        base.OnStart();
        StartRoutine(DelayStart());
    }

    public void SendLoginEnterMain() => SendLoginEnterMain(SignInInitManager);

    /// <summary>Enters the game on the signed-in session, then hands over to the caller's last step.</summary>
    public static void SendLoginEnterMain(Action signInInitManager)
    {
        SimpleLoading.Show();
        Networker.Do.EnterMain01(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    // Set before the failure is shown. The callback repeats the whole request with
                    // the same last step, and a further failure sets it again, so there is no
                    // limit on retries here.
                    CommonPopupScene.OnClickOK = () => SendLoginEnterMain(signInInitManager);
                    Replies.ShowFailure(response, "Enter Main request is failure.");
                    return;
                }
                LogSignedInUser();
                // Each step handles its own failure, and the next scene still loads.
                Guarded(EnterMain, "EnterMain exception. [{0}]");
                Guarded(SignInAttractData, "signin attractdata exception. [{0}]");
                Guarded(SignInEventEnter, "SignInEventEnter exception. [{0}]");
                // Reached even when a guarded step threw. For the title it shows the overlay
                // again, which was hidden when the reply came.
                signInInitManager();
                Modes.CompletePopupManager.DoComplete();
            }
        );
    }

    public static void LogSignedInUser()
    {
        var data = Networker.Data;
        Debug.LogFormat(
            "response : {0} / {1} / {2} / {3} / {4} / {5}",
            data.Find(DataKeys.UserId),
            data.Find(DataKeys.UserName),
            data.Find(DataKeys.UserLevel),
            data.Find(DataKeys.UserExp),
            data.Find(DataKeys.UserEnergy),
            data.Find(DataKeys.UserIsGuest)
        );
    }

    /// <summary>Starts loading the models of the first deck, so that the first battle finds them.</summary>
    public static void EnterMain()
    {
        var decks = Networker.Data.FindOrEmpty(DataKeys.UserBattleDecks);
        if (decks.Length == 0)
            return;
        // Only the first deck is prepared. The paths follow the order of the character list, not
        // of the five places.
        var deck = decks[0];
        ulong[] members = [deck.CharId0, deck.CharId1, deck.CharId2, deck.CharId3, deck.CharId4];
        List<string> paths = [];
        foreach (var character in Networker.Data.FindOrEmpty(DataKeys.Characters))
        {
            // A character outside the deck, or one without a data or resource row, adds no path
            // and no warning. The warning is for rows that were found but have no positive ID or
            // no model name.
            if (
                members.Contains(character.CharId)
                && character.DatasetId.FindCharacterData() is { } row
                && DataStorage.Find<CharResourceData>(row.BaseResource) is { } resource
            )
            {
                if (row.ID > 0 && !string.IsNullOrEmpty(resource.ModelResource))
                    paths.Add(resource.ModelResource);
                else
                    Debug.LogWarningFormat(
                        "user deck prepare fail. [{0} / {1}]",
                        character.CharId,
                        character.DatasetId
                    );
            }
            Debug.LogFormat(
                "user character info: {0} / {1} / {2} / {3}",
                character.CharId,
                character.Level,
                character.Grade,
                character.DatasetId
            );
        }
        // A model that no bundle or template offers is left to the battle, which reports it there.
        ObjectPoolHouse.PrepareCaches(
            paths.Where(path => Resources.Find<SceneObject>(path) is not null),
            ObjectPoolHouse.Models.CacheStorage
        );
    }

    public static void SignInAttractData() => Story.LoveManager.RebuildLoveInfos();

    public static void SignInEventEnter()
    {
        // The stored mark makes the event's lobby look apply once, so a later sign-in leaves the
        // player's own choice alone. With no event data the mark is deleted, and the next event
        // applies its look again.
        if (!Networker.Data.ContainAnyone(DataKeys.EventModeInfo.Name))
        {
            PrefsStore.DeleteKey("IsEventModeLobbySetting");
            return;
        }
        if (PrefsStore.GetInt("IsEventModeLobbySetting") != 0)
            return;
        if (DataStorage.Find<DefaultSettingData>("BG_event_id") is not { } row)
        {
            Debug.LogErrorFormat("not found DefaultSettingData Alias = [{0}]", "BG_event_id");
            return;
        }
        Lobby.Option.Info.LobbyBGID = row.Value1;
        Lobby.Option.Info.LobbyBGMID = row.Value2;
        Lobby.Option.ApplyDefines();
        Lobby.Option.SaveInfo();
        // Written last: if the row is missing or a step above throws, the mark stays unset and the
        // next sign-in tries again.
        PrefsStore.SetInt("IsEventModeLobbySetting", 1);
    }

    void SignInInitManager()
    {
        // The overlay stays until the next scene replaces this one.
        SimpleLoading.Show();
        InitManagers();
        StartRoutine(LoadLevel());
    }

    /// <summary>Starts the managers that a signed-in game needs.</summary>
    public static void InitManagers()
    {
        AnalyticsManager.Instance.InitData();
        TutorialManager.Instance?.InitData();
        Story.LoveManager.InitData();
        TutorialManager.Instance?.InitData();
        PluginManager.GetInstance.OrvantiEvent("event_login");
        PluginManager.GetInstance.AppsFlyerEvent("event_login");
        Lobby.Option.ApplyScreenSave();
        Defines.IsPlugInsInitialized = true;
    }

    /// <summary>The prologue while it is due, else the lobby.</summary>
    public static string EntryLevelName =>
        PrefsStore.GetInt("InitPrologue") != 0 ? PrologueSceneName : SceneLoader.LobbySceneName;

    IEnumerator LoadLevel()
    {
        yield return Wait.Seconds(0.1f);
        SceneLoader.LoadLevel(EntryLevelName);
    }

    IEnumerator DelayStart()
    {
        yield return Wait.Seconds(m_StartDelayTime);
        // Value1 is in milliseconds and the float divisor keeps the fraction: 500 gives 0.5
        // seconds. Without the row, TooltipDelayTime keeps its value.
        if (DataStorage.Find<DefaultSettingData>("information_push_time") is { } row)
            Defines.TooltipDelayTime = row.Value1 / 1000f;
        m_UIManager.ShowStartButton();
    }

    /// <summary>
    /// The failure text is a format string whose {0} takes the exception's message. Only what the
    /// step does before it returns is covered; work it leaves for later throws outside this try.
    /// </summary>
    static void Guarded(Action step, string failure)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Debug.LogErrorFormat(failure, error.Message);
        }
    }
}
