/*
 * Works the developer packet scene against a local server and checks what each choice sends and
 * logs. OpenSender opens the scene and returns its sender; Send then selects an entry, clicks the
 * button and runs frames until the awaited line is logged. The server information must name the
 * local server before the scene is opened, because the requester's address is checked right after.
 */
using Quillane.Client.Net;
using Quillane.DevTools;
using Quillane.LocalServer;

namespace Quillane.Client.Tests.DevTools;

public sealed class PacketSenderTests() : GameTest(developer: true)
{
    [Fact]
    public void Each_reply_is_dumped_to_the_log_and_a_user_dump_waits_for_a_sign_in()
    {
        var server = StartServer(cheats: true);
        var account = server.Prepare("veteran");
        var port = new Uri(server.Address).Port;
        (Defines.ServerInfomations.GameServerUri, Defines.ServerInfomations.GameServerPort) = (
            "http://127.0.0.1",
            port
        );
        // The sign-in reply is expected to carry this id, so it is stored before anything is sent.
        PrefsStore.SetInt("userid", account.UserId);
        var sender = OpenSender();
        Assert.Equal($"http://127.0.0.1:{port}/", Networker.Do.Requester.Address);

        // The grant is made, but its user dump needs the name that only a sign-in brings.
        Send(sender, PacketType.cheatitemsoftcoin, "cheat item softcoin exception. [");

        Send(sender, PacketType.signin, "user character info: ");
        Assert.Contains(
            Logged,
            line => line.StartsWith($"response : {account.UserId} / {account.Name} / ", StringComparison.Ordinal)
        );

        Send(sender, PacketType.listupstage, "10101 / ");

        // No skill can be raised under this id, so the reply is a failure; it is still dumped
        // before the error is reported.
        sender.LevelupSkillId = 999999;
        Send(sender, PacketType.levelupskill, "OnPopupListValueChanged levelup skill");
        Assert.True(Host.RunUntil(() => Logged.Contains("upgrade character request is failure.")));
        Assert.Contains("upgrade character request is failure.", TakeErrors());
    }

    [Theory]
    [InlineData(PacketType.signup)]
    [InlineData(PacketType.loginseperate)]
    [InlineData(PacketType.answersoulmate)]
    public void Entries_without_a_send_step_send_nothing(PacketType type)
    {
        var sender = OpenSender();
        sender.Select(type);
        Assert.Equal(type, sender.SelectedItem);
        Click("SendButton");

        // A request leaves a line with its api/ path in the log, so the absence of one shows that
        // nothing went out.
        Assert.DoesNotContain(Logged, line => line.Contains("api/", StringComparison.Ordinal));
    }

    [Fact]
    public void The_list_holds_every_entry_but_the_last_under_its_label()
    {
        var sender = OpenSender();

        Assert.Equal(PacketType.signin, sender.SelectedItem);
        // The last enum value is left out of the list, hence the count less one.
        Assert.Equal(Enum.GetValues<PacketType>().Length - 1, sender.m_PopupList.Items.Count);
        Assert.Equal("cheat attract soulmate", sender.m_PopupList.Items[^1]);
        Assert.Equal(6, sender.m_PopupList.Items.Count(item => item == new string('-', 22)));
    }

    PacketSender OpenSender()
    {
        Open(PacketSender.SceneName);
        return SceneDirector.FindScene(PacketSender.SceneName)!.Roots[0].GetInChildren<PacketSender>()!;
    }

    /// <summary>
    /// The whole log is searched, earlier lines included, so each call needs a prefix that no
    /// earlier step has logged; otherwise the wait ends at once.
    /// </summary>
    void Send(PacketSender sender, PacketType type, string awaited)
    {
        sender.Select(type);
        Click("SendButton");
        Assert.True(
            Host.RunUntil(() => Logged.Any(line => line.StartsWith(awaited, StringComparison.Ordinal))),
            $"no line begins with {awaited}"
        );
    }
}

/// <summary>
/// Leaves out the developer switch that the tests above pass to GameTest, so the catalogue is that
/// of a normal run.
/// </summary>
public sealed class PlayersRunTests : GameTest
{
    [Fact]
    public void A_players_run_has_no_developer_scenes() =>
        Assert.False(SceneCatalogue.Contains(PacketSender.SceneName));
}
