namespace Quillane.Client.Characters;

/// <summary>A node as the attribute tree's screen holds it, which is what the tree's rules judge.</summary>
public interface ILimiterAttributeNode
{
    int AttributeId { get; }
    VantorelAttributeData AttributeData { get; }

    /// <summary>The learned level and the points that are spent on it but not yet saved.</summary>
    int NowLevelPoint { get; }
}
