namespace Quillane.DevTools;

/// <summary>The label of the packet list's separators.</summary>
static class PacketTypes
{
    /// <summary>Twenty-two hyphens.</summary>
    public const string Separator = "----------------------";
}
