/*
 * Builds the chat scene's controls and wires them to a TcpChatManager, which does the work behind
 * the buttons. The controls are stored straight into the window's fields as the tree is built, and
 * the buttons call its methods.
 */
using PROTO_TCPCLIENT;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.DevTools;

public sealed partial class ProtoChatScene : ILayout
{
    /// <summary>Room for the status box's lines and one more, so that it never scrolls before it is emptied.</summary>
    const float StatusHeight = 620;

    public void Layout()
    {
        var window = new TcpChatManager();
        // The window's OnStart takes NetworkManager._instance and hooks its events, so the manager
        // has to be in the scene as well.
        Object.Add(new NetworkManager());
        ScreenFrame(
            this,
            "Prototype chat",
            OnClickBack,
            Well(window.stateText = Body(wrap: true).FontSize(20).Align(Anchor.TopLeft).Named("StateText"))
                .Height(StatusHeight)
                .Align(Anchor.TopLeft),
            Row(window.ID = InputField("ID", "ID", limit: 20), window.Hash = InputField("Hash", "Hash", limit: 8)),
            Row(
                window.Message = InputField("Message", "Message", limit: 80),
                window.Time = InputField("Time", "Time (ms)", limit: 6)
            ),
            m_SentText = Caption().Named("AutoSent"),
            Footer(
                SecondaryButton("ConnectButton", "Connect", window.TestConnect),
                SecondaryButton("ReconnectButton", "Reconnect", window.TestReconnect),
                SecondaryButton("DisconnectButton", "Disconnect", window.TestDisconnect)
            ),
            Footer(
                PrimaryButton("SendButton", "Send", window.TestSend),
                SecondaryButton("AutoSendButton", "AutoSend", window.AutoSend),
                SecondaryButton("StopSendButton", "StopSend", window.StopSend)
            )
        );
        // Added after the tree is built, so that the controls are in its fields before its own
        // callbacks need them.
        m_Window = Object.Add(window);
        // Sets the address if the server information is already there; otherwise IP stays empty
        // and OnStart looks the servers up.
        AimAt(window);
    }
}
