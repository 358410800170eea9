/*
 * Follows the buttons that lead from a mail popup to the heroines or the stigmas, and from a
 * mission popup to the missions. Each test signs in to a local server with a prepared account,
 * shows the popup directly, clicks its button and waits for the target scene to open. The first
 * test also goes back, to see which tab the mailbox returns to.
 */
using Quillane.Client.Characters;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Lobby;

/// <summary>The ways out of the mailbox and the missions that no screen of ours opens, against the local server.</summary>
public sealed class MailMoveTests : GameTest
{
    readonly GameServer _server;

    public MailMoveTests() => _server = Preparing(() => StartServer());

    /// <summary>
    /// The letters are requested and the tab is chosen before the scene opens. Starting on Others
    /// makes the later change to Goods visible.
    /// </summary>
    void OpenMailbox()
    {
        SignIn(_server, PreparedAccount.Mailbox);
        Ask(Networker.Do.ListupMail);
        MailManagementScene.CurrentTap = eMailTapType.Others;
        Open(MailManagementScene.SceneName);
    }

    [Fact]
    public void The_move_to_the_heroines_comes_back_to_a_mailbox_listed_anew_on_goods()
    {
        OpenMailbox();
        MailReceivePopupScene.Show(null, eMailReceivePopupType.MoveCharacter);
        Settle();
        Click("MoveButton");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(CharacterListScene.SceneName)));
        Settle();

        Click("BackButton");

        Assert.True(Host.RunUntil(() => OpenScenes.Contains(MailManagementScene.SceneName)));
        Assert.Equal(eMailTapType.Goods, MailManagementScene.CurrentTap);
        // The letter's text shows that the Goods list was really filled, not merely that its tab
        // was selected.
        Assert.True(Host.RunUntil(() => Texts.Contains("A gift from the academy")));
    }

    [Fact]
    public void The_move_to_the_stigmas_opens_the_stigma_screen()
    {
        OpenMailbox();
        MailReceivePopupScene.Show(null, eMailReceivePopupType.MoveStigmata);
        Settle();
        Click("MoveButton");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(Items.StigmaRenewalScene.SceneName)));
    }

    [Fact]
    public void The_go_to_missions_view_opens_the_missions()
    {
        SignIn(_server, PreparedAccount.Lobby);
        Open(FirstScreen);
        MissionPopup.Show(
            new(
                new MissionInfo(eMissionType.Daily, 1, 10102, eMissionState.OnGoing, 0),
                eMissionPopupType.MoveMission,
                eMissionPopupButtonType.Single,
                null,
                false
            )
        );
        Settle();
        // This view must not show the story link's text; its OK button leads to the mission
        // screen.
        Assert.DoesNotContain("mission_link_story".FindDescription(), Texts);

        Click("OKButton");

        Assert.True(Host.RunUntil(() => OpenScenes.Contains(MissionScene.SceneName)));
    }
}
