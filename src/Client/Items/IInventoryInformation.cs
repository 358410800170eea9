namespace Quillane.Client.Items;

/// <summary>Something that the player owns: a character, a piece of equipment or a stigma.</summary>
public interface IInventoryInformation
{
    /// <summary>The server's id; 0 for a preview.</summary>
    ulong UniqueId { get; }
}
