namespace Quillane.Client.Items;

/// <summary>Marks the object that holds the six sockets of the stigma screen.</summary>
public sealed class StigmaSlotGroup : Script { }
