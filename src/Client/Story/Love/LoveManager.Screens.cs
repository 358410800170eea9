/*
 * Opens love mode for one heroine, or the list of heroines, after fetching fresh love data from
 * the server. Both ways go through OnListup, which rebuilds LoveInfos and proceeds only if that
 * succeeds. For a single heroine, Enter then checks her id and makes her current before
 * OpenLoveMode loads the scene and rewrites the way back.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Story;

// The ways into love mode's screens.
public static partial class LoveManager
{
    const string LoveScene = "LoveMode";
    const string LoveListScene = "LoveCharacterList";
    const float LoadDelay = 0.1f;

    // A screen that this build lacks is not worth asking the server for.
    public static void LoadLevel(int attractID)
    {
        if (!SceneLoader.IsAvailable(LoveScene))
            return;
        Networker.Do.ListupAttract((ok, response) => OnListup(ok, response, () => Enter(attractID)));
    }

    public static void LoadLevelCharacterList()
    {
        if (!SceneLoader.IsAvailable(LoveListScene))
            return;
        SimpleLoading.Show();
        Networker.Do.ListupAttract(
            (ok, response) =>
            {
                // Hidden before the result is looked at, so the loading cover goes away on failure
                // too.
                SimpleLoading.Hide();
                OnListup(
                    ok,
                    response,
                    () => MonoManager.Instance.Action(LoadDelay, () => SceneLoader.LoadLevel(LoveListScene))
                );
            }
        );
    }

    static void OnListup(bool ok, Response response, Action proceed)
    {
        if (!ok)
        {
            Replies.ShowFailure(response, "listup attract character request is failure.");
            return;
        }

        try
        {
            // The rebuild empties the list first and throws on a repeated heroine, which can leave
            // it partly filled; returning in the catch keeps a screen from opening on it.
            RebuildLoveInfos();
        }
        catch (ArgumentException error)
        {
            Debug.LogWarningFormat("listup attract character exception. [{0}]", error.Message);
            return;
        }
        proceed();
    }

    static void Enter(int attractID)
    {
        if (DataStorage.Find<CharacterAttractGroupData>(attractID) is null)
        {
            Debug.LogFormat("not found CharacterAttractGroupData id: {0}", attractID);
            CommonPopupScene.DisplaySingleMessagePopup("ui_msg_attract_error".FindDescription());
            return;
        }
        // She must also be in the server's list, or ApplyCurrentLoveInfo would quietly keep the
        // previous heroine.
        if (!LoveInfos.ContainsKey(attractID))
        {
            Debug.LogFormat("not found CurrentLoveInfo id: {0}", attractID);
            return;
        }

        ApplyCurrentLoveInfo(attractID);
        SimpleLoading.Show();
        MonoManager.Instance.Action(LoadDelay, OpenLoveMode);
    }

    static void OpenLoveMode()
    {
        SceneLoader.LoadLevel(LoveScene);
        // Read before the history is cleared. Coming from character management, the way back holds
        // the character list; from elsewhere, the love list.
        var list =
            SceneLoader.PrevLevelName == CharacterManagementScene.SceneName
                ? CharacterListScene.SceneName
                : LoveListScene;
        SceneLoader.ClearLoadedLevelInfos();
        SceneLoader.PushPrevLevel(SceneLoader.LobbySceneName, list);
    }
}
