namespace Quillane.Client.Battle;

/// <summary>Chooses which units of the opposing side an active skill hits.</summary>
public interface ITargetFinder
{
    IPlayer[] MakeRandomTargets(IPlayer attacker, int targetCount, PlayerGroup targetGroup, bool includeDeadPeople);
}
