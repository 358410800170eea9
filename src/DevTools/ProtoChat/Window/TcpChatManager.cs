using System.Globalization;
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace PROTO_TCPCLIENT;

/// <summary>
/// The prototype chat window: it connects, reconnects and disconnects the network manager, sends one chat line or an
/// endless stream of test messages, and shows the connection's events and the chat server's lines.
/// </summary>
public sealed class TcpChatManager : MonoBase
{
    public static readonly int MaxLineCount = 21;
    public static readonly int MessageMaxSize = 100;

    /// <summary>Seconds; the window does not use it.</summary>
    public static readonly float BlockingTime = 5.0f;

    public static TcpChatManager? Instance;
    public static bool Initialization;
    static int m_CurrentChannel;
    static readonly Queue<string>?[] m_ChatMessages = new Queue<string>?[4];

    /// <summary>A numeric IPv4 address.</summary>
    public string IP = "";
    public int PORT = 8189;
    NetworkManager m_NetworkManager = null!;
    public Label stateText = null!;
    public TextInput ID = null!;

    /// <summary>Not read.</summary>
    public TextInput Hash = null!;

    public TextInput Message = null!;

    /// <summary>The auto-send interval in milliseconds; empty sends one a second.</summary>
    public TextInput Time = null!;

    /// <summary>Test messages sent by the running auto-send.</summary>
    public int i;

    static TcpChatManager() => Runtime.Defaults(Forget);

    public static int CurrentChannel
    {
        get => m_CurrentChannel;
        set => m_CurrentChannel = value;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Screen.SetResolution(600, 800, false);
        Instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_NetworkManager = NetworkManager._instance!;
        m_NetworkManager.mReceiveEventCallback = TestRecv;
        m_NetworkManager.mByteReceiveEventCallback = TestRecv;
        m_NetworkManager.mConnectCompleteEvent += ConnectCallback;
        m_NetworkManager.mDisconnectedCompleteEvent += DisconnectCallback;
        m_NetworkManager.mConnectFailEvent += ConnectFailCallback;
        m_NetworkManager.mReconnectFailEvent += ReConnectFailCallback;
    }

    protected override void OnCombinedDestroy()
    {
        if (Instance == this)
            Instance = null;
        base.OnCombinedDestroy();
    }

    /// <summary>
    /// Connects to the chat. Under the signed-in player's id it first asks for the chat's address with the player's
    /// session, as the lobby does, so that the chat takes the login.
    /// </summary>
    public void TestConnect()
    {
        if (!IsSignedInAs(ID.Value))
        {
            m_NetworkManager.Connect(IP, PORT, new BytesProtocolResolver());
            return;
        }
        Networker.Do.ChattingEnter(
            (ok, _) =>
            {
                if (ok)
                    (IP, PORT) = (
                        Networker.Data.Find(DataKeys.ChattingUri),
                        Networker.Data.Find(DataKeys.ChattingPort)
                    );
                m_NetworkManager.Connect(IP, PORT, new BytesProtocolResolver());
            }
        );
    }

    /// <summary>Whether the game is signed in under the id, whose session then logs in to the chat.</summary>
    public static bool IsSignedInAs(ulong userId) =>
        userId != 0 && Networker.Do.Requester.UserId == userId && Networker.Do.Requester.UserToken.IsValidText();

    static bool IsSignedInAs(string id) =>
        ulong.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var userId) && IsSignedInAs(userId);

    public void TestReconnect() => m_NetworkManager.Reconnect();

    public void TestDisconnect() => m_NetworkManager.Disconnect();

    /// <summary>Sends the message as one chat line; before the first connection it connects instead.</summary>
    public void TestSend()
    {
        if (m_NetworkManager.tcpState != NETWORK_STATE.CONNECT)
        {
            TestConnect();
            return;
        }
        m_NetworkManager.Send(
            NetworkManager.Build(
                new ChannelUserChattingRequestT
                {
                    UserChat = Message.Value,
                    UserName = "testClient",
                    Packet = new() { PID = (short)PacketDefine.ChannelUserChattingRequest },
                    UserUID = 1,
                }
            )
        );
        stateText.Text += "SendPacket\n";
    }

    public void AutoSend() => StartRoutine(AutoSending());

    public void StopSend()
    {
        StopAllRoutines();
        i = 0;
    }

    public void ConnectCallback() => AddStateText("Connect!!\n");

    public void DisconnectCallback()
    {
        AddStateText("Disconnect!!\n");
        StopSend();
    }

    public void ConnectFailCallback() => AddStateText("Connect Fail!!\n");

    public void ReConnectFailCallback() => AddStateText("ReConnect Fail!!\n");

    /// <summary>A line of the chat server, of one chat type.</summary>
    public void RecMessage(eChatType type, string msg)
    {
        if (!Initialization)
            Initialize();
        EnqueueData(type, msg);
        if (type != eChatType.TheWhole)
            EnqueueData(eChatType.TheWhole, msg);
        AddStateText(msg);
    }

    /// <summary>Appends to the status box, which is emptied first once it shows more lines than it holds.</summary>
    public void AddStateText(string text)
    {
        if (RenderedLines(stateText) > MaxLineCount)
            stateText.Text = "";
        stateText.Text += text;
    }

    /// <summary>Keeps a line in the history of its type, which holds one line fewer than its size.</summary>
    public static void EnqueueData(eChatType type, string msg)
    {
        if (!Initialization)
            Initialize();
        var queue = m_ChatMessages[(int)type]!;
        queue.Enqueue(msg);
        if (queue.Count >= MessageMaxSize)
            queue.Dequeue();
    }

    public static Queue<string> ChatMessage(eChatType type)
    {
        if (!Initialization)
            Initialize();
        return m_ChatMessages[(int)type]!;
    }

    public static void Initialize()
    {
        for (var type = 0; type < m_ChatMessages.Length; type++)
            m_ChatMessages[type] ??= new();
        Initialization = true;
    }

    void TestRecv(byte[] bytes) => Debug.LogFormat("TestRecv {0}", bytes.Length);

    IEnumerator AutoSending()
    {
        i++;
        m_NetworkManager.Send(
            NetworkManager.Build(
                new TestChattingRequestT
                {
                    Base = new() { PacketID = 1 },
                    Message = Message.Value,
                    Username = ID.Value,
                }
            )
        );
        var text = Time.Value;
        var milliseconds = text.Length == 0 ? 1000 : int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
        yield return Wait.Seconds(milliseconds / 1000f);
        StartRoutine(AutoSending());
    }

    /// <summary>Wrapped lines count.</summary>
    static int RenderedLines(Label label) =>
        label.Text.Length == 0 ? 0 : label.ProcessedText.TrimEnd('\n').Split('\n').Length;

    static void Forget()
    {
        Array.Clear(m_ChatMessages);
        (Instance, Initialization, m_CurrentChannel) = (null, false, 0);
    }
}
