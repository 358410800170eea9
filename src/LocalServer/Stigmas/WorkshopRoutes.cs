using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Stigmas;

/// <summary>Enhancing, fusing, trading, decomposing and selling stigmas.</summary>
static class WorkshopRoutes
{
    /// <summary>The levels at which a successful step also brings a sub option.</summary>
    static readonly int[] SubOptionLevels = [3, 6, 9, 12, 15];

    const int MostSteps = 10;

    /// <summary>The step's error code when gold runs out, a server text of its own.</summary>
    public const int LackGoldCode = 100010;

    /// <summary>
    /// Each step is paid, failed ones too; the run ends at the top level or at the first step that gold cannot pay,
    /// which is answered as a step of its own.
    /// </summary>
    [Route(Api.EnhanceStigma)]
    public static StigmaEnhanceResponseT Enhance(Player player, StigmaEnhanceRequestT request)
    {
        Refusal.Unless(request.RepeatCount is >= 1 and <= MostSteps);
        var tables = player.Tables;
        var stigma = player.Account.Stigmas.Owned(request.StigmaUid);
        Refusal.Unless(!IsAtTop(tables.Get<StigmaData>(stigma.RowId)), ErrorKey.StigmaAtTop);

        var bonus = player.LimiterRateBonus();
        List<StigmaEnhanceStepT> steps = [];
        for (var i = 0; i < request.RepeatCount; i++)
        {
            var row = tables.Get<StigmaData>(stigma.RowId);
            if (IsAtTop(row))
                break;
            if (player.Balance(Currency.Gold) < row.Cost)
            {
                steps.Add(new() { ErrorCode = LackGoldCode, StigmaDatasetId = row.ID });
                break;
            }
            player.Pay(Currency.Gold, row.Cost);
            var step = new StigmaEnhanceStepT { GoldCost = row.Cost, UpgradeStep = i + 1 };
            if (player.Random.Next(100) < row.UpgradeRate + bonus)
            {
                var next = tables.Get<StigmaData>(row.NextLv);
                stigma.RowId = next.ID;
                (step.SuccessFlag, step.StigmaDatasetId) = (1, next.ID);
                if (SubOptionLevels.Contains(next.Rating))
                {
                    step.BuildupStep = next.Rating;
                    step.SubRandomId = player.DrawSubOption<StigmaSubRandomData>(next.SubRandom);
                    step.SubBuildupId = player.DrawSubOption<StigmaSubBuildUpData>(next.SubValue);
                    stigma.Steps.Add(
                        new(
                            step.BuildupStep,
                            [],
                            step.SubBuildupId > 0 ? [step.SubBuildupId] : [],
                            step.SubRandomId > 0 ? [step.SubRandomId] : []
                        )
                    );
                }
            }
            else
                (step.SuccessFlag, step.StigmaDatasetId) = (2, row.ID);
            steps.Add(step);
        }
        return new()
        {
            StepInfos = steps,
            Stigma = stigma.ToSegment(),
            UserInfo = player.UserInfo(),
        };
    }

