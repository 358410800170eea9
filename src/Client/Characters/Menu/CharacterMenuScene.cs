/*
 * Answers the menu's buttons. The character and equipment buttons go through Listup, which shows
 * the loading sign, sends a request and opens the list only when the reply is good; a failed reply
 * is reported and no scene is loaded. The limiter button sends its own request, while collection
 * and both stigma buttons only log and show a notice. The equipment list gets its settings through
 * static members set just before it loads.
 */
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>The roster's hub: the heroines, the limiter, equipment and stigma, each after the state it shows is fresh.</summary>
public partial class CharacterMenuScene : CommonScene
{
    public const string SceneName = "10.CharacterMenu";

    public void OnClickCharacterList()
    {
        Debug.Log("OnClickCharacterList");
        ListupCharacter(() => LoadScene(CharacterListScene.SceneName));
    }

    /// <summary>
    /// Opens the same scene as OnClickCharacterList, after the same request.
    /// </summary>
    public void OnClickCharacterUpgrade()
    {
        Debug.Log("OnClickCharacterUpgrade");
        ListupCharacter(() => LoadScene(CharacterListScene.SceneName));
    }

    public void OnClickLimiterManagement()
    {
        Debug.Log("OnLimiterManagement");
        // Sent without Listup, so this method puts up no loading sign while it waits for the
        // reply.
        Networker.Do.ListupVantorelAttribute(
            (ok, response) =>
            {
                if (ok)
                    LoadScene("LimiterManagement");
                else
                    Replies.ShowFailure(response, "listup vantorel attribute request is failure.");
            }
        );
    }

    public void OnClickEquipmentList()
    {
        Debug.Log("OnClickEquipmentList");
        // Differs from the upgrade button only in the list type: Management here, SelectList
        // there.
        ListupEquipment(() => LoadEquipmentList(eListUIType.Management));
    }

    public void OnClickEquipmentUpgrade()
    {
        Debug.Log("OnClickEquipmentUpgrade");
        ListupEquipment(() => LoadEquipmentList(eListUIType.SelectList));
    }

    public void OnClickCharacterCollection()
    {
        Debug.Log("OnClickCharacterCollection");
        Notice.DisplayTableText("version_notice");
    }

    public void OnClickStigmaList()
    {
        Debug.Log("OnClickStigmaList");
        Notice.DisplayTableText("version_notice");
    }

    public void OnClickStigmaUpgrade()
    {
        Debug.Log("OnClickStigmaUpgrade");
        Notice.DisplayTableText("version_notice");
    }

    public void OnBack()
    {
        // Leaves for the main scene only when AdditiveHistory is empty; otherwise the call does
        // nothing.
        if (AdditiveHistory.Count < 1)
            LoadScene(MainScene.SceneName);
    }

    public void ListupCharacter(Action? action) =>
        Listup(Networker.Do.ListupCharacter, action, "listup character request is failure.", true);

    public void ListupEquipment(Action? action) =>
        Listup(Networker.Do.ListupEquipment, action, "listup equipment request is failure.", false);

    /// <summary>The limiter screen reads the characters; nothing on this menu calls it.</summary>
    public void ListupLimiter(Action? action) =>
        Listup(Networker.Do.ListupCharacter, action, "listup character request is failure.", true);

    static void Listup(Action<ReplyCallback> send, Action? action, string failureLine, bool warnOnException)
    {
        SimpleLoading.Show();
        send(
            (ok, response) =>
            {
                // Hidden before the reply is looked at, so that the failure return and the null
                // return below also leave without it.
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, failureLine);
                    return;
                }
                if (action is null)
                    return;
                // Character requests run the action through Replies.Try with a message for an
                // exception; for equipment it is called directly, and an exception passes on to
                // whoever invoked this callback.
                if (warnOnException)
                    Replies.Try("listup character exception. [{0}]", action);
                else
                    action();
            }
        );
    }

    /// <summary>The equipment list opens without a heroine, on the weapons.</summary>
    static void LoadEquipmentList(eListUIType type)
    {
        // LoadLevel is given only the scene's name, so these statics carry the choice and must be
        // set before it; values from an earlier visit would otherwise remain.
        CharacterManagementScene.Character = null;
        EquipmentListScene.EquipmentListType = type;
        EquipmentListScene.CurrentKindType = eEquipmentKindType.Weapon;
        EquipmentListScene.ReinforceId = 0;
        SceneLoader.LoadLevel(EquipmentListScene.SceneName);
    }
}
