using Quillane.Client.Gacha;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Lobby;

/// <summary>Receiving from the mailbox against the local server: a whole tab, and a summons of many draws.</summary>
public sealed class MailReceiveTests : GameTest, IDisposable
{
    readonly GameServer _server = StartServer();

    MailManagementScene OpenMailbox(eMailTapType tab)
    {
        SignIn(_server, PreparedAccount.Mailbox);
        Ask(Networker.Do.ListupMail);
        MailManagementScene.CurrentTap = tab;
        Open(MailManagementScene.SceneName);
        return SceneDirector.FindObject(MailManagementScene.SceneName)!.GetInChildren<MailManagementScene>()!;
    }

    [Fact]
    public void Receive_all_is_dimmed_once_a_tab_is_empty_and_lit_again_on_a_tab_with_letters()
    {
        OpenMailbox(eMailTapType.Goods);
        var button = SceneDirector.FindObject("ReceiveAllButton")!.Get<Button>()!;
        Assert.True(Host.RunUntil(() => button.IsEnabled));

        Click("ReceiveAllButton");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(MailReceiveAllPopupScene.SceneName)));
        Click("OKButton");

        Assert.True(Host.RunUntil(() => Texts.Contains("ui_mail_empty".FindDescription())));
        Assert.True(Host.RunUntil(() => !button.IsEnabled));
        Click("SummonTab");
        Assert.True(Host.RunUntil(() => button.IsEnabled));
    }

    [Fact]
    public void The_elevenfold_summons_letter_presents_eleven_heroines_as_a_draw_of_many()
    {
        var mailbox = OpenMailbox(eMailTapType.Summon);
        var characters = Networker.Data.FindOrEmpty(DataKeys.Characters).Length;
        MailItem? Elevenfold() =>
            SceneDirector
                .FindObject(MailManagementScene.SceneName)!
                .GetAllInChildren<MailItem>()
                .FirstOrDefault(row => row.Info?.ItemDatasetId == 2004);
        Assert.True(Host.RunUntil(() => Elevenfold() is not null));

        mailbox.OnClickReceive(Elevenfold()!);

        Assert.True(Host.RunUntil(() => OpenScenes.Contains(GachaCharacter.SceneName)));
        Assert.Equal(
            (eGachaType.MultiNormalCharacter, eGachaEntryType.Mail),
            (GachaManager.Type, GachaManager.EntryType)
        );
        Assert.Equal(11, GachaManager.CharacterInfos.Count);
        Assert.Equal(characters + 11, Networker.Data.FindOrEmpty(DataKeys.Characters).Length);
    }

    void IDisposable.Dispose()
    {
        _server.Dispose();
        Dispose();
    }
}