    /// <summary>
    /// Makes as many as the request asks, the pieces pay for and the free slots hold; a run cut short by the slots
    /// or the pieces says so in its warning. The recipe's colour is the colour of what it makes.
    /// </summary>
    [Route(Api.ComposeStigmas)]
    public static StigmaComposeResponseT Compose(Player player, StigmaComposeRequestT request)
    {
        Refusal.Unless(request.RepeatCount is >= 1 and <= MostSteps);
        var tables = player.Tables;
        var recipe = tables
            .All<StigmaGachaGroupData>(row =>
                row.ID > 0 && row.Group == request.TargetDatasetId && row.ColorType == request.TargetColorType
            )
            .FirstOrDefault();
        Refusal.Unless(recipe is not null);
        var materials = Materials(recipe).ToList();
        var draws = tables.All<StigmaGachaData>(draw => draw.GroupId == recipe.Group && draw.Percentage > 0);
        Refusal.Unless(materials.Count > 0 && draws.Length > 0);

        var free = player.Slots(Inventory.Stigmas) - player.Account.Stigmas.Count;
        Refusal.Unless(free > 0, ErrorKey.LackStigmaSlot);
        var owned = player.Account.StigmaMaterials;
        var affordable = materials.Min(material => owned.GetValueOrDefault(material.Item) / material.Count);
        Refusal.Unless(affordable > 0, ErrorKey.LackPieces);

        var made = Math.Min(request.RepeatCount, Math.Min(free, affordable));
        List<OwnedStigma> composed = [];
        for (var i = 0; i < made; i++)
        {
            foreach (var (item, count) in materials)
                player.SpendMaterial(item, count);
            var draw = player.Random.PickWeighted(draws, draw => draw.Percentage)!;
            var stigma = player.AddStigma(tables.Get<StigmaData>(draw.StigmaID));
            stigma.Colour = (eStigmaColorType)recipe.ColorType;
            composed.Add(stigma);
        }
        var warning =
            made == request.RepeatCount ? ""
            : made == free ? ErrorKey.LackStigmaSlot
            : ErrorKey.LackPieces;
        return new()
        {
            StigmaMaterials = player.MaterialSegments(),
            ComposedStigmas = player.StigmaSegments(composed),
            ComposedWarning = warning,
            UserInfo = player.UserInfo(),
        };
    }

    /// <summary>
    /// Three free Zedazar stigmas of one grade for a new one of that grade in the chosen colour. A normal trade gives
    /// the lowest rarity of the three; a special one is paid in gems and gives the rarity of the tier they reach.
    /// </summary>
    [Route(Api.ExchangeStigma)]
    public static StigmaExchangeResponseT Exchange(Player player, StigmaExchangeRequestT request)
    {
        var uids = request.FromStigmaUids ?? [];
        Refusal.Unless(uids.Count == 3 && uids.Distinct().Count() == 3);
        Refusal.Unless(request.ToColorType is >= (int)eStigmaColorType.Red and <= (int)eStigmaColorType.Purple);
        var tables = player.Tables;
        var given = uids.Select(uid => player.FreeStigma(uid)).ToList();
        var rows = given.ConvertAll(stigma => tables.Get<StigmaData>(stigma.RowId));
        Refusal.Unless(rows.All(row => row.StigmaType == (int)eStigmaSlotType.Zedazar), ErrorKey.StigmaNotTradable);
        var grade = rows[0].Grade;
        Refusal.Unless(rows.All(row => row.Grade == grade), ErrorKey.StigmaGradesDiffer);

        var rare = rows.Min(row => row.Rare);
        if (request.WithRuby)
        {
            var tier = ExchangeTiers.Match(tables.All<ExchangeBaseData>(), rows.Select(row => row.Rare));
            Refusal.Unless(tier is not null);
            player.Pay(Currency.Gems, tier.Cost);
            rare = tier.Rare;
        }
        var kinds = tables.All<StigmaData>(row =>
            row.Rating == 0 && row.Grade == grade && row.StigmaType == (int)eStigmaSlotType.Zedazar
        );
        var ofRarity = kinds.Where(row => row.Rare == rare).ToArray();
        var pool = ofRarity.Length > 0 ? ofRarity : kinds;
        Refusal.Unless(pool.Length > 0);
        var kind = pool[player.Random.Next(pool.Length)];

        foreach (var stigma in given)
            player.Account.Stigmas.Remove(stigma);
        var made = player.AddStigma(kind);
        made.Colour = (eStigmaColorType)request.ToColorType;
        return new()
        {
            ExchangedStigma = made.ToSegment(),
            Stigmas = player.StigmaSegments(),
            UserInfo = player.UserInfo(),
        };
    }

