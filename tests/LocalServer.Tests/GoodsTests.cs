using Quillane.Database;
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Mail;
using Quillane.LocalServer.Stigmas;

namespace Quillane.LocalServer.Tests;

/// <summary>What the game sells and grants, row by row of its tables: each thing arrives as what it says it is.</summary>
public class GoodsTests : ServerTest
{
    readonly Caller caller;

    public GoodsTests()
    {
        caller = SignedIn();
        Arrange(
            caller,
            player =>
            {
                player.Account.Mail.Clear();
                foreach (var inventory in Enum.GetValues<Inventory>())
                    player.SetSlots(inventory, player.Tables.Setting("max_slot_extend"));
            }
        );
    }

    /// <summary>
    /// Every row of the item table, sent as a letter as any reward that cannot be granted at once is, becomes on
    /// opening something that the player holds: a balance, experience, a card, a piece, a stigma or stigma pieces;
    /// a summons or a choice turns into what it draws or picks. Every reward, good and package of the game names one
    /// of these rows, so none of them can arrive as nothing.
    /// </summary>
    [Fact]
    public void Every_item_of_the_item_table_arrives_as_something_the_player_holds_when_its_letter_is_opened()
    {
        List<string> lost = [];
        foreach (var item in Rows.All<ItemData>())
        {
            Arrange(caller, player => player.SendMail("mail_reward", new(item.ID, 1)));
            var letter = caller.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails.Single().MailUID;
            var before = Held();

            var (status, _) = caller.Send(new ReceiveMailRequestT { MailUID = [letter], SelectID = [.. Pick(item)] });

            var after = Held();
            if (status != 200 || after.SequenceEqual(before) || after.Zip(before).Any(pair => pair.First < pair.Second))
                lost.Add($"{item.ID} ({(eMailDirectionType)item.ItemDirectionType}): {status}");
            Arrange(caller, player => player.Account.Mail.Clear());
        }
        Assert.Empty(lost);
    }

    /// <summary>
    /// A description that says where its item is won names a place whose rewards give it: the arena's shop and ranks,
    /// the raid's bosses and ranks, the event's stages.
    /// </summary>
    [Theory]
    [InlineData("arena")]
    [InlineData("raid")]
    [InlineData("event")]
    public void A_description_that_says_where_its_item_is_won_names_a_place_that_gives_it(string place)
    {
        var (claims, gives) = place switch
        {
            "arena" => (
                new[] { "in the arena" },
                Rows.All<CarnivalShopData>()
                    .Select(row => row.BuyItemID)
                    .Concat(
                        Rows.All<CarnivalRankRewardData>().SelectMany(row => new[] { row.CarnivalPointID, row.GoldID })
                    )
            ),
            "raid" => (
                ["from raid"],
                Rows.All<RaidDovuData>()
                    .SelectMany(row => new[] { row.RewardItemID1, row.RewardItemID2, row.RewardItemID3 })
                    .Concat(Rows.All<RaidRankRewardData>().Select(row => row.Reward))
            ),
            _ => (
                ["in event stages"],
                Rows.All<EventStageData>()
                    .SelectMany(row => row.RepresentativeItems.Concat(row.FirstCompensation))
                    .Concat(Rows.All<EventModeDayData>().SelectMany(row => row.ItemReward))
            ),
        };
        var given = gives.ToHashSet();
        var won = Rows.All<ItemData>(item =>
            Rows.Find<StringData>(item.ItemDescription)?.Description is { } text
            && claims.Any(claim => text.Contains(claim, StringComparison.Ordinal))
            && new[] { "Awarded", "Won", "Gathered" }.Any(verb => text.StartsWith(verb, StringComparison.Ordinal))
        );
        Assert.NotEmpty(won);
        Assert.All(won, item => Assert.Contains(item.ID, given));
    }

