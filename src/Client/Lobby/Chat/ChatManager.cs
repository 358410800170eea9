/*
 * Stands between the chat connection and the screens. OnWake hands the callbacks to ChatNetwork,
 * which reports logins, channel changes, lines, disconnections and kicks through them; every line
 * then passes RecMessageCallback, which formats it, stores it in the repository and shows it.
 * Initialize must run before a lost connection is taken up again, because SendChattingEnter works
 * only while Initialized is true. After a disconnection it asks the game server for the chat
 * address and retries until it gets one or Reset is called.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Startup;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

/// <summary>The chat as the rest of the game sees it: it turns what the connection brings into lines and hands them round.</summary>
public sealed class ChatManager : Script
{
    readonly ChatRepository m_Repository = new();
    readonly ChatNetwork m_Network = new();

    /// <summary>
    /// Kept from one channel change to the next, so a further call of ChangeChannel replaces it.
    /// </summary>
    Action<bool, int>? m_ChannelChangeCallback;

    public static ChatManager Instance { get; private set; } = null!;

    static ChatManager() => Runtime.Defaults(() => Instance = null!);

    int m_MaxChannel;
    int m_CurrentChannel;

    public int MaxChannel
    {
        get => m_MaxChannel;
        set => m_MaxChannel = value;
    }

    public int CurrentChannel => m_CurrentChannel;
    public bool Initialized { get; private set; }

    /// <summary>
    /// A player's line shows the name and the words as they were sent, brackets and all: only the colours around them
    /// are markup.
    /// </summary>
    public static string MakeChatMessage(eChatType type, string? name, string msg) =>
        name.IsValidText() ? $"[FF6600]{Markup.Escape($"[{name}]")}[-] [FFFFFF]{Markup.Escape(msg)}[-]"
        : type == eChatType.Error ? $"[FF0000]{msg}[-]"
        : $"[FFF400]{msg}[-]";

    /// <summary>Takes the chat server's address from the reply to the enter request.</summary>
    public static void ApplyEnteredAddress()
    {
        // Reads the data that the enter reply left in Networker.Data, so it belongs after a
        // successful reply and before the network goes on with the address.
        Defines.ServerInfomations.ChattingServerUri = Networker.Data.Find(DataKeys.ChattingUri);
        Defines.ServerInfomations.ChattingServerPort = Networker.Data.Find(DataKeys.ChattingPort);
    }

    public void Initialize()
    {
        // Cleared before connecting, so that the lines of the new connection are not wiped with
        // the old ones.
        ClearMessages();
        Connect();
        Initialized = true;
    }

    public void Reset()
    {
        m_Network.Disconnect(false);
        Initialized = false;
    }

    public void Connect() => m_Network.Connect();

    /// <summary>
    /// Every line goes to the channel, whatever its type; <paramref name="answered"/> hears what became of it, once
    /// that is known.
    /// </summary>
    public void SendMessage(eChatType type, string msg, Action<eChatLineAnswer>? answered = null) =>
        m_Network.SendChatMessage(msg, answered);

    public void ChangeChannel(int channelNumber, Action<bool, int>? callback)
    {
        // Stored before the request goes out, so that it is in place when the answer comes.
        m_ChannelChangeCallback = callback;
        m_Network.SendChangeChannel(channelNumber);
    }

    public IReadOnlyCollection<string> ChatMessage(eChatType type) => m_Repository.ChatMessage(type);

    public void ClearMessages() => m_Repository.ClearMessages();

    /// <summary>
    /// The way of every line, the chat's own notes included. Those pass an empty name, which makes
    /// MakeChatMessage colour the text by type and leave its markup working, while a named player's
    /// words are escaped.
    /// </summary>
    public void RecMessageCallback(eChatType type, string name, string msg)
    {
        var line = MakeChatMessage(type, name, msg);
        // Server lines are listed among the notices, errors and system lines in the general list;
        // other types keep their own.
        var queue = type switch
        {
            eChatType.Server => eChatType.Notice,
            eChatType.Error or eChatType.System => eChatType.TheWhole,
            _ => type,
        };
        // Tests the type that arrived, not the queue: a Server line joins the notice list without
        // raising the notice itself. Hiding first clears the notice still showing.
        if (type == eChatType.Notice)
        {
            ChatNotice.Hide();
            ChatNotice.Show(msg);
        }
        m_Repository.RecvMessage(queue, line);
        // The window may not be open; the repository has the line already, so it can be read from
        // there later.
        ChatWindow.Instance.OrNull()?.AddMessageData(queue, line);
        TopMainMenu.Instance?.ChatMessage = line;
    }

    public void LoginCallBack(bool success, int maxChannel, int currentChannel)
    {
        // A failed login leaves the channel and the maximum as they were.
        if (!success)
            return;
        MaxChannel = maxChannel;
        EnterChannel(currentChannel);
    }

    public void ChannelJoinCallBack(bool success, int channel)
    {
        // The current channel changes only on success, but the caller hears of a refusal too.
        if (success)
            EnterChannel(channel);
        m_ChannelChangeCallback?.Invoke(success, channel);
    }

    public void DisconnectCallBack()
    {
        // Tells the player first, then tries to get back in; after Reset the second step does
        // nothing.
        RecMessageCallback(eChatType.Error, "", "chat_error_1".FindDescription());
        SendChattingEnter();
    }

    public void UserKickCallBack(int type, string message)
    {
        // No longer initialised, so that the disconnection does not bring the player straight back in.
        Reset();
        // Without a message the player goes back at once. With one, the return waits for the OK
        // button, whose action is set before the popup opens.
        if (message.IsNullOrEmpty())
            ReturnToStartScreen();
        else
        {
            CommonPopupScene.OnClickOK = ReturnToStartScreen;
            CommonPopupScene.DisplaySingleMessagePopup(message);
        }
    }

    public void SendChattingEnter()
    {
        // This check also ends the retries: an attempt already scheduled when Reset is called
        // stops here.
        if (!Initialized)
            return;
        Networker.Do.ChattingEnter(
            (ok, _) =>
            {
                if (!ok)
                {
                    // A failed request calls this method again after the network's delay, with no
                    // limit on the number of attempts.
                    MonoManager.Instance.Action((float)m_Network.ReconnectDeleyTime, SendChattingEnter);
                    return;
                }
                ApplyEnteredAddress();
                m_Network.UpdateNetworkState();
            }
        );
    }

    protected override void OnWake()
    {
        Instance = this;
        // The callbacks are handed over on waking, ahead of Subscribe on the first frame, so that
        // nothing arrives without a receiver.
        m_Network.SetUp(LoginCallBack, ChannelJoinCallBack, RecMessageCallback, DisconnectCallBack, UserKickCallBack);
    }

    protected override void OnFirstFrame() => m_Network.Subscribe();

    protected override void OnFrame() => m_Network.Update();

    protected override void OnDestroyed() => m_Network.Disconnect(false);

    static void ReturnToStartScreen() => CoverFlowScene.ReturnAfterKickOut();

    /// <summary>
    /// Shared by login and channel change, so both record the channel and tell the player its
    /// number in a system line.
    /// </summary>
    void EnterChannel(int channel)
    {
        m_CurrentChannel = channel;
        RecMessageCallback(eChatType.System, "", string.Format("ui_channel_error_1".FindDescription(), channel));
    }
}