    /// <summary>
    /// Costs each stigma's decomposition price and gives a draw of its row's pieces; at least one piece comes of
    /// every decomposition, so that the player always sees what it gave.
    /// </summary>
    [Route(Api.DisassembleStigma)]
    public static StigmaDisassembleResponseT Disassemble(Player player, StigmaDisassembleRequestT request)
    {
        var tables = player.Tables;
        var given = player.FreeStigmas(request.StigmaUids);
        var rows = given.ConvertAll(stigma => tables.Get<StigmaData>(stigma.RowId));
        player.Pay(Currency.Gold, rows.Sum(row => (long)row.DisassemblePrice));

        var gained = 0;
        foreach (var row in rows)
        {
            var drops = tables.All<StigmaDisassembleData>(drop =>
                drop.GroupId == row.Disassemble && drop.Percentage > 0 && drop.DropCount > 0
            );
            if (player.Random.PickWeighted(drops, drop => drop.Percentage) is { } drop)
            {
                player.AddMaterial(drop.DropItem, drop.DropCount);
                gained += drop.DropCount;
            }
        }
        if (gained == 0 && tables.All<StigmapieceData>(piece => piece.ID > 0) is { Length: > 0 } pieces)
            player.AddMaterial(pieces[player.Random.Next(pieces.Length)].ID, 1);
        foreach (var stigma in given)
            player.Account.Stigmas.Remove(stigma);
        return new()
        {
            StigmaMaterials = player.MaterialSegments(),
            Stigmas = player.StigmaSegments(),
            UserInfo = player.UserInfo(),
        };
    }

    /// <summary>Pays each stigma's selling price.</summary>
    [Route(Api.SellStigma)]
    public static StigmaSellResponseT Sell(Player player, StigmaSellRequestT request)
    {
        var given = player.FreeStigmas(request.StigmaUids);
        var gold = given.Sum(stigma => (long)player.Tables.Get<StigmaData>(stigma.RowId).SellingPrice);
        player.Earn(Currency.Gold, gold);
        foreach (var stigma in given)
            player.Account.Stigmas.Remove(stigma);
        return new()
        {
            Stigmas = player.StigmaSegments(),
            ResultGold = (int)Math.Min(gold, int.MaxValue),
            UserInfo = player.UserInfo(),
        };
    }

    static bool IsAtTop(StigmaData row) => row.Rating >= row.BuildUp || row.NextLv <= 0;

    /// <summary>The sum that the owned limiters add to every step's chance, in percent.</summary>
    static int LimiterRateBonus(this Player player) =>
        player
            .Account.Limiters.Partners.Select(limiter => player.Tables.Find<LimiterData>(limiter.RowId))
            .Where(row => row?.Ability == 5)
            .Sum(row => row!.AbilityValue);

    /// <summary>An option of any of the groups, or 0 when they have none.</summary>
    static int DrawSubOption<TRow>(this Player player, int[] groups)
        where TRow : StigmaOptionColumns, new() =>
        player
            .Random.PickWeighted(
                player.Tables.All<TRow>(option => groups.Contains(option.Group) && option.Random > 0),
                option => option.Random
            )
            ?.ID
        ?? 0;

    static IEnumerable<(int Item, int Count)> Materials(StigmaGachaGroupData recipe) =>
        new[] { (recipe.ItemID1, recipe.Count1), (recipe.ItemID2, recipe.Count2), (recipe.ItemID3, recipe.Count3) }
            .Take(recipe.Grade)
            .Where(material => material.Item1 > 0 && material.Item2 > 0);

    /// <summary>Distinct stigmas, no more than one decomposition takes, none of them locked or worn.</summary>
    static List<OwnedStigma> FreeStigmas(this Player player, List<ulong>? uids)
    {
        uids ??= [];
        Refusal.Unless(uids.Count > 0 && uids.Distinct().Count() == uids.Count);
        Refusal.Unless(uids.Count <= player.Tables.Setting("stigma_disassemble_1"), ErrorKey.TooMany);
        return uids.ConvertAll(uid => player.FreeStigma(uid));
    }

    static OwnedStigma FreeStigma(this Player player, ulong uid)
    {
        var stigma = player.Account.Stigmas.Owned(uid);
        Refusal.Unless(!stigma.IsLocked, ErrorKey.Locked);
        Refusal.Unless(stigma.WearerUid == 0, ErrorKey.StigmaWorn);
        return stigma;
    }
}
