namespace Quillane.Client.Characters;

/// <summary>One of a character's two equipment sets: for ordinary play or for the arena.</summary>
public enum eEquipmentSlotType
{
    Normal = 0,
    Pvp = 1,
}
