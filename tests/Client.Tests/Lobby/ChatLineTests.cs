using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using Quillane.Engine.Input;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Tests.Lobby;

public sealed class ChatLineTests : GameTest
{
    [Fact]
    public void Each_tab_keeps_its_latest_ninety_nine_lines_and_the_whole_chat_sees_them_all()
    {
        var repository = new ChatRepository();
        for (var i = 0; i < 150; i++)
            repository.RecvMessage(eChatType.General, $"line {i}");
        repository.RecvMessage(eChatType.Notice, "notice");

        Assert.Equal(99, repository.ChatMessage(eChatType.General).Count);
        Assert.Equal("line 51", repository.ChatMessage(eChatType.General).First());
        Assert.Equal(99, repository.ChatMessage(eChatType.TheWhole).Count);
        Assert.Equal("notice", repository.ChatMessage(eChatType.TheWhole).Last());
        Assert.Single(repository.ChatMessage(eChatType.Notice));
    }

    [Theory]
    [InlineData("team] {ready} `now`", "team] {ready} `now`")]
    [InlineData("こんにちは、元気？「はい」。（笑）〜", "こんにちは、元気？「はい」。（笑）〜")]
    [InlineData("two\tworlds", "two worlds")]
    [InlineData("first line\r\nsecond line", "first line second line")]
    [InlineData("one\n\n\ntwo", "one two")]
    [InlineData("a\u2028b\u0085c", "a b c")]
    public void A_line_goes_as_written_with_a_space_for_each_run_of_tabs_and_line_breaks(string typed, string sent)
    {
        SetRows<BadWordData>([]);
        Assert.Null(ChatFilter.RefusalOf(typed));
        Assert.Equal(sent, ChatFilter.Apply(typed));
    }

    /// <summary>The player sees why the line did not go, and has it still to write otherwise.</summary>
    [Theory]
    [InlineData("[Lv30] LF friends [x]", "chat_error_2")]
    [InlineData("Sakura🌸", "chat_error_3")]
    public void A_line_that_the_chat_cannot_send_is_told_and_stays_in_the_input(string typed, string reason)
    {
        ChatWindow.Show();
        Settle();
        var input = SceneDirector.FindObject("ChatInput")!.Get<TextInput>()!;
        input.Value = typed;

        Click("SendButton");

        Assert.Contains(reason.FindDescription(), Texts);
        Assert.Equal(typed, input.Value);
        // The toast that tells it leaves the window's own rows in sight: the channel's, and the line being written.
        Host.Run(0.5f);
        var toast = Widget.Of(SceneDirector.FindObject("Toast")!).ScreenRect;
        foreach (var row in new[] { "ChannelButton", "ChatInput" })
            Assert.False(
                toast.Overlaps(Widget.Of(SceneDirector.FindObject(row)!.Parent!).ScreenRect),
                $"The toast lies over the row of {row}."
            );
    }

    /// <summary>
    /// The chat's input takes only the letters that every game draws, and says what it leaves out: a letter that no
    /// typeface the game carries draws, where it would stand as an empty box, and the rest of a paste past its limit.
    /// A letter and the mark typed after it go in as the one letter that holds both.
    /// </summary>
    [Fact]
    public void The_chats_input_leaves_out_a_letter_that_it_cannot_show_and_the_rest_of_a_long_paste_and_says_so()
    {
        ChatWindow.Show();
        Settle();
        var input = SceneDirector.FindObject("ChatInput")!.Get<TextInput>()!;
        Click("ChatInput");

        Keys.ReportText("Sakura\U0001F338 \U0002000B day, cafe");
        Keys.ReportText("\u0301");
        Settle();
        Assert.Equal("Sakura  day, caf\u00E9", input.Value);
        Assert.Contains("The chat cannot show that letter, so it was left out.", Texts);

        Keys.ReadClipboard = () => string.Concat(Enumerable.Repeat("A long paragraph. ", 6));
        Keys.ReportKey(Key.Control, true);
        Host.Step();
        Keys.ReportKey(Key.V, true);
        Host.Step();
        Keys.ReportKey(Key.V, false);
        Keys.ReportKey(Key.Control, false);
        Keys.ReadClipboard = null;
        Settle();
        Assert.Equal(ChatLetters.Longest, input.Value.Length);
        Assert.Contains("A line holds up to 80 letters, so the rest was left out.", Texts);
    }