    /// <summary>
    /// A good that sells stigma pieces of one colour is named for that colour, as the pieces arrive: the piece's own
    /// name, in the plural for more than one.
    /// </summary>
    [Fact]
    public void A_good_of_stigma_pieces_is_named_as_the_pieces_that_arrive()
    {
        var pieces = Rows.All<StoreData>(row =>
            Rows.Find<ItemData>(row.ItemID)?.ItemDirectionType == (int)eMailDirectionType.StigmataPiece
        );
        Assert.NotEmpty(pieces);
        Assert.All(
            pieces,
            row =>
            {
                var piece = Rows.Find<StringData>(Rows.Find<ItemData>(row.ItemID)!.IDName)!.Description;
                var name = Rows.Find<StringData>(row.Name)?.Description ?? row.Name;
                Assert.Equal(row.Quantity > 1 ? piece + "s" : piece, name);
            }
        );
    }

    /// <summary>
    /// Random stigma pieces arrive as pieces of one colour, rolled once for their whole count, and the reply that
    /// tells them names that colour and count: the letter's received item, which the mailbox shows alone, and the
    /// package's product, which its receipt names.
    /// </summary>
    [Theory]
    [InlineData("letter")]
    [InlineData("package")]
    public void Random_stigma_pieces_arrive_as_one_colour_and_their_reply_names_it_with_their_count(string way)
    {
        const int RandomPieces = 5000;
        const int StigmaStarterPack = 33001;
        Dictionary<int, int> Pieces()
        {
            Dictionary<int, int> pieces = [];
            Arrange(caller, player => pieces = new(player.Account.StigmaMaterials));
            return pieces;
        }
        var before = Pieces();
        (int Item, int Count)[] told;
        if (way == "letter")
        {
            Arrange(caller, player => player.SendMail("mail_reward", new(RandomPieces, 30)));
            var letter = caller.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails.Single().MailUID;
            told =
            [
                .. caller
                    .Ask<ReceiveMailResponseT>(new ReceiveMailRequestT { MailUID = [letter] })
                    .MailItemRecvs.Select(received => (received.RecvItemID, received.RecvItemCount)),
            ];
        }
        else
        {
            Arrange(caller, player => player.Account.Balances[Currency.Gems] = 10_000);
            var reply = caller.Ask<BuyProductIapResponseT>(
                new BuyProductIapRequestT { StoreItemId = StigmaStarterPack, StoreItemCount = 1 }
            );
            told = [(reply.ProductType, (int)reply.ProductValue)];
        }

        var grown = Pieces()
            .Select(pair => (Item: pair.Key, Count: pair.Value - before.GetValueOrDefault(pair.Key)))
            .Where(pair => pair.Count != 0)
            .ToArray();
        var (item, count) = Assert.Single(grown);
        Assert.Equal((int)eMailDirectionType.StigmataPiece, Rows.Get<ItemData>(item).ItemDirectionType);
        Assert.Equal(30, count);
        Assert.Equal([(item, count)], told);
    }

    /// <summary>
    /// Every item has a picture of its own: two items drawn alike are one heroine's forms, one stigma's grades, or
    /// pieces of equipment of one kind and tier whose sets' marks tell them apart. A good of a shop is drawn as what it
    /// sells, never with the picture of another item.
    /// </summary>
    [Fact]
    public void Every_item_and_every_good_of_a_shop_has_a_picture_of_its_own()
    {
        static string Sprite(string path) => path.Split('@')[0].Split('/')[^1];
        static bool Is(ItemData item, eMailDirectionType kind) => item.ItemDirectionType == (int)kind;
        bool Alike(ItemData one, ItemData other) =>
            one.IDName == other.IDName
            || (
                Is(one, eMailDirectionType.Character)
                && Is(other, eMailDirectionType.Character)
                && one.ID / 10 == other.ID / 10
            )
            || (
                Is(one, eMailDirectionType.Equipment)
                && Is(other, eMailDirectionType.Equipment)
                && Rows.Get<EquipmentData>(one.ID).SetIcon != Rows.Get<EquipmentData>(other.ID).SetIcon
            );
        var drawn = Rows.All<ItemData>().GroupBy(item => Sprite(item.ItemIcon)).ToList();
        var pictures = drawn.ToDictionary(group => group.Key, group => group.Select(item => item.ID).ToHashSet());

        var shared = drawn.SelectMany(group =>
            group.SelectMany(one =>
                group
                    .Where(other => one.ID < other.ID && !Alike(one, other))
                    .Select(other => $"{one.ID} and {other.ID}: {group.Key}")
            )
        );
        var borrowed = Rows.All<StoreData>(row => row.Icon.Length > 0)
            .Where(row => pictures.TryGetValue(Sprite(row.Icon), out var items) && !items.Contains(row.ItemID))
            .Select(row => $"good {row.ID} ({row.Name}) of item {row.ItemID}: {row.Icon}");
        Assert.Empty(shared.Concat(borrowed));
    }

