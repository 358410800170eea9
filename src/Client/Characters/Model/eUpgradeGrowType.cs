namespace Quillane.Client.Characters;

/// <summary>A way in which a character or an item grows.</summary>
public enum eUpgradeGrowType
{
    LevelUp = 0,
    Preferment = 1,
    Arousal = 2,
    Limit = 3,
    Max = 4,
}
