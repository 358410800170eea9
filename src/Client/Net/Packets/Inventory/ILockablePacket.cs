namespace Quillane.Client.Net;

/// <summary>An owned thing that the player can protect from being sold or used up.</summary>
public interface ILockablePacket
{
    bool IsLock { get; }
}
