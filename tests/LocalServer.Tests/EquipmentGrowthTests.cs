/*
 * Drives equipment enhancing, upgrading and selling through a signed-in caller and checks the
 * replies against figures worked out from the same tables. Each test starts with Armoury, which
 * stocks the account and hands back the uids that later requests name. Expected experience, gold
 * and prices come from EquipmentStats and Experience, so a change of table values moves both sides
 * together. Refusals come before the successful request in the upgrade and sale tests, so the
 * final balance and item list also show that a refused request took nothing.
 */
using Quillane.LocalServer.Equipment;
using Quillane.Tables.Formulas;

namespace Quillane.LocalServer.Tests;

public class EquipmentGrowthTests : ServerTest
{
    /// <summary>A caller with a target and materials of the rows and grades asked for, and the gold given.</summary>
    (Caller Caller, ulong Target, ulong[] Materials) Armoury(
        int targetRow,
        int targetGrade,
        int gold,
        params (int Row, int Grade)[] materials
    )
    {
        // The uids exist only once the pieces are added, so the callback writes them into these
        // captured locals. The fed array keeps the order of the materials argument, which lets
        // tests pair materials[0] with the first row and grade they passed.
        var caller = SignedIn();
        (ulong target, ulong[] fed) = (0, []);
        Arrange(
            caller,
            player =>
            {
                player.Account.Balances[Economy.Currency.Gold] = gold;
                target = player.AddEquipment(Rows.Get<EquipmentData>(targetRow), targetGrade).Uid;
                fed =
                [
                    .. materials.Select(material =>
                        player.AddEquipment(Rows.Get<EquipmentData>(material.Row), material.Grade).Uid
                    ),
                ];
            }
        );
        return (caller, target, fed);
    }

    /// <summary>
    /// Single throws when the uid is missing or appears twice, so a lookup here also proves that
    /// the reply lists the target exactly once.
    /// </summary>
    static EquipmentSegmentT Find(IEnumerable<EquipmentSegmentT> items, ulong uid) =>
        items.Single(item => item.EquipId == uid);

    [Fact]
    public void Enhance_climbs_as_the_shared_curve_does_charges_each_materials_gold_and_consumes_them()
    {
        var (caller, target, materials) = Armoury(31101, 1, 10_000, (31102, 1), (32101, 2));
        var reply = caller.Ask<EnhanceEquipmentResponseT>(
            new EnhanceEquipmentRequestT { Target = target, Materials = [.. materials] }
        );

        var row = Rows.Get<EquipmentData>(31101);
        // Each material counts by its own row and grade, both at level 1: here a grade 1 piece of
        // 31102 plus a grade 2 piece of 32101.
        var gained =
            EquipmentStats.MaterialExp(Rows, Rows.Get<EquipmentData>(31102), 1, 1)
            + EquipmentStats.MaterialExp(Rows, Rows.Get<EquipmentData>(32101), 2, 1);
        // The climb starts at level 1 with no experience and is capped at level 5, with the needs
        // read from the target's own row at grade 1.
        var expected = Experience.Gain(new(1, 0), gained, 5, level => EquipmentStats.ExpRow(Rows, row, 1, level)!.Exp);
        var after = Find(reply.Equipments, target);
        Assert.Equal((expected.Level, expected.Exp), (after.Level, after.Exp));
        // Gold is charged per material by that material's grade, not by the target's, hence one
        // grade 1 charge and one grade 2 charge.
        var cost =
            EquipmentStats.GradeRow(Rows, 1)!.MaterialUsedGold + EquipmentStats.GradeRow(Rows, 2)!.MaterialUsedGold;
        Assert.Equal(10_000 - cost, (int)reply.UserInfo.Softcoin);
        Assert.DoesNotContain(reply.Equipments, item => materials.Contains(item.EquipId));
    }

