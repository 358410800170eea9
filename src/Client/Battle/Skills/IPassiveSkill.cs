namespace Quillane.Client.Battle;

/// <summary>A skill that applies a status effect once, at the start of a battle.</summary>
public interface IPassiveSkill : ISkill
{
    bool ForLeader { get; }

    /// <summary>The class it is for; <c>None</c> is every class.</summary>
    ZedazarPosition Class { get; }

    /// <summary>The element it is for; <c>None</c> is every element.</summary>
    ZedazarProperty Property { get; }
    int AbnormalId { get; }
}
