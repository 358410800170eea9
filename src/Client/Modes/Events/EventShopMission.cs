namespace Quillane.Client.Modes;

/// <summary>A missions tab of the event shop that this event has no missions for.</summary>
public sealed class EventShopMission : Component;
