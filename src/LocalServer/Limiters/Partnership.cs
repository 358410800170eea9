/*
 * Changes and describes the limiter part of an account, as extension methods that the routes and
 * the setup of a first limiter share. AddLimiter and Learn write the entries and give each new one
 * its Uid from the account's counter; neither checks price, level or ownership, so callers must do
 * that first. The segment methods turn the stored entries into new lists for replies.
 */
using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Limiters;

/// <summary>Gaining and describing limiters and their attributes.</summary>
static class Partnership
{
    const int EnergyPerGrade = 1000;

    /// <summary>The first node is learned from the start: with none, a limiter cannot use Vantorel at all.</summary>
    public static void BindFirstLimiter(this Player player)
    {
        // Takes the first row in table order, so the table must hold at least one.
        player.Account.Limiters.BoundUid = player.AddLimiter(player.Tables.All<LimiterData>()[0]).Uid;
        player.Learn(player.Tables.GradeNodes().First(), level: 1);
    }

    public static OwnedLimiter AddLimiter(this Player player, LimiterData row)
    {
        var limiter = new OwnedLimiter(player.Account.NextUid(), row.ID);
        player.Account.Limiters.Partners.Add(limiter);
        return limiter;
    }

    /// <summary>The nodes that open the Vantorel grades, lowest first.</summary>
    public static IEnumerable<VantorelAttributeData> GradeNodes(this TableStore tables) =>
        tables
            .All<VantorelAttributeData>(node => node.AbilityType == (int)eAttributeAbilityType.None)
            .OrderBy(node => node.VantorelGrade);

    /// <summary>
    /// The level is the new total, not a step to add; a node that is already listed keeps its Uid
    /// and its place, so each row has one entry.
    /// </summary>
    public static void Learn(this Player player, VantorelAttributeData node, int level)
    {
        var attributes = player.Account.Limiters.Attributes;
        if (attributes.FindIndex(attribute => attribute.RowId == node.ID) is >= 0 and var index)
            attributes[index] = attributes[index] with { Level = level };
        else
            attributes.Add(new(player.Account.NextUid(), node.ID, level));
    }

    /// <summary>Keeps what the client reports, up to what the limiter's gauge can hold.</summary>
    public static void CarryVantorelEnergy(this Player player, int energy)
    {
        var limiters = player.Account.Limiters;
        var grade = VantorelTree.Grade(
            player.Tables,
            limiters.Attributes.Select(attribute => new LearnedNode(attribute.RowId, attribute.Level))
        );
        // A grade below 1 still gets one grade's room. At grade 3 a report of 4200 is kept as
        // 3000, at grade 0 as 1000, and a negative one becomes 0.
        limiters.VantorelEnergy = Math.Clamp(energy, 0, Math.Max(1, grade) * EnergyPerGrade);
    }

    public static List<LimiterSegmentT> LimiterSegments(this Player player) =>
        player.Account.Limiters.Partners.ConvertAll(limiter => new LimiterSegmentT
        {
            LimiterId = limiter.Uid,
            DatasetId = limiter.RowId,
        });

    /// <summary>
    /// AttrId is the entry's Uid, but LevelUpAttributes looks its ids up as table rows, so those
    /// match DatasetId.
    /// </summary>
    public static List<VantorelAttributeSegmentT> AttributeSegments(this Player player) =>
        player.Account.Limiters.Attributes.ConvertAll(attribute => new VantorelAttributeSegmentT
        {
            AttrId = attribute.Uid,
            DatasetId = attribute.RowId,
            Level = attribute.Level,
        });
}
