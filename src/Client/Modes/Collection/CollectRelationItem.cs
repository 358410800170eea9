/*
 * Shows one relation in a reusable list row and sends its two requests, claiming the reward and
 * switching the buff. DisplayItem stores the info and runs the four display methods, which read
 * m_Info and can also be run singly after a change. Each request holds on to the info it was sent
 * for and updates that object when the reply succeeds, then redraws from m_Info. Changes to the
 * buff also go to CollectManager and to the contact, which other code reads.
 */
using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>One relation: its name, its heroines, its progress and state, its buffs and, in the buff edition, its switch.</summary>
public sealed partial class CollectRelationItem : Script
{
    public const int MaxCount = 5;

    Label m_Title = null!;
    CollectCard[] m_CharacterCards = [];

    /// <summary>By <see cref="eCollectRelationState"/>.</summary>
    SceneObject[] m_States = [];
    Label[] m_Progress = [];
    Label m_ReleationBuffText = null!;
    Label m_PlatoonBuffText = null!;

    /// <summary>By <c>Activated</c>: off, on.</summary>
    SceneObject[] m_ToggleBuffs = [];
    /// <summary>
    /// Null while the row has nothing to show; the display methods and click handlers test for
    /// that.
    /// </summary>
    CollectRelationItemInfo? m_Info;

    public CollectRelationItemInfo? Info => m_Info;

    public void DisplayItem(CollectRelationItemInfo? info)
    {
        m_Info = info;
        // The row is only switched off, and its widgets keep their old contents until the next
        // info arrives.
        if (info is null)
        {
            Object.Deactivate();
            return;
        }
        Object.Activate();
        m_Title.Text = info.RelationData.RelationName.FindDescription();
        DisplayCard();
        DisplayState();
        DisplayProgress();
        DisplayBuff();
    }

    public void DisplayCard()
    {
        // The row may have shown a relation with more cards before, so they are all switched off
        // first.
        foreach (var card in m_CharacterCards)
            card.Object.Deactivate();
        if (m_Info is not { } info)
            return;
        // Stops at the shorter of the two lists. A relation of six versions fills the five cards,
        // while its progress still counts to six.
        for (int k = 0; k < Math.Min(info.CollectCharacterItemInfos.Count, m_CharacterCards.Length); k++)
        {
            var card = m_CharacterCards[k];
            card.Object.Activate();
            if (info.CollectCharacterItemInfos[k] is { CharacterInfo: { } character } entry)
            {
                card.UpdateCharacterInformation(character);
                // Exist says whether the version was obtained, so ApplyBlind gets true for one
                // that was not.
                card.ApplyBlind(!entry.Exist);
            }
        }
    }

    public void DisplayState()
    {
        foreach (var state in m_States)
            state.Deactivate();
        if (m_Info is { } info)
            m_States[(int)info.State].Activate();
    }

    public void DisplayProgress()
    {
        if (m_Info is not { } info)
            return;
        // A claimed relation is shown as full: [3, 5] becomes [5, 5] and reads "5/5". This changes
        // the info's own list, so the full count stays until the infos are rebuilt.
        if (info.State == eCollectRelationState.Complete)
            info.Progress[0] = info.Progress[1];
        foreach (var label in m_Progress)
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", info.Progress[0], info.Progress[1]);
    }

    public void DisplayBuff()
    {
        if (m_Info is not { } info)
            return;
        var relation = Marked(info.RelationData.RBuffText);
        var platoon = Marked(info.RelationData.PBuffText);
        m_ReleationBuffText.Text = string.Format("ui_relation_collection_buff_01".FindDescription(), relation);
        m_PlatoonBuffText.Text = string.Format("ui_relation_collection_buff_02".FindDescription(), platoon);
        // There are no toggles outside buff mode, and the clamp below would then get an upper
        // limit of -1, which Math.Clamp rejects with an exception.
        if (m_ToggleBuffs.Length == 0)
            return;
        foreach (var toggle in m_ToggleBuffs)
            toggle.Deactivate();
        // 0 or less picks the off button, 1 or more the on button.
        m_ToggleBuffs[Math.Clamp(info.Activated, 0, m_ToggleBuffs.Length - 1)].Activate();
    }

    /// <summary>A buff's text in yellow, or the text of none.</summary>
    static string Marked(string key) =>
        key.FindDescription() is { Length: > 0 } text && key.IsValidText()
            ? string.Format("[FFEC4CFF]{0}[-]", text)
            : "ui_none".FindDescription();

    public void OnClickItemBody()
    {
        if (m_Info is { } info)
            CollectPopupRewardInfo.Show(info);
    }

    public void OnClickReward() => RequestRelationReward();

    public void OnClickUseBuff() => RequestBuffToggle();

    /// <summary>
    /// Reached from the claim button, which DisplayState shows only in the state CompleteWait.
    /// </summary>
    public void RequestRelationReward()
    {
        if (m_Info is not { } info)
            return;
        SimpleLoading.Show();
        Networker.Do.ContactReward(
            info.RelationData.ID,
            (ok, response) =>
            {
                // The loading cover comes down before the outcome is looked at, so it goes away on
                // failure as well.
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "listup contact reward request is failure.");
                    return;
                }
                Replies.Try(
                    "listup contact reward exception. [{0}]",
                    () =>
                    {
                        CollectManager.WaitCollectRewards -= 1;
                        CollectMode.Instance?.DisplayNewMark();
                        // Set before the two redraws, which read it: one swaps the claim button
                        // for the received mark, the other fills up the count.
                        info.State = eCollectRelationState.Complete;
                        DisplayState();
                        DisplayProgress();
                        CollectPopupReward.Show(info.RelationData);
                        TopMainMenu.UpdateInformation();
                        CompletePopupManager.DoComplete();
                    }
                );
            }
        );
    }

    /// <summary>Only a relation with a contact can be switched; switching on past the level's allowance is refused here.</summary>
    public void RequestBuffToggle()
    {
        if (m_Info is not { UID: not 0 } info)
            return;
        // Flips the switch: 0 asks for 1, and 1 or more asks for 0.
        var activate = info.Activated < 1 ? 1 : 0;
        // Only switching on is limited. With an allowance of 3, a relation can be switched on
        // while 2 are on but not while 3 are. If the level has no table row, the check is passed
        // over and the request is sent.
        if (
            activate == 1
            && DataStorage.Find<UserExpData>(Networker.Data.Find(DataKeys.UserLevel)) is { } level
            && CollectManager.RelationActiveCount >= level.RelationBuffCount
        )
        {
            CommonPopupScene.DisplaySingleMessagePopup(
                "server_error_over_count_activate".FindDescription(eStringType.Server)
            );
            return;
        }
        SimpleLoading.Show();
        Networker.Do.ContactActivate(
            info.UID,
            activate,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "activate contact reward request is failure.");
                    return;
                }
                Replies.Try(
                    "activate contact reward exception. [{0}]",
                    () =>
                    {
                        info.Activated = activate;
                        DisplayBuff();
                        // Uses the value that was requested, not the info's, which has already
                        // been changed above.
                        CollectManager.RelationActiveCount += activate == 1 ? 1 : -1;
                        // InitRelationItemInfo reads Activated from the contact, so without this
                        // the next rebuild would bring back the old switch position.
                        if (CollectMode.Contacts.TryGetValue(info.RelationData.ID, out var contact))
                            contact.Activated = activate;
                        CollectMode.Instance?.DisplayRelationActiveCount();
                    }
                );
            }
        );
    }
}
