using Quillane.Client.Core;
using Quillane.Client.UI;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Lobby;

/// <summary>The chat popup: a log with four tabs, a line to send and a way to change the channel.</summary>
public sealed partial class ChatWindow : AdditiveScene
{
    public const string SceneName = "ChatWindow";

    const float m_BlockingTime = 1.0f;
    const float BlockingStep = 0.05f;

    readonly SceneObject[] m_TabObjects = new SceneObject[4];

    CustomUITextList m_TextList = null!;
    TextInput m_ChannelInput = null!;
    TextInput m_Input = null!;
    SceneObject m_ChannelPopup = null!;
    Label m_ChannelText = null!;
    SceneObject m_BlockingTimeObject = null!;
    Label m_BlockingTimeText = null!;
    bool m_UseSkillIllustScreen = true;
    bool m_UseCinematicScreen = true;

    /// <summary>
    /// Whether the last line sent waits for the chat's answer: sending holds until it comes, so that the line still in
    /// the input is not sent again meanwhile, or until the chat's patience with it runs out.
    /// </summary>
    bool m_Awaiting;

    /// <summary>How many lines this window has sent: a late answer to one given up on is told from the next line's by it.</summary>
    int m_Sent;

    public static ChatWindow? Instance { get; private set; }

    static ChatWindow() => Runtime.Defaults(() => Instance = null);

    eChatType m_ChatWindowType;

    public eChatType ChatWindowType
    {
        get => m_ChatWindowType;
        set
        {
            m_ChatWindowType = value;
            ClearChatWindow();
            foreach (var line in ChatManager.Instance.ChatMessage(value))
                m_TextList.Add(line);
            for (var i = 0; i < m_TabObjects.Length; i++)
                m_TabObjects[i].Active = i == (int)value;
        }
    }

    public static void Show() => Show(SceneName);

    public static void Hide() => Hide(SceneName);

    public void AddMessageData(eChatType type, string msg)
    {
        if (ChatWindowType == eChatType.TheWhole || ChatWindowType == type)
            m_TextList.Add(msg);
    }

    public void ClearChatWindow() => m_TextList.Clear();

    public void HideBlockingTime() => m_BlockingTimeObject.Deactivate();

    public void OnClickAllTab() => SwitchTo(eChatType.TheWhole);

    public void OnClickGeneralTab() => SwitchTo(eChatType.General);

    public void OnClickGuildTab() => SwitchTo(eChatType.Guild);

    public void OnClickNoticeTab() => SwitchTo(eChatType.Notice);

    public void OnClickEnterMessage(string? msg)
    {
        // A line of spaces only is not sent, as an empty one is not.
        if (m_BlockingTimeObject.Active || m_Awaiting || ChatLetters.IsBlank(msg))
            return;
        // The line stays in the input, for the player to write otherwise.
        if (ChatFilter.RefusalOf(msg) is { } refusal)
        {
            Notice.DisplayMessage(refusal.FindDescription());
            return;
        }
        var number = ++m_Sent;
        m_Awaiting = true;
        StartRoutine(BlockSending());
        // The line leaves the input once the chat has passed it on, unless the player has written on meanwhile: one
        // that it refuses, that goes unanswered, or that is not known to have gone since the link dropped, stays there
        // to be sent again.
        ChatManager.Instance.SendMessage(
            eChatType.TheWhole,
            ChatFilter.Apply(msg),
            answer => Answered(number, msg, answer)
        );
    }

    public void OnClickChangeChannel()
    {
        m_ChannelInput.Hint!.Get<Label>()!.Text = $"1 - {ChatManager.Instance.MaxChannel}";
        m_ChannelInput.Value = "";
        m_ChannelPopup.Activate();
    }

    public void OnClickMoveChannel()
    {
        if (
            !int.TryParse(m_ChannelInput.Value, out var wanted)
            || wanted < 1
            || wanted > ChatManager.Instance.MaxChannel
        )
            return;
        ChatManager.Instance.ChangeChannel(
            wanted,
            (joined, channel) =>
            {
                if (joined)
                    m_ChannelText.Text = $"{channel}";
                OnClickCloseChannelPopup();
            }
        );
    }

    public void OnClickCloseChannelPopup() => m_ChannelPopup.Deactivate();

    public void OnClose()
    {
        if (m_ChannelPopup.Active)
            OnClickCloseChannelPopup();
        else
            Hide();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A battle that goes on underneath must not open its cut-ins over the chat.
        (m_UseSkillIllustScreen, m_UseCinematicScreen) = (Defines.UseSkillIllustScreen, Defines.UseCinematicScreen);
        Defines.UseSkillIllustScreen = Defines.UseCinematicScreen = false;
        m_ChannelText.Text = $"{ChatManager.Instance.CurrentChannel}";
        ChatWindowType = eChatType.TheWhole;
    }

    protected override void OnCombinedDestroy()
    {
        if (Started)
            (Defines.UseSkillIllustScreen, Defines.UseCinematicScreen) = (m_UseSkillIllustScreen, m_UseCinematicScreen);
        base.OnCombinedDestroy();
        Instance = null;
    }

    void Answered(int number, string sent, eChatLineAnswer answer)
    {
        if (Instance != this)
            return;
        if (number != m_Sent || !m_Awaiting)
        {
            // A line given up on that went after all leaves the input as it would have, unless another line waits.
            if (answer == eChatLineAnswer.Passed && !m_Awaiting && m_Input.Value == sent)
                m_Input.Value = "";
            return;
        }
        m_Awaiting = false;
        if (answer == eChatLineAnswer.Passed && m_Input.Value == sent)
            m_Input.Value = "";
        else if (answer == eChatLineAnswer.NotSent)
            Notice.DisplayMessage("chat_error_1".FindDescription());
        else if (answer == eChatLineAnswer.Unanswered)
            Notice.DisplayMessage("chat_error_refused".FindDescription());
    }

    void SwitchTo(eChatType tab)
    {
        if (ChatWindowType != tab)
            ChatWindowType = tab;
    }

    /// <summary>
    /// Holds sending for a second of the calendar, whatever the speed of a battle underneath, as the chat server paces
    /// a speaker's lines by the calendar, and then for as long as the line waits for its answer, which the chat gives
    /// up on after a few seconds (<see cref="ChatNetwork.AnswerPatience"/>).
    /// </summary>
    IEnumerator BlockSending()
    {
        m_BlockingTimeText.Text = $"{m_BlockingTime}";
        m_BlockingTimeObject.Activate();
        for (var left = m_BlockingTime; left > 0; )
        {
            yield return Wait.RealSeconds(BlockingStep);
            left -= BlockingStep;
            m_BlockingTimeText.Text = $"{left:F1}";
        }
        if (m_Awaiting)
            m_BlockingTimeText.Text = "\u2022\u2022\u2022";
        while (m_Awaiting)
            yield return null;
        HideBlockingTime();
    }
}