    /// <summary>
    /// A promotion crest stands in for a heroine of its grade in a promotion, so every crest that a reward, a drop, a
    /// summons, a mission or a good of the game gives is of a grade from which some heroine is promoted: none below the
    /// lowest grade that a heroine comes in, none at the highest, which nobody is promoted from.
    /// </summary>
    [Fact]
    public void Every_promotion_crest_that_the_game_gives_stands_in_for_a_heroine_in_a_promotion()
    {
        var highest = Rows.Setting("max_grade");
        var promoted = Rows.All<CharacterData>(row => row.SpecialCheck == (int)eCharacterCardType.Nomal)
            .SelectMany(row => Enumerable.Range(row.Grade, Math.Max(0, highest - row.Grade)))
            .ToHashSet();
        var crests = Rows.All<CharacterData>(row => row.SpecialCheck == (int)eCharacterCardType.Grade)
            .ToDictionary(row => row.ID, row => Rows.Get<ItemData>(row.ID).Grade);
        var givers = new ItemGivers(Rows, [.. crests.Keys]);
        foreach (var table in TableCatalogue.All)
            table.Accept(givers);

        Assert.NotEmpty(givers.Found);
        Assert.Contains(givers.Found, found => found.Table == nameof(GachaStoreData));
        Assert.Empty(givers.Found.Where(found => !promoted.Contains(crests[found.Item])).Distinct());
    }

    /// <summary>
    /// A floor of the abyss and a stage of the event list the rewards of a win with their counts, and every win pays
    /// them: the gold as the stage's own, the event coins as the event pays them, and anything else in at least that
    /// count whatever the win draws, from the first-clear box as from the stage's box.
    /// </summary>
    [Fact]
    public void A_reward_that_a_stage_lists_with_its_count_is_what_every_win_of_it_pays()
    {
        const int Gold = 1001;
        const int EventCoins = 1009;
        List<string> broken = [];
        void Check(GroupedStageColumns stage, int paidByTheMode)
        {
            var drawn = Rows.All<ItemDropboxData>(row => row.GroupIndex == stage.RandomCompensation);
            var firstBox = Goods.Of(stage.FirstCompensation, stage.FirstCompensationCount);
            for (var i = 0; i < stage.RepresentativeItems.Length; i++)
            {
                var (item, count) = (stage.RepresentativeItems[i], stage.RepresentativeItemsNum.ElementAtOrDefault(i));
                var paid =
                    item == paidByTheMode
                    || (
                        item == Gold
                            ? count == stage.GoldCompensation
                            : drawn.Length > 0
                                && drawn.All(row => Counted(Goods.Of(row.ItemID, row.RewardCount), item) >= count)
                                && (firstBox.Count == 0 || Counted(firstBox, item) >= count)
                    );
                if (!paid)
                    broken.Add($"{stage.GetType().Name} {stage.ID}: {item} x{count}");
            }
        }
        static int Counted(List<Goods> goods, int item) => goods.Where(one => one.ItemId == item).Sum(one => one.Count);

        foreach (var floor in Rows.All<AbyssStageData>())
            Check(floor, 0);
        foreach (var stage in Rows.All<EventStageData>(stage => stage.DisplayCondition == 1))
            Check(stage, EventCoins);

        Assert.Empty(broken);
    }

