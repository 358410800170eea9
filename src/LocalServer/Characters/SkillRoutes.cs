using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Collection;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Characters;

/// <summary>Raising a heroine's skills with gold.</summary>
static class SkillRoutes
{
    /// <summary>
    /// Goes up the skill's chain of levels to the one asked for, charging the cost of every level passed; a level past
    /// the chain, or one that her grade has not opened, refuses the whole climb.
    /// </summary>
    [Route(Api.LevelupSkill)]
    public static LevelupSkillResponseT LevelUp(Player player, LevelupSkillRequestT request)
    {
        var tables = player.Tables;
        var character = player.Account.Characters.Owned(request.Player);
        var index = character.Skills.FindIndex(skill => skill.Uid == request.SkillId);
        Refusal.Unless(index >= 0, ErrorKey.NotOwned);
        var skill = character.Skills[index];
        var row = CharacterSkills.Row(tables, skill.Slot);
        Refusal.Unless(row is not null && request.SkillLevel > row.Level);

        long cost = 0;
        while (row.Level < request.SkillLevel)
        {
            var next = row.NextLevelID > 0 ? tables.Find<SkillData>(row.NextLevelID) : null;
            Refusal.Unless(next is not null, ErrorKey.SkillAtMaximum);
            Refusal.Unless(character.Grade >= next.OpenGrade, ErrorKey.GradeTooLow);
            cost += row.LevelUpCost;
            row = next;
        }
        player.Pay(Currency.Gold, cost);
        character.Skills[index] = skill with { RowId = row.ID };
        player.Collect(character);
        return new() { Character = player.Segment(character), UserInfo = player.UserInfo() };
    }
}
