/*
 * Tests receiving mail against a local server, from the layout of the rows to the items that reach
 * the account. OpenMailbox uses an account with letters ready, while OpenArranged empties the mail
 * of another account and lets the test put in its own. Both list the mail and choose the tab
 * before opening the scene. Tests then click or call the receive action, wait for the popup or
 * scene that answers it, and compare the client's data with counts taken beforehand.
 */
using Quillane.Client.Gacha;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.LocalServer;
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Mail;
using Quillane.LocalServer.Prepared;
using Quillane.LocalServer.Stigmas;

namespace Quillane.Client.Tests.Lobby;

/// <summary>Receiving from the mailbox against the local server: a whole tab, and a summons of many draws.</summary>
public sealed class MailReceiveTests : GameTest
{
    readonly GameServer _server;

    public MailReceiveTests() => _server = Preparing(() => StartServer());

    MailManagementScene OpenMailbox(eMailTapType tab)
    {
        SignIn(_server, PreparedAccount.Mailbox);
        Ask(Networker.Do.ListupMail);
        MailManagementScene.CurrentTap = tab;
        Open(MailManagementScene.SceneName);
        return SceneDirector.FindObject(MailManagementScene.SceneName)!.GetInChildren<MailManagementScene>()!;
    }

    [Fact]
    public void Every_letters_text_shows_whole_at_the_rows_type_size()
    {
        OpenMailbox(eMailTapType.Goods);
        // Searches the scene anew on each call, because rows appear only once the list is filled;
        // rows without Info hold no letter and are left out.
        MailItem[] Rows() =>
            [
                .. SceneDirector
                    .FindObject(MailManagementScene.SceneName)!
                    .GetAllInChildren<MailItem>()
                    .Where(row => row.Info is not null),
            ];
        Assert.True(Host.RunUntil(() => Rows().Length > 0));
        Settle();

        // The letter's text is the row's one label that may take two lines.
        var texts = Rows()
            .Select(row => row.Object.GetAllInChildren<Label>().Single(label => label.MaxLines == 2))
            .ToList();
        Assert.Contains(texts, text => text.Text == "mail_friends_message".FindDescription());
        // Text may be fitted to its label, so both limits are needed: not smaller than the caption
        // size, and not cut off.
        Assert.All(
            texts,
            text =>
                Assert.True(
                    text.FittedFontSize >= TypeSize.Caption && !text.IsCutShort,
                    $"\"{text.Text}\" is shrunk to {text.FittedFontSize}"
                )
        );
    }

    [Fact]
    public void The_toast_that_holds_a_tab_of_summons_back_covers_no_line_of_a_letter_in_sight()
    {
        var mailbox = OpenMailbox(eMailTapType.Summon);
        // Waits for more than three filled rows, so that there are several lines the toast could
        // cover.
        Assert.True(
            Host.RunUntil(() => mailbox.Object.GetAllInChildren<MailItem>().Count(row => row.Info is not null) > 3)
        );
        Settle();

        Click("ReceiveAllButton");
        Assert.True(Host.RunUntil(() => Notice.IsShown));
        Host.Run(0.5f);

        Assert.Contains("ui_mail_4".FindDescription(), Texts);
        var toast = Widget.Of(SceneDirector.FindObject("Toast")!).ScreenRect;
        var list = mailbox.Object.GetInChildren<ScrollView>()!.ScreenRect;
        // Each label is cut to the visible part of the scroll view. Labels scrolled out of sight
        // become empty and are dropped, since a toast cannot cover them.
        var lines = mailbox
            .Object.GetAllInChildren<MailItem>()
            .SelectMany(row => row.Object.GetAllInChildren<Label>())
            .Where(label => label.Text.Length > 0)
            .Select(label => (label.Text, Shown: label.ScreenRect.Intersect(list)))
            .Where(line => !line.Shown.IsEmpty)
            .ToList();
        // Without this, an empty list of lines would let the next check pass with nothing tested.
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.False(toast.Overlaps(line.Shown), $"The toast lies over \"{line.Text}\"."));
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

