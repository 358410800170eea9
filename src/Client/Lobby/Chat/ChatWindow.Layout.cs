/*
 * Builds the chat popup's widgets and hands them to the fields through which the window's handlers
 * work: the log, the tabs, the two inputs, the channel number and the shade over the send button.
 * The handlers use these fields without null checks, so the layout has to run before them. The
 * channel dialog and the shade start hidden, and the window's code shows them when needed.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using Quillane.Tables.Formulas;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

public sealed partial class ChatWindow : ILayout
{
    /// <summary>
    /// The tabs' places in the array must match the first four values of eChatType, since the
    /// window activates the tab object whose index equals the chosen type. Swapping two of them
    /// would mark the wrong tab.
    /// </summary>
    public void Layout() =>
        PopupFrame(
                this,
                out _,
                "ui_chat",
                Row(
                        Space.Tiny,
                        TabButton("AllTab", "ui_chat_all", OnClickAllTab, out m_TabObjects[0]),
                        TabButton("GeneralTab", "ui_chat_general", OnClickGeneralTab, out m_TabObjects[1]),
                        TabButton("GuildTab", "ui_chat_guild", OnClickGuildTab, out m_TabObjects[2]),
                        TabButton("NoticeTab", "ui_notice", OnClickNoticeTab, out m_TabObjects[3])
                    )
                    .Fill(),
                TextLog(out m_TextList),
                Row(
                        Caption("ui_chat_channel"),
                        m_ChannelText = Number(),
                        Spacer(),
                        SmallButton("ChannelButton", "ui_chat_change", OnClickChangeChannel)
                    )
                    .Fill(),
                Row(
                        m_Input = InputField(
                                "ChatInput",
                                "ui_channel_message_1",
                                limit: ChatLetters.Longest,
                                onSubmit: Send
                            )
                            .TakingShownLetters("chat_letter_left_out", "chat_line_cut"),
                        IconButton("SendButton", "glyph_send", Send)
                            .Holding(
                                m_BlockingTimeObject = Shade(m_BlockingTimeText = Number()).Named("SendBlock").Hidden()
                            )
                    )
                    .Fill(),
                // Over the log, clear of the channel's row and the line being written.
                ToastPlace().Pin(Anchor.Center)
            )
            .Height(960)
            .WithClose(OnClose)
            .Do(frame => frame.Root.Holding(m_ChannelPopup = ChannelDialog().Hidden()));

    /// <summary>
    /// The input takes up to four characters, but OnClickMoveChannel still checks that they form a
    /// number from 1 to the highest channel; anything else leaves the dialog open.
    /// </summary>
    Widget ChannelDialog() =>
        Dialog(
            Heading("ui_chat_channel_question"),
            m_ChannelInput = InputField("ChannelInput", limit: 4, onSubmit: OnClickMoveChannel).TakingDrawnLetters(),
            Footer(
                SecondaryButton("CloseChannelButton", "ui_cancel", OnClickCloseChannelPopup, backKey: true),
                PrimaryButton("MoveChannelButton", "ui_chat_join", OnClickMoveChannel)
            )
        );

    /// <summary>
    /// Shared by the button and the input's submit, so both pass the same checks for blocking,
    /// blank lines and refused words.
    /// </summary>
    void Send() => OnClickEnterMessage(m_Input.Value);
}
