using protocols;
using Quillane.Client.Net;

namespace Quillane.Client.Characters;

/// <summary>A team's power as every screen shows it: the sum over the members who fight for it.</summary>
public static class Teams
{
    /// <summary>
    /// Out on a mission: an older team may still hold her, and she sits its battles out until she is back. The abyss
    /// alone takes her as she is.
    /// </summary>
    public static bool SitsOut(CharacterInformation member, DeckType team) =>
        member.IsOutOnMission && team != DeckType.Abyss;

    /// <summary>The arena's defence fights in the arena's set of equipment, every other team in the ordinary one.</summary>
    public static eEquipmentSlotType SlotOf(DeckType team) =>
        team == DeckType.Defence ? eEquipmentSlotType.Pvp : eEquipmentSlotType.Normal;

    /// <summary>The members who fight for the team, in their places' order, each in the set of equipment it fights in.</summary>
    public static List<CharacterInformation> FightersOf(IEnumerable<CharacterInformation?> members, DeckType team)
    {
        List<CharacterInformation> fighters = [];
        foreach (var member in members)
        {
            if (member is not { CharacterData: not null } || SitsOut(member, team))
                continue;
            member.EquipmentSlotType = SlotOf(team);
            fighters.Add(member);
        }
        return fighters;
    }

    public static int PowerOf(IEnumerable<CharacterInformation?> members, DeckType team) =>
        FightersOf(members, team).Sum(fighter => fighter.CombatPower);

    /// <summary>A saved team's power, with the owned heroines as the cache has them now.</summary>
    public static int PowerOf(BattleDeckPacket team) => PowerOf(MembersOf(team), team.DeckType);

    /// <summary>Whether the team holds heroines and every one of them sits its battles out.</summary>
    public static bool NobodyLeft(IEnumerable<CharacterInformation?> members, DeckType team)
    {
        var held = members.Where(member => member is { CharacterData: not null }).ToList();
        return held.Count > 0 && FightersOf(held, team).Count == 0;
    }

    public static bool NobodyLeft(BattleDeckPacket team) => NobodyLeft(MembersOf(team), team.DeckType);

    static IEnumerable<CharacterInformation?> MembersOf(BattleDeckPacket team) =>
        team.CharIds.Where(uid => uid != 0).Select(uid => new CharacterInformation(uid));
}
