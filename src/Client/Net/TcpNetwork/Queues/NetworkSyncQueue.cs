using static Quillane.Client.Net.TcpNetwork.TCPCommon;

namespace Quillane.Client.Net.TcpNetwork;

/// <summary>Carries one connection's frames and state events from the socket threads to the main thread.</summary>
public sealed class NetworkSyncQueue
{
    readonly LockFreeQueue<PacketStream> m_ReceivePacketQueue = new(14);
    readonly LockFreeQueue<Const<NETWORK_STATE>> m_StateEventQueue = new(2);

    /// <summary>False when the main thread is a whole queue behind.</summary>
    public bool PushReceivePacket(PacketStream packet) => m_ReceivePacketQueue.Push(packet);

    public PacketStream? PopReceivePacket() => m_ReceivePacketQueue.Pop();

    public bool HasReceivePacket() => m_ReceivePacketQueue.getSize() > 0;

    /// <summary>A connection opens once and ends once, so an event that finds the queue full is only a repeat.</summary>
    public void PushNetworkStateEvent(Const<NETWORK_STATE> stateEvent) => m_StateEventQueue.Push(stateEvent);

    public Const<NETWORK_STATE>? PopNetworkStateEvent() => m_StateEventQueue.Pop();

    public bool HasNetworkStateEvent() => m_StateEventQueue.getSize() > 0;
}