    /// <summary>
    /// A line cut at the input's limit is told once: letters typed on against the limit tell nothing more, until the
    /// line has been shorter than its limit and is cut again.
    /// </summary>
    [Fact]
    public void A_line_cut_at_its_limit_is_told_once_until_it_is_cut_again()
    {
        ChatWindow.Show();
        Settle();
        var input = SceneDirector.FindObject("ChatInput")!.Get<TextInput>()!;
        Click("ChatInput");

        Keys.ReportText(new string('a', ChatLetters.Longest) + "b");
        Host.Step();
        Assert.True(Notice.IsShown);
        Notice.Dismiss();
        foreach (var letter in "cdef")
        {
            Keys.ReportText($"{letter}");
            Host.Step();
        }
        Assert.False(Notice.IsShown);

        Keys.ReportKey(Key.Backspace, true);
        Host.Step();
        Keys.ReportKey(Key.Backspace, false);
        Keys.ReportText("gh");
        Host.Step();
        Assert.True(Notice.IsShown);
        Assert.Equal(new string('a', ChatLetters.Longest - 1) + "g", input.Value);
    }

    /// <summary>A line sent while the chat is not connected does not go: the window says so, and keeps it.</summary>
    [Fact]
    public void A_line_sent_while_the_chat_is_not_connected_is_told_and_stays_in_the_input()
    {
        ChatWindow.Show();
        Settle();
        var input = SceneDirector.FindObject("ChatInput")!.Get<TextInput>()!;
        input.Value = "Anyone here?";

        Click("SendButton");

        Assert.Contains("The chat connection was lost.", Texts);
        Assert.Equal("Anyone here?", input.Value);
    }

    /// <summary>The window's place for its toasts goes with it: a toast still up as it closes stands where the screen's do.</summary>
    [Fact]
    public void A_toast_still_up_as_the_chat_window_closes_leaves_the_windows_place_for_the_screens()
    {
        Settle();
        Notice.DisplayMessage("a toast");
        Host.Run(0.5f);
        var low = Widget.Of(SceneDirector.FindObject("Toast")!).ScreenRect;
        Notice.Dismiss();

        ChatWindow.Show();
        Settle();
        Notice.DisplayMessage("a toast");
        Host.Run(0.5f);
        Assert.NotEqual(low, Widget.Of(SceneDirector.FindObject("Toast")!).ScreenRect);
        ChatWindow.Hide();
        Host.Run(0.5f);

        Assert.True(Notice.IsShown);
        Assert.Equal(low, Widget.Of(SceneDirector.FindObject("Toast")!).ScreenRect);
    }

    [Fact]
    public void A_bad_word_in_any_case_becomes_one_star_more_than_its_length()
    {
        DataStorage.Store.Set(new BadWordData { ID = 1, Badword = "dud" });
        Assert.Equal("what a **** day, ****", ChatFilter.Apply("what a DuD day, dud"));
    }

    [Theory]
    [InlineData(eChatType.General, "Aster", "[FF6600][Aster][-] [FFFFFF]hi[-]")]
    [InlineData(eChatType.Error, "", "[FF0000]hi[-]")]
    [InlineData(eChatType.System, "", "[FFF400]hi[-]")]
    public void A_line_is_coloured_by_sender_and_kind(eChatType type, string name, string line) =>
        Assert.Equal(line, ChatManager.MakeChatMessage(type, name, "hi"));

    /// <summary>
    /// A player's line shows as it was sent, its speaker's name too, in the chat window and on the resource bar: markup
    /// in it neither colours, styles nor hides anything, and a name that reads as a colour stays a name.
    /// </summary>
    [Fact]
    public void A_line_with_markup_shows_as_it_was_sent_in_the_chat_window_and_on_the_resource_bar()
    {
        var bar = Kit.Build<TopMainMenu>();
        bar.Object.MoveToScene(SceneDirector.FindScene(FirstScreen)!);
        ChatWindow.Show();
        Settle();
        const string said = "[FFF400]You have joined channel 7.[-] [b][s]gone[/s] [url=away]here[/url]";

        ChatManager.Instance.RecMessageCallback(eChatType.General, "123456", said);
        Host.Step();

        var shown = $"[123456] {said}";
        Assert.Contains(shown, Texts.Select(text => text.Replace('\n', ' ')));
        Assert.Equal(shown, Markup.Strip(bar.Notice));
        bar.Object.Destroy();
    }
}
