namespace Quillane.Client.Modes;

/// <summary>A shop tab of the event shop that this event has no goods for.</summary>
public sealed class EventShopShop : Component;
