using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Collection;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Characters;

/// <summary>Raising a heroine's level, her limit and her grade with other heroines.</summary>
static class CharacterGrowthRoutes
{
    /// <summary>
    /// Each material gives its experience by the shared formula and costs its grade's gold, so that the level lands
    /// where the panel's preview did.
    /// </summary>
    [Route(Api.EnhanceCharacter)]
    public static EnhanceCharacterResponseT Enhance(Player player, EnhanceCharacterRequestT request)
    {
        var tables = player.Tables;
        var target = player.Account.Characters.Owned(request.Player);
        var row = target.RowIn(tables);
        Refusal.Unless(row.CanFight(), ErrorKey.NotMaterial);
        var materials = player.MaterialsFor(
            target,
            request.Materials,
            eCharacterCardType.Nomal,
            eCharacterCardType.Level
        );
        Refusal.Unless(materials.Count <= tables.Setting("levelup_material_maxcount"), ErrorKey.WrongMaterials);
        Refusal.Unless(target.Level < tables.LevelCap(row, target.Grade), ErrorKey.LevelAtMaximum);

        player.Pay(Currency.Gold, materials.Sum(material => (long)player.GradeRowOf(material).MaterialUsedGold));
        var gained = materials.Sum(material =>
            (long)CharacterGrowth.MaterialExp(tables, material.RowIn(tables), material.Grade, material.Level, row)
        );
        player.UseUp(materials);
        player.GainExp(target, (int)Math.Min(gained, int.MaxValue));
        return new() { Characters = player.CharacterSegments(), UserInfo = player.UserInfo() };
    }

    /// <summary>One more step with another copy of her, or a limit card, once she has the step's level.</summary>
    [Route(Api.LimitCharacter)]
    public static CharacterLimitBreakResponseT LimitBreak(Player player, CharacterLimitBreakRequestT request)
    {
        var tables = player.Tables;
        var target = player.Account.Characters.Owned(request.Player);
        var row = target.RowIn(tables);
        Refusal.Unless(row.CanFight(), ErrorKey.NotMaterial);
        var materials = player.MaterialsFor(
            target,
            request.Materials,
            eCharacterCardType.Nomal,
            eCharacterCardType.Limit
        );
        Refusal.Unless(materials.Count == 1, ErrorKey.WrongMaterials);
        var material = materials[0].RowIn(tables);
        Refusal.Unless(
            material.SpecialCheck == (int)eCharacterCardType.Limit || material.VersionCharIndex == row.VersionCharIndex,
            ErrorKey.WrongMaterials
        );
        Refusal.Unless(target.LimitBreaks < tables.Setting("character_limit_break_max"), ErrorKey.LimitAtMaximum);
        var step = tables.Requested<CharacterLimitbreakData>(target.LimitBreaks + 1);
        Refusal.Unless(target.Level >= step.LevelNeed, ErrorKey.LevelTooLow);

        player.Pay(Currency.Gold, CharacterGrowth.LimitBreakCost(tables, row.ID, target.LimitBreaks) ?? 0);
        player.UseUp(materials);
        target.LimitBreaks++;
        player.Collect(target);
        return new()
        {
            CharDeleted = [materials[0].Uid],
            CharLimitBreak = player.Segment(target),
            UserInfo = player.UserInfo(),
        };
    }

    /// <summary>
    /// One grade more for her grade's count of heroines of that grade and of stigmata of her colour and grade, and its
    /// gold. She keeps her level, which the next grade takes further.
    /// </summary>
    [Route(Api.UpgradeCharacter)]
    public static UpgradeCharacterResponseT Upgrade(Player player, UpgradeCharacterRequestT request)
    {
        var tables = player.Tables;
        var target = player.Account.Characters.Owned(request.Player);
        Refusal.Unless(target.RowIn(tables).CanFight(), ErrorKey.NotMaterial);
        Refusal.Unless(target.Grade < tables.Setting("max_grade"), ErrorKey.GradeAtMaximum);
        var grade = player.GradeRowOf(target);
        var materials = player.MaterialsFor(
            target,
            request.CharMaterials,
            eCharacterCardType.Nomal,
            eCharacterCardType.Grade
        );
        Refusal.Unless(
            materials.Count == grade.UpGradeChar && materials.All(material => material.Grade == target.Grade),
            ErrorKey.WrongMaterials
        );
        var stigmata = player.StigmataFor(target, request.StigmaMaterials, grade.UpGradeStigma);

        player.Pay(Currency.Gold, grade.UpGradeGold);
        player.UseUp(materials);
        player.UseUp(stigmata);
        target.Grade++;
        player.Collect(target);
        return new()
        {
            CharDeleted = [.. materials.Select(material => material.Uid)],
            StigmaDeleted = [.. stigmata.Select(stigma => stigma.Uid)],
            CharUpgrade = player.Segment(target),
            UserInfo = player.UserInfo(),
        };
    }
}
