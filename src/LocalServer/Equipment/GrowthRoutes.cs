using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Equipment;

/// <summary>Raising equipment by feeding it other pieces, and selling pieces for gold.</summary>
static class GrowthRoutes
{
    /// <summary>Each material gives its experience and costs its grade's gold; the level climbs as the preview climbs.</summary>
    [Route(Api.EnhanceEquipment)]
    public static EnhanceEquipmentResponseT Enhance(Player player, EnhanceEquipmentRequestT request)
    {
        var (target, materials) = player.TargetAndMaterials(request.Target, request.Materials);
        var row = player.RowOf(target);
        var maxLevel = EquipmentStats.GradeRow(player.Tables, target.Grade)?.MaxLevel ?? 0;
        Refusal.Unless(target.Level < maxLevel);

        player.Pay(Currency.Gold, materials.Sum(item => (long)player.GradeRowOf(item).MaterialUsedGold));
        var gained = materials.Sum(item =>
            (long)EquipmentStats.MaterialExp(player.Tables, player.RowOf(item), item.Grade, item.Level)
        );
        var progress = Experience.Gain(
            new(target.Level, target.Exp),
            (int)Math.Min(gained, int.MaxValue),
            maxLevel,
            level => EquipmentStats.ExpRow(player.Tables, row, target.Grade, level)?.Exp ?? 0
        );
        (target.Level, target.Exp) = (progress.Level, progress.Exp);
        player.Consume(materials);
        return new() { Equipments = player.EquipmentSegments(), UserInfo = player.UserInfo() };
    }

    /// <summary>
    /// A piece at its grade's last level takes the grade's count of unworn pieces of its grade and goes up one. It keeps
    /// its level, which the next grade takes further, so that the grade-up never leaves it weaker than it was.
    /// </summary>
    [Route(Api.UpgradeEquipment)]
    public static UpgradeEquipmentResponseT Upgrade(Player player, UpgradeEquipmentRequestT request)
    {
        var (target, materials) = player.TargetAndMaterials(request.Target, request.Materials);
        var grade = player.GradeRowOf(target);
        Refusal.Unless(target.Level >= grade.MaxLevel && target.Grade < player.Tables.Setting("max_grade"));
        Refusal.Unless(materials.Count == grade.UpGradeChar && materials.All(item => item.Grade == target.Grade));

        player.Pay(Currency.Gold, grade.UpGradeGold);
        (target.Grade, target.Exp) = (target.Grade + 1, 0);
        player.Consume(materials);
        return new() { Equipments = player.EquipmentSegments(), UserInfo = player.UserInfo() };
    }

    [Route(Api.SellEquipment)]
    public static SellEquipmentResponseT Sell(Player player, SellEquipmentRequestT request)
    {
        var sold = player.Unworn(request.EquipId);
        Refusal.Unless(sold.Count > 0);
        player.Earn(
            Currency.Gold,
            sold.Sum(item => (long)EquipmentStats.SellPrice(player.Tables, player.RowOf(item), item.Grade, item.Level))
        );
        player.Consume(sold);
        return new() { Equipments = player.EquipmentSegments(), UserInfo = player.UserInfo() };
    }

    static (OwnedEquipment Target, List<OwnedEquipment> Materials) TargetAndMaterials(
        this Player player,
        ulong targetUid,
        List<ulong>? materialUids
    )
    {
        var target = player.Account.Equipment.Owned(targetUid);
        Refusal.Unless(materialUids?.Contains(targetUid) != true);
        var materials = player.Unworn(materialUids);
        Refusal.Unless(materials.Count > 0);
        return (target, materials);
    }

    /// <summary>The pieces that the ids name, each once; a piece that is worn or not the player's refuses them all.</summary>
    static List<OwnedEquipment> Unworn(this Player player, List<ulong>? uids)
    {
        var items = (uids ?? []).Distinct().Select(uid => player.Account.Equipment.Owned(uid)).ToList();
        Refusal.Unless(items.Count == (uids?.Count ?? 0));
        Refusal.Unless(items.All(item => item.WearerUid == 0 && item.ArenaWearerUid == 0), ErrorKey.CannotWear);
        return items;
    }

    static CharacterGradeValueData GradeRowOf(this Player player, OwnedEquipment item) =>
        EquipmentStats.GradeRow(player.Tables, item.Grade) ?? throw new Refusal(ErrorKey.BadRequest);

    static void Consume(this Player player, List<OwnedEquipment> items)
    {
        var gone = items.Select(item => item.Uid).ToHashSet();
        player.Account.Equipment.RemoveAll(item => gone.Contains(item.Uid));
    }
}
