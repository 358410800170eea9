using Quillane.Client.Lobby;
using Quillane.Client.Theme;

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
    [InlineData("[team] ready", "team] ready")]
    [InlineData("{`}", "")]
    [InlineData("Go go!", "Go go!")]
    public void A_line_loses_what_may_not_be_sent(string typed, string sent)
    {
        DataStorage.Store.Set<BadWordData>([]);
        Assert.Equal(sent, ChatFilter.Apply(typed));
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
