namespace Quillane.Client.Battle;

/// <summary>Chooses which units of the opposing side a heroine's active skill hits.</summary>
public interface ITargetFinder
{
    IPlayer[] MakeRandomTargets(IPlayer attacker, int targetCount, PlayerGroup targetGroup, bool includeDeadPeople);
}
