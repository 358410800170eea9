/*
 * Receives letters from the mailbox, one by one or a whole tab. Both paths check for room first,
 * put the letter ids into m_SendMailUids, send them with ReceiveMail, and on success refresh the
 * menu, show the reward and remove the letters from the lists. A single letter may first ask the
 * player to choose its contents, which go into m_SendSelectIDs. A refused request shows the
 * server's message and leaves the lists as they are.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

// Receiving one letter or a whole tab, once the slots have room, and what is shown afterwards.
public sealed partial class MailManagementScene
{
    public void OnClickReceive(MailItem row)
    {
        Debug.Log("OnClickReceive");
        // Nothing happens for a row without a letter, or for a letter whose item has no usable
        // table row.
        if (row.Info is not { } mail || FindItem(mail.ItemDatasetId) is not { } item)
            return;
        var direction = (eMailDirectionType)item.ItemDirectionType;
        if (!IsPossibleReceive(direction, mail.ItemCount))
        {
            // These three groups are the only directions IsPossibleReceive can refuse, so the
            // switch needs no default.
            switch (direction)
            {
                case eMailDirectionType.Character or eMailDirectionType.SummonCharacter:
                    ShowCharacterSlotMessage();
                    break;
                case eMailDirectionType.Equipment or eMailDirectionType.SummonEquipment:
                    MailReceivePopupScene.Show(null, eMailReceivePopupType.MoveEquipment);
                    break;
                case eMailDirectionType.SummonStigmata or eMailDirectionType.Stigmata:
                    ShowStigmaSlotMessage();
                    break;
            }
            return;
        }

        // Both lists are shared with OnClickReceiveAll, so they are emptied first; otherwise ids
        // or choices from an earlier attempt would go out with this letter.
        m_SendMailUids.Clear();
        m_SendMailUids.Add(mail.MailId);
        m_SendSelectIDs.Clear();
        if (IsSummonSelect(mail.ItemDatasetId, out var select, out var group))
        {
            // IsPossibleReceive lets the select directions through unchecked, so their room is
            // tested here, before the player is asked to choose.
            var lacking =
                select == eMailDirectionType.SummonSelectEquipment
                    ? !GachaManager.EnableSlotCountEquipment(mail.ItemCount)
                    : !GachaManager.EnableSlotCountZedazar(mail.ItemCount);
            if (lacking)
            {
                GachaManager.DisplaySlotLack(
                    select == eMailDirectionType.SummonSelectEquipment
                        ? eGachaType.MultiHighEquipment
                        : eGachaType.MultiHighCharacter
                );
                return;
            }
            // Nothing is sent unless the choice comes back.
            var info = new PackageShopPopupInfo(
                mail.ItemCount,
                group,
                FindStoreName(mail.ItemDatasetId).FindDescription(),
                FindStoreDescription(mail.ItemDatasetId).FindDescription()
            );
            // The request goes out from this callback, after the chosen ids are added. The method
            // itself returns as soon as the popup is shown.
            Action<List<int>> chosen = ids =>
            {
                m_SendSelectIDs.AddRange(ids);
                SendReceive(mail, direction);
            };
            if (select == eMailDirectionType.SummonSelectEquipment)
                PackageShopPopupSelectEquipment.Show(info, chosen);
            else
                PackageShopPopupSelectZedazar.Show(info, chosen);
            return;
        }
        SendReceive(mail, direction);
    }

    public void OnClickReceiveAll()
    {
        Debug.Log("OnReceiveAll");
        if (m_TapItemInformations.Count == 0)
            return;
        // Summon letters are refused as a group, since each one leads to its own reveal or choice
        // when it is received singly.
        if (CurrentTap == eMailTapType.Summon)
        {
            Notice.DisplayMessage("ui_mail_4".FindDescription());
            return;
        }
        if (CurrentTap == eMailTapType.Others)
        {
            // Room is checked for the summed item count of each kind, not the number of letters,
            // and the first kind that lacks room stops the whole request. The test for more than 0
            // matters: with 52 characters in 50 slots, 52 + 0 <= 50 fails, and a tab without any
            // character letter would be blocked.
            var equipment = TapInformationElementCountByType(eMailDirectionType.Equipment);
            if (equipment > 0 && !IsPossibleReceive(eMailDirectionType.Equipment, equipment))
            {
                MailReceivePopupScene.Show(null, eMailReceivePopupType.MoveEquipment);
                return;
            }
            var characters = TapInformationElementCountByType(eMailDirectionType.Character);
            if (characters > 0 && !IsPossibleReceive(eMailDirectionType.Character, characters))
            {
                ShowCharacterSlotMessage();
                return;
            }
            var stigmas = TapInformationElementCountByType(eMailDirectionType.Stigmata);
            if (stigmas > 0 && !IsPossibleReceive(eMailDirectionType.Stigmata, stigmas))
            {
                ShowStigmaSlotMessage();
                return;
            }
        }

        // A separate array is taken because the reply arrives later and DeleteListItem changes the
        // tab's list while the loop at the end runs. Letters with the GiveItems direction or an
        // unknown item are left out and stay in the mailbox.
        MailPacket[] sent =
        [
            .. m_TapItemInformations.Where(mail =>
                FindItem(mail.ItemDatasetId) is { } item
                && (eMailDirectionType)item.ItemDirectionType != eMailDirectionType.GiveItems
            ),
        ];
        m_SendMailUids.Clear();
        m_SendMailUids.AddRange(sent.Select(mail => mail.MailId));
        m_SendSelectIDs.Clear();
        SimpleLoading.Show();
        Networker.Do.ReceiveMail(
            [.. m_SendMailUids],
            [.. m_SendSelectIDs],
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    ShowRefusal(response);
                    return;
                }
                CompleteReply();
                MailReceiveAllPopupScene.Show(sent);
                foreach (var mail in sent)
                    DeleteListItem(mail.MailId);
            }
        );
    }

    /// <summary>
    /// Expects m_SendMailUids and m_SendSelectIDs to be filled already. The letter and its
    /// direction are used only after the reply, to choose the display and to remove the letter.
    /// </summary>
    void SendReceive(MailPacket mail, eMailDirectionType direction)
    {
        SimpleLoading.Show();
        Networker.Do.ReceiveMail(
            [.. m_SendMailUids],
            [.. m_SendSelectIDs],
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    ShowRefusal(response);
                    return;
                }
                CompleteReply();
                // The rewards are read from the client's data after the reply, not from the
                // response argument. An empty result shows nothing and keeps the letter in the
                // list.
                var received = Networker.Data.FindOrEmpty(DataKeys.ReceiveMailItems);
                if (received.Length == 0)
                    return;
                GachaManager.CurrentIndex = 0;
                ShowReceived(mail, direction, received);
                DeleteListItem(mail.MailId);
            }
        );
    }

    /// <summary>A letter that the server finds no room for leads to more slots, as the other full inventories do.</summary>
    static void ShowRefusal(Response response)
    {
        Debug.LogError("Receive Mail request is failure.");
        DevelopExtensions.DisplayServerErrorMessage(response.Text);
    }

    /// <summary>
    /// Chooses the display by the letter's direction. Summons play the gacha scene with the
    /// received items, while the default case shows the letter itself, whose item is the reward.
    /// The received array must hold at least one entry, because one case reads its first element;
    /// SendReceive returns early otherwise.
    /// </summary>
    void ShowReceived(MailPacket mail, eMailDirectionType direction, ReceiveMailPacket[] received)
    {
        switch (direction)
        {
            case eMailDirectionType.SummonCharacter:
                // One received item plays the single reveal and two or more the multi one. The
                // mailbox is loaded again through ReloadMailbox as the closing callback.
                GachaManager.DirectionCharacter(
                    received.Length == 1 ? eGachaType.SingleNormalCharacter : eGachaType.MultiNormalCharacter,
                    eGachaEntryType.Mail,
                    [.. received.Select(item => new CharacterInformation(item.ItemDatasetId, item.ItemGrade, 1))],
                    ReloadMailbox
                );
                break;
            case eMailDirectionType.SummonEquipment:
                GachaManager.DirectionEquipment(
                    received.Length == 1 ? eGachaType.SingleNormalEquipment : eGachaType.MultiNormalEquipment,
                    eGachaEntryType.Mail,
                    [.. received.Select(item => new EquipmentInformation(item.ItemDatasetId, item.ItemGrade, 1))],
                    ReloadMailbox
                );
                break;
            case eMailDirectionType.SummonStigmata:
                // Stigmata come from their own data entry instead of the received array. Closing
                // the reveal lists the mail again and rebuilds the tab in place, without loading
                // the scene anew.
                var stigmas = Networker.Data.FindOrEmpty(DataKeys.RecStigmas);
                Action close = () => Networker.Do.ListupMail((_, _) => StartRoutine(InitList()));
                if (stigmas.Length == 1)
                    GachaStigma2D.Show(stigmas[0], close);
                else if (stigmas.Length > 1)
                    GachaStigma2DMulti.Show(stigmas, close);
                break;
            case eMailDirectionType.StigmataPieceRandom:
                // The popup gets the received item rather than the letter, because the piece was
                // decided by the draw.
                MailReceivePopupScene.ShowReceive(received[0], eMailReceivePopupType.ReceiveItem);
                break;
            // An invitation names whom or what was chosen, not itself.
            case eMailDirectionType.SummonSelectCharacter or eMailDirectionType.SummonSelectEquipment:
                MailReceivePopupScene.ShowReceived(received);
                break;
            default:
                MailReceivePopupScene.Show(mail, eMailReceivePopupType.ReceiveItem);
                break;
        }
    }
}