        // The empty text is awaited before the button, so the button is judged after the tab has
        // lost its letters.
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
        // Looks the row up again at each call, as the list may not have been filled at the first.
        MailItem? Elevenfold() =>
            SceneDirector
                .FindObject(MailManagementScene.SceneName)!
                .GetAllInChildren<MailItem>()
                .FirstOrDefault(row => row.Info?.ItemDatasetId == 2004);
        Assert.True(Host.RunUntil(() => Elevenfold() is not null));

        mailbox.OnClickReceive(Elevenfold()!);

        // One letter has to give eleven heroines, be presented as a multiple draw that came from
        // the mail, and raise the owned count by the same eleven.
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(GachaCharacter.SceneName)));
        Assert.Equal(
            (eGachaType.MultiNormalCharacter, eGachaEntryType.Mail),
            (GachaManager.Type, GachaManager.EntryType)
        );
        Assert.Equal(11, GachaManager.CharacterInfos.Count);
        Assert.Equal(characters + 11, Networker.Data.FindOrEmpty(DataKeys.Characters).Length);
    }

    /// <summary>
    /// The Academy's gear as a new player finds it: each letter shows its piece with the stars of its grade, as the
    /// equipment list and every card do, and the summary of the letters taken names what each of them gave.
    /// </summary>
    [Fact]
    public void The_academys_gear_shows_its_own_grade_in_the_mailbox_and_its_name_and_count_once_taken()
    {
        SignIn(_server, PreparedAccount.Lobby);
        Ask(Networker.Do.ListupMail);
        MailManagementScene.CurrentTap = eMailTapType.Others;
        Open(MailManagementScene.SceneName);
        Assert.True(Host.RunUntil(() => Row(31301) is not null));
        Settle();

        var rows = SceneDirector
            .FindObject(MailManagementScene.SceneName)!
            .GetAllInChildren<MailItem>()
            .Where(row => row.Info is not null)
            .ToList();
        // The ids and counts are copied out now, because receiving the letters takes them off the
        // list.
        var gear = rows.ConvertAll(row => (row.Info!.ItemDatasetId, row.Info.ItemCount));
        Assert.All(
            rows,
            row =>
            {
                var item = DataStorage.Find<ItemData>(row.Info!.ItemDatasetId)!;
                // Inactive star rows are searched too, so a hidden one is still compared with the
                // item's grade.
                var stars = row.Object.GetInChildren<StarRow>(includeInactive: true)!;
                Assert.True(
                    stars.Count == item.Grade,
                    $"{item.IDName.FindDescription()} shows {stars.Count} stars for grade {item.Grade}"
                );
            }
        );

        Click("ReceiveAllButton");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(MailReceiveAllPopupScene.SceneName)));
        Settle();
        var summary = SceneDirector
            .FindObject(MailReceiveAllPopupScene.SceneName)!
            .GetAllInChildren<MailReceiveItem>()
            .SelectMany(row => row.Object.GetAllInChildren<Label>())
            .Select(label => label.Text)
            .ToList();
        Assert.All(
            gear,
            letter =>
                Assert.Contains(
                    $"{DataStorage.Find<ItemData>(letter.ItemDatasetId)!.IDName.FindDescription()}\u00A0×{letter.ItemCount}",
                    summary
                )
        );
        // One line is written out in full, so that a fault in the name lookup shared by both sides
        // of the check above would still show.
        Assert.Contains("Cadet Pendant\u00A0×1", summary);
        // The pieces arrive at the grade that their letters showed.
        var owned = Networker.Data.FindOrEmpty(DataKeys.Equipments);
        // Id and grade are matched on the same piece; an owned piece of the right kind at another
        // grade does not count.
        Assert.All(
            gear,
            letter =>
                Assert.Contains(
                    owned,
                    piece =>
                        piece.DatasetId == letter.ItemDatasetId
                        && piece.Grade == DataStorage.Find<ItemData>(piece.DatasetId)!.Grade
                )
        );
    }

    /// <summary>Changes the signed-in player's account on the server, and has the client read it anew.</summary>
    void Arrange(Action<Player> change)
    {
        var id = Networker.Data.Find(DataKeys.UserId);
        // The change is made inside a server transaction. The client keeps its own copy of the
        // data, so the two requests after it are needed before a test reads counts or opens the
        // mailbox.
        _server.World.Transact(
            null,
            visit =>
            {
                change(visit.Find(id)!);
                return true;
            }
        );
        Ask(Networker.Do.EnterMain01);
        Ask(Networker.Do.ListupMail);
    }

    MailManagementScene OpenArranged(eMailTapType tab, Action<Player> change)
    {
        SignIn(_server, PreparedAccount.Lobby);
        // The letters arranged are the only ones: the Academy's that wait for the player are put away.
        Arrange(player =>
        {
            // The mail is cleared before the test's change runs; the other order would remove the
            // letters that the change sends.
            player.Account.Mail.Clear();
            change(player);
        });
        MailManagementScene.CurrentTap = tab;
        Open(MailManagementScene.SceneName);
        return SceneDirector.FindObject(MailManagementScene.SceneName)!.GetInChildren<MailManagementScene>()!;
    }

    /// <summary>
    /// Gives null both before the list is filled and when no letter holds the item, so tests can
    /// wait on it or check that a letter remains.
    /// </summary>
    MailItem? Row(int itemId) =>
        SceneDirector
            .FindObject(MailManagementScene.SceneName)!
            .GetAllInChildren<MailItem>()
            .FirstOrDefault(row => row.Info?.ItemDatasetId == itemId);

    [Fact]
    public void Receive_all_counts_the_stigmas_of_its_tab_against_their_room_and_leads_to_more_slots()
    {
        OpenArranged(
            eMailTapType.Others,
            player =>
            {
                // Fills the stigma room to its limit, whatever that is, so that a single further
                // stigma has no place.
                while (!player.IsFull(Inventory.Stigmas))
                    player.AddStigma(player.Tables.Get<StigmaData>(410200));
                player.SendMail("mail_reward", new(410200, 1));
                player.SendMail("mail_reward", new(5001, 5));
            }
        );
        // Counted after the arrangement, so the number includes the stigmas that fill the room.
        var stigmas = Networker.Data.FindOrEmpty(DataKeys.Stigmas).Length;
        Assert.True(Host.RunUntil(() => Row(410200) is not null));

        Click("ReceiveAllButton");

        Assert.True(Host.RunUntil(() => Texts.Contains("slot_add01".FindDescription())));
        Click("OKButton");
        Assert.True(Host.RunUntil(() => Texts.Contains("ui_stigma_slot_expand".FindDescription())));
        Ask(Networker.Do.ListupMail);
        // The mail is listed again from the server first. Both letters remain, even the one for
        // item 5001 that is no stigma, so the tab is held back as a whole.
        Assert.Equal(2, Networker.Data.FindOrEmpty(DataKeys.Mails).Length);
        Assert.Equal(stigmas, Networker.Data.FindOrEmpty(DataKeys.Stigmas).Length);
    }

    /// <summary>The mailbox counts a summons letter by its vouchers; the server counts the heroines it brings.</summary>
    [Fact]
    public void A_summons_that_the_server_finds_no_room_for_leads_to_more_slots_and_stays_in_the_mailbox()
    {
        var mailbox = OpenArranged(
            eMailTapType.Summon,
            player =>
            {
                player.SendMail("mail_summon", new(2004, 1));
                // Leaves room for ten more heroines where the letter brings eleven. The one
                // voucher would fit, so only a count of the heroines finds the room too small.
                player.SetSlots(Inventory.Characters, player.Account.Characters.Count + 10);
            }
        );
        var characters = Networker.Data.FindOrEmpty(DataKeys.Characters).Length;
        Assert.True(Host.RunUntil(() => Row(2004) is not null));

        mailbox.OnClickReceive(Row(2004)!);

        Assert.True(Host.RunUntil(() => Texts.Contains("ui_msg_charslot_expand".FindDescription())));
        // The refusal is reported as an error, and taking it here keeps this expected one from
        // being left over.
        Assert.Contains("Receive Mail request is failure.", TakeErrors());
        // The letter must survive the refusal, and no heroine may arrive: a draw is taken whole or
        // not at all.
        Assert.NotNull(Row(2004));
        Assert.Equal(characters, Networker.Data.FindOrEmpty(DataKeys.Characters).Length);
    }
}