    /// <summary>
    /// The "Possible rewards" of a stage that was won before are what a win again can pay: the stage's own gold, a
    /// row of its box, or what its mode pays every win (a strategy day's rewards, the event's coins). A Training Hall
    /// that shows a Drill Manual can drop one.
    /// </summary>
    [Fact]
    public void A_possible_reward_that_a_stage_shows_is_something_a_win_of_it_can_pay()
    {
        const int Gold = 1001;
        IEnumerable<int> PaidByTheMode(StageColumns stage) =>
            stage switch
            {
                BonusStageData bonus => Rows.All<ModeDayData>(day =>
                        day.ModeType == 4 && day.StageGroup.Contains(bonus.StageGroup)
                    )
                    .SelectMany(day => day.ItemReward),
                EventStageData => Rows.All<EventModeDayData>().SelectMany(day => day.ItemReward.Take(1)),
                _ => [],
            };
        List<string> broken = [];
        foreach (
            var stage in Rows.All<StageData>()
                .Concat<StageColumns>(Rows.All<SubStageData>())
                .Concat(Rows.All<BonusStageData>())
                .Concat(Rows.All<AbyssStageData>())
                .Concat(Rows.All<EventStageData>())
        )
        {
            var box = Rows.All<ItemDropboxData>(row => row.GroupIndex == stage.RandomCompensation)
                .SelectMany(row => row.ItemID.Append(row.BonusItemID))
                .ToHashSet();
            foreach (var item in stage.RepresentativeItems.Where(item => item > 0))
                if (
                    !(
                        item == Gold
                            ? stage.GoldCompensation > 0
                            : box.Contains(item) || PaidByTheMode(stage).Contains(item)
                    )
                )
                    broken.Add($"{stage.GetType().Name} {stage.ID}: {item}");
        }
        Assert.Empty(broken);
    }

    /// <summary>The rows of every table but those of the items and cards themselves that name one of the items.</summary>
    sealed class ItemGivers(TableStore rows, HashSet<int> items) : ITableVisitor
    {
        static readonly string[] Naming = ["Item", "Reward", "Compensation"];
        static readonly string[] Beside = ["Count", "Grade", "Table", "Rate", "Percentage", "Type", "Name", "Icon"];

        public List<(string Table, int Item)> Found { get; } = [];

        public void Visit<T>(TableStorage storage)
            where T : TableRow, new()
        {
            if (typeof(T) == typeof(ItemData) || typeof(T).Name.StartsWith("Char", StringComparison.Ordinal))
                return;
            var properties = typeof(T)
                .GetProperties()
                .Where(property =>
                    Naming.Any(word => property.Name.Contains(word, StringComparison.Ordinal))
                    && !Beside.Any(word => property.Name.Contains(word, StringComparison.Ordinal))
                )
                .ToList();
            foreach (var row in rows.All<T>())
            foreach (var property in properties)
            {
                var values = property.GetValue(row) switch
                {
                    int one => [one],
                    int[] many => many,
                    _ => [],
                };
                Found.AddRange(values.Where(items.Contains).Select(item => (typeof(T).Name, item)));
            }
        }
    }

    /// <summary>The first of what a choice offers, as the mailbox's picker would send it.</summary>
    static IEnumerable<int> Pick(ItemData item) =>
        (eMailDirectionType)item.ItemDirectionType switch
        {
            eMailDirectionType.SummonSelectCharacter =>
            [
                Rows.All<OptionalPackageData>(option => option.Group == item.ReferenceValue)[0].CharacterVerID,
            ],
            eMailDirectionType.SummonSelectEquipment =>
            [
                Rows.All<OptionalEquipmentPackageData>(option => option.Group == item.ReferenceValue)[0].ItemID[0],
            ],
            _ => [],
        };

    /// <summary>Everything that the player holds, as figures in a fixed order.</summary>
    long[] Held()
    {
        long[] held = [];
        Arrange(
            caller,
            player =>
            {
                var account = player.Account;
                held =
                [
                    .. Enum.GetValues<Currency>().Select(currency => (long)player.Balance(currency)),
                    (long)account.Level << 32 | (uint)account.Exp,
                    account.Characters.Count,
                    account.Equipment.Count,
                    account.Stigmas.Count,
                    account.StigmaMaterials.Values.Sum(),
                ];
            }
        );
        return held;
    }
}
