using System.Globalization;
using PROTO_TCPCLIENT;
using Quillane.Client.Core;

namespace Quillane.DevTools;

/// <summary>The scene of the prototype chat client: its window and its network manager.</summary>
public sealed partial class ProtoChatScene : CommonScene
{
    public const string SceneName = "ProtoChat";

    TcpChatManager m_Window = null!;
    Label m_SentText = null!;

    protected override void OnStart()
    {
        base.OnStart();
        // The server information tells where the chat socket is; a scene opened first reads it itself.
        if (!m_Window.IP.IsValidText())
            StartRoutine(DeveloperServers.Locate(() => AimAt(m_Window)));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        m_SentText.Text = string.Format(CultureInfo.InvariantCulture, "Auto-sent: {0}", m_Window.i);
    }

    /// <summary>The running server's chat address, once it is known.</summary>
    static void AimAt(TcpChatManager window)
    {
        var info = Defines.ServerInfomations;
        if (info.ChattingServerPort <= 0)
            return;
        (window.IP, window.PORT) = (info.ChattingServerUri, info.ChattingServerPort);
    }

    static void OnClickBack() => SceneLoader.LoadPrevLevel();
}
