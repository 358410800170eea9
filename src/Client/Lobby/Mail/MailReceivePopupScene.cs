/*
 * Shows what a letter gave, or offers to go to the list that needs room. The static Show methods
 * store the request in static fields and then open the scene, whose OnStart chooses the view and
 * fills the card and title. OK either just closes the popup or first starts a move to another
 * list. For characters and equipment that move requests the list, loads its scene on success and
 * leaves a BackAction that leads back to the mailbox.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

/// <summary>The item just received from one letter, or the offer to make room in the list that is full.</summary>
public sealed partial class MailReceivePopupScene : AdditiveScene
{
    public const string SceneName = "MailConfirmPopup";

    public static MailPacket? MailInfo;
    public static ReceiveMailPacket? ReceiveMailInfo;
    public static eMailReceivePopupType PopupType;

    /// <summary>Everything that one letter turned into, when it is more than the one item shown.</summary>
    static ReceiveMailPacket[] m_AlsoReceived = null!;

    static MailReceivePopupScene() =>
        Runtime.Defaults(() =>
            (MailInfo, ReceiveMailInfo, PopupType, m_AlsoReceived) = (null, null, eMailReceivePopupType.ReceiveItem, [])
        );

    public override string AdditiveName => SceneName;

    /// <summary>
    /// Sets all four static fields at once, so nothing from an earlier popup survives into this
    /// one. MailInfo and ReceiveMailInfo are alternatives: each Show method clears the one it does
    /// not use.
    /// </summary>
    public static void Show(MailPacket? mail, eMailReceivePopupType type)
    {
        (MailInfo, ReceiveMailInfo, PopupType, m_AlsoReceived) = (mail, null, type, []);
        Show(SceneName);
    }

    public static void ShowReceive(ReceiveMailPacket? received, eMailReceivePopupType type)
    {
        (ReceiveMailInfo, MailInfo, PopupType, m_AlsoReceived) = (received, null, type, []);
        Show(SceneName);
    }

    /// <summary>The first of the items shows on the card, and the title names them all, once each.</summary>
    public static void ShowReceived(ReceiveMailPacket[] received)
    {
        (ReceiveMailInfo, MailInfo, PopupType, m_AlsoReceived) = (
            received.FirstOrDefault(),
            null,
            eMailReceivePopupType.ReceiveItem,
            received
        );
        // An empty array leaves ReceiveMailInfo null, so OnStart ends with item id 0 and an
        // untouched card and title.
        Show(SceneName);
    }

    public void Hide() => Hide(SceneName);

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        // ReceiveItem and None match no case, so OK merely closes the popup for them.
        switch (PopupType)
        {
            case eMailReceivePopupType.MoveCharacter:
                MoveToCharacters();
                break;
            case eMailReceivePopupType.MoveEquipment:
                MoveToEquipment();
                break;
            case eMailReceivePopupType.MoveStigmata:
                SceneLoader.LoadStigmaRenewalToStigmaTab();
                break;
        }
        // Runs at once, without waiting for the list requests started above. Their callbacks live
        // in static methods and use nothing of this popup instance.
        Hide();
    }

    public void OnClickCancelButton()
    {
        Debug.Log("OnClickCancelButton");
        Hide();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        m_ReceivePopupObjects[PopupType == eMailReceivePopupType.ReceiveItem ? 0 : 1].Activate();
        // A letter takes precedence over a received packet. With neither, the id is 0 and the
        // method stops before it touches the card.
        var (itemId, count) =
            MailInfo is { } mail ? (mail.ItemDatasetId, mail.ItemCount)
            : ReceiveMailInfo is { } received ? (received.ItemDatasetId, received.ItemCount)
            : (0, 0);
        if (itemId == 0)
            return;
        m_RewardCard.UpdateInformation(itemId, count);
        // For several items the title joins their names: items A, B and A give "A, B". OfType
        // drops the nulls of ids missing from the item table. A single item takes the branch
        // below, where a missing entry leaves the title as it was.
        if (m_AlsoReceived.Length > 1)
            m_Title.Text = string.Join(
                ", ",
                m_AlsoReceived
                    .Select(received => DataStorage.Find<ItemData>(received.ItemDatasetId)?.IDName.FindDescription())
                    .OfType<string>()
                    .Distinct()
            );
        else if (DataStorage.Find<ItemData>(itemId) is { } item)
            m_Title.Text = item.IDName.FindDescription();
    }

    static void MoveToCharacters()
    {
        SimpleLoading.Show();
        Networker.Do.ListupCharacter(
            (ok, response) =>
            {
                // Hidden before the result is checked, so that the overlay goes away on failure as
                // well as on success.
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "listup character request is failure.");
                    return;
                }
                Replies.Try(
                    "listup character exception. [{0}]",
                    () =>
                    {
                        // Set before the scene loads, so the way back to the mailbox is in place
                        // when the list opens.
                        CharacterListScene.BackAction = () => BackToMail(reload: true);
                        BGMPlayer.Stop();
                        SceneLoader.LoadLevel(CharacterListScene.SceneName);
                    }
                );
            }
        );
    }

    static void MoveToEquipment()
    {
        SimpleLoading.Show();
        Networker.Do.ListupEquipment(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "listup equipment request is failure.");
                    return;
                }
                Replies.Try(
                    "listup equipment exception. [{0}]",
                    () =>
                    {
                        // These static fields are how the list scene gets its arguments, so they
                        // are set before LoadLevel: no character, weapons first, management mode
                        // and no item to reinforce.
                        CharacterManagementScene.Character = null;
                        EquipmentListScene.CurrentKindType = eEquipmentKindType.Weapon;
                        EquipmentListScene.EquipmentListType = eListUIType.Management;
                        EquipmentListScene.ReinforceId = 0;
                        EquipmentListScene.BackAction = () => BackToMail(reload: false);
                        SceneLoader.LoadLevel(EquipmentListScene.SceneName);
                    }
                );
            }
        );
    }

    /// <summary>From the character list the mailbox is loaded again; from the equipment list it only opens on Goods.</summary>
    static void BackToMail(bool reload)
    {
        // Asks for the letters again, as the visit to the list may have followed a change in them.
        // A failed reply is only logged, and neither the tab nor the scene is changed by it.
        Networker.Do.ListupMail(
            (ok, _) =>
            {
                if (!ok)
                {
                    Debug.LogError("listup Mail request is failure.");
                    return;
                }
                MailManagementScene.CurrentTap = eMailTapType.Goods;
                if (reload)
                    SceneLoader.LoadLevel(MailManagementScene.SceneName);
            }
        );
        // Stands outside the callback, so the step back happens whatever the mail request answers.
        // With reload true, a successful reply also loads the mail scene.
        SceneLoader.LoadPrevLevel(false);
    }
}
