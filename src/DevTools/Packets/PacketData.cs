namespace Quillane.DevTools;

/// <summary>One recorded packet, written under these names in this order.</summary>
public sealed class PacketData
{
    public string PacketName = "";
    public List<string> PacketValues = [];

    /// <summary>Absent unless the caller gave some.</summary>
    public List<int>? Data;

    /// <summary>Milliseconds from this packet to the next one; 0 for the newest.</summary>
    public int DelayTime;
}