    [Fact]
    public void Enhance_refuses_the_target_as_material_worn_material_a_full_target_and_too_little_gold()
    {
        // Ten gold is too little for one grade 1 material. It stays at ten throughout the test, so
        // the later CannotWear and BadRequest answers also fix that those checks win over the gold
        // shortage.
        var (caller, target, materials) = Armoury(31101, 1, 10, (31102, 1));
        caller.Refused(ErrorKey.BadRequest, new EnhanceEquipmentRequestT { Target = target, Materials = [target] });
        caller.Refused(ErrorKey.BadRequest, new EnhanceEquipmentRequestT { Target = target, Materials = [] });
        caller.Refused(ErrorKey.LackGold, new EnhanceEquipmentRequestT { Target = target, Materials = [.. materials] });

        Arrange(
            caller,
            player => player.Account.Equipment.Owned(materials[0]).WearerUid = player.Account.Characters[0].Uid
        );
        caller.Refused(
            ErrorKey.CannotWear,
            new EnhanceEquipmentRequestT { Target = target, Materials = [.. materials] }
        );

        Arrange(
            caller,
            player =>
            {
                // Taking the material off again leaves the target's level as the new reason for
                // refusal: 5 is the cap that the enhancing test uses for this row at grade 1.
                player.Account.Equipment.Owned(materials[0]).WearerUid = 0;
                player.Account.Equipment.Owned(target).Level = 5;
            }
        );
        caller.Refused(
            ErrorKey.BadRequest,
            new EnhanceEquipmentRequestT { Target = target, Materials = [.. materials] }
        );
    }

    [Fact]
    public void Upgrade_takes_the_grades_count_of_same_grade_materials_at_the_last_level_and_adds_one_grade()
    {
        // The first two materials match the target's grade 3, while the third is grade 2 and
        // serves as the wrong-grade case.
        var (caller, target, materials) = Armoury(31101, 3, 100_000, (31102, 3), (31103, 3), (31104, 2));
        var grade = EquipmentStats.GradeRow(Rows, 3)!;
        var request = new UpgradeEquipmentRequestT { Target = target, Materials = [materials[0], materials[1]] };
        // Refused only because the target is still below its last level; the very same request
        // succeeds at the end, once the level is raised.
        caller.Refused(ErrorKey.BadRequest, request);

        Arrange(caller, player => player.Account.Equipment.Owned(target).Level = grade.MaxLevel);
        caller.Refused(
            ErrorKey.BadRequest,
            new UpgradeEquipmentRequestT { Target = target, Materials = [materials[0]] }
        );
        // The count is right here but the second piece is grade 2, so the grade rule alone causes
        // the refusal.
        caller.Refused(
            ErrorKey.BadRequest,
            new UpgradeEquipmentRequestT { Target = target, Materials = [materials[0], materials[2]] }
        );

        var reply = caller.Ask<UpgradeEquipmentResponseT>(request);
        var after = Find(reply.Equipments, target);
        // The grade goes from 3 to 4 while the level stays at the last level of grade 3; upgrading
        // does not reset it.
        Assert.Equal((4, grade.MaxLevel), (after.Grade, after.Level));
        Assert.Equal(100_000 - grade.UpGradeGold, (int)reply.UserInfo.Softcoin);
        // Intersecting with the material uids leaves just the unused grade 2 piece, which shows
        // both that the two fed pieces are gone and that the refused attempt did not consume this
        // one.
        Assert.Equal([materials[2]], reply.Equipments.Select(item => item.EquipId).Intersect(materials));
    }

    [Fact]
    public void Selling_pays_the_sum_of_the_prices_and_refuses_worn_or_unowned_pieces()
    {
        // Starting from zero gold makes the balance after the sale equal to the price itself.
        var (caller, first, others) = Armoury(31101, 1, 0, (32101, 2), (31201, 1));
        var price =
            EquipmentStats.SellPrice(Rows, Rows.Get<EquipmentData>(31101), 1, 1)
            + EquipmentStats.SellPrice(Rows, Rows.Get<EquipmentData>(32101), 2, 1);

        // One unowned uid refuses the whole request: the owned piece beside it is not sold, since
        // the last request can still sell it.
        caller.Refused(ErrorKey.NotOwned, new SellEquipmentRequestT { EquipId = [first, 987654321] });
        // Being worn in the arena slot alone, with WearerUid untouched, is enough to block a sale.
        Arrange(
            caller,
            player => player.Account.Equipment.Owned(others[1]).ArenaWearerUid = player.Account.Characters[0].Uid
        );
        caller.Refused(ErrorKey.CannotWear, new SellEquipmentRequestT { EquipId = [first, others[1]] });

        var reply = caller.Ask<SellEquipmentResponseT>(new SellEquipmentRequestT { EquipId = [first, others[0]] });
        Assert.Equal(price, (int)reply.UserInfo.Softcoin);
        Assert.DoesNotContain(reply.Equipments, item => item.EquipId == first || item.EquipId == others[0]);
        Assert.Contains(reply.Equipments, item => item.EquipId == others[1]);
    }
}
