namespace PROTO_TCPCLIENT;

/// <summary>What the socket threads hand to the game thread: received packets and connection events.</summary>
public sealed class NetworkSyncQueue
{
    readonly LockFreeQueue<PacketStream> mReceivePacketQueue = new(7);
    readonly LockFreeQueue<Const<NETWORK_STATE>> mStateEventQueue = new(2);

    public void PushReceivePacket(PacketStream packet) => mReceivePacketQueue.Push(packet);

    public PacketStream? PopReceivePacket() => mReceivePacketQueue.Pop();

    public bool HasReceivePacket() => mReceivePacketQueue.getSize() > 0;

    /// <summary>The packets received and not yet handed over.</summary>
    public long ReceivedCount => mReceivePacketQueue.getSize();

    public void PushNetworkStateEvent(Const<NETWORK_STATE> stateEvent) => mStateEventQueue.Push(stateEvent);

    public Const<NETWORK_STATE>? PopNetworkStateEvent() => mStateEventQueue.Pop();

    public bool HasNetworkStateEvent() => mStateEventQueue.getSize() > 0;
}
