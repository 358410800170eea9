/*
 * Checks how server replies change the inventory lists in the networker's repository. The
 * constructor runs before each test case and fills the cache through an EnterMain reply; the test
 * then answers an operation with a canned reply by way of Succeed and reads the lists back from
 * Data. List order counts as well as content, because the expected strings and arrays follow the
 * stored sequence. Several tests also keep packets fetched before the operation, to tell an update
 * in place from a replacement.
 */
using protocols;
using Quillane.Client.Net;

namespace Quillane.Client.Tests.Net;

public class InventoryOperationTests : NetworkerTest
{
    /// <summary>
    /// Character 2 is held twice, so that removing one packet of a uid can be told from removing
    /// them all. Material 7 starts with a count of 1, which lets a later test see whether new
    /// materials are added to it or overwrite it.
    /// </summary>
    public InventoryOperationTests() =>
        Succeed(
            new LoginEnterMainResponseT
            {
                Characters = Characters(1, 2, 2, 3),
                Equipments = Equipments(10),
                Stigmas = Stigmas(20, 21),
                StigmaMaterials = [new() { MaterialDatasetId = 7, MaterialCount = 1 }],
            },
            Net.EnterMain
        );

    /// <summary>
    /// Lists the uids in stored order, characters before the bar and equipment after it, so the
    /// starting state reads "1 2 2 3 | 10". It reads the repository at each use and therefore shows
    /// the state after the latest reply.
    /// </summary>
    string Owned =>
        $"{string.Join(' ', Data.Find(DataKeys.Characters).Select(character => character.CharId))} | "
        + string.Join(' ', Data.Find(DataKeys.Equipments).Select(equipment => equipment.EquipId));

    IEnumerable<ulong> OwnedStigmas => Data.Find(DataKeys.Stigmas).Select(stigma => stigma.StigmaUId);

    /// <summary>
    /// Every row sends character 4 and equipment 11, and the expected text shows where they go: "4
    /// | 11" means that the old lists were replaced, "4 1 2 2 3 | 11 10" that the new items went in
    /// front, and "1 2 2 3 4 | 10 11" that they were appended.
    /// </summary>
    [Theory]
    [InlineData("battle reward", "4 | 11")]
    [InlineData("sweep", "4 | 11")]
    [InlineData("purchase", "4 | 11")]
    [InlineData("undelivered purchase", "1 2 2 3 | 10")]
    [InlineData("equipment step-up", "1 2 2 3 | 11")]
    [InlineData("mail", "4 1 2 2 3 | 11 10")]
    [InlineData("mission", "4 1 2 2 3 | 11 10")]
    [InlineData("episode", "4 1 2 2 3 | 11 10")]
    [InlineData("arena store", "1 2 2 3 4 | 10 11")]
    [InlineData("raid store", "1 2 2 3 4 | 10 11")]
    public void Each_source_replaces_or_extends_the_inventory_in_its_own_way(string source, string expected)
    {
        var (characters, equipments) = (Characters(4), Equipments(11));
        // A new source needs its own case here: without one no operation runs and the starting
        // state is compared.
        switch (source)
        {
            case "battle reward":
                Succeed(
                    new BattleRewardResponseT { Characters = characters, Equipments = equipments },
                    done => Net.BattleReward(1, 0, 0, 0, done)
                );
                break;
            case "sweep":
                Succeed(
                    new BattleSweepResponseT { Characters = characters, Equipments = equipments },
                    done => Net.BattleSweep(1, 1, done)
                );
                break;
            case "purchase" or "undelivered purchase":
                // Both outcome codes let the callback report success, as Succeed demands. With 2,
                // however, the lists in the reply must not be taken over, so the inventory stays
                // "1 2 2 3 | 10".
                var result = new PurchaseResultT { OutcomeCode = (sbyte)(source == "purchase" ? 0 : 2) };
                Succeed<BuyProductPacket>(
                    new BuyProductIapResponseT
                    {
                        Characters = characters,
                        Equipments = equipments,
                        PurchaseResult = result,
                    },
                    done => Net.BuyProductIapQuery(1, done)
                );
                break;
            // The reply brings character 4 as well, but for the Equipment type only the equipment
            // list is replaced, giving "1 2 2 3 | 11".
            case "equipment step-up":
                Succeed(
                    new SummonStepupGachaResponseT { Characters = characters, Equipments = equipments },
                    done => Net.SummonStepupGacha(1, eStepupGachaType.Equipment, done)
                );
                break;
            case "mail":
                Succeed(
                    new ReceiveMailResponseT { RecvChars = characters, RecvEquips = equipments },
                    done => Net.ReceiveMail([1], [], done)
                );
                break;
            case "mission":
                Succeed(
                    new MissionRewardResponseT { Characters = characters, Equipments = equipments },
                    done => Net.MissionReward([1], done)
                );
                break;
            case "episode":
                Succeed(
                    new EpisodeRewardResponseT { Characters = characters, Equipments = equipments },
                    done => Net.EpisodeReward(1, done)
                );
                break;
            case "arena store":
                // The callback carries a List<int>, which the compiler cannot infer from the
                // lambda, so the type argument has to be written out.
                Succeed<List<int>>(
                    new CarnivalStoreProductPurchaseResponseT { Characters = characters, Equipments = equipments },
                    done => Net.CarnivalStoreProductPurchaseQuery(1, 1, done)
                );
                break;
            case "raid store":
                Succeed<List<int>>(
                    new RaidStorePurchaseResponseT { Characters = characters, Equipments = equipments },
                    done => Net.RaidStoreProductPurchaseQuery(1, 1, done)
                );
                break;
        }

        Assert.Equal(expected, Owned);
    }

    /// <summary>The arena reads the tickets held from the cache, so each reply that may bring some keeps their count.</summary>
    [Theory]
    [InlineData("mission")]
    [InlineData("arena store")]
    [InlineData("raid store")]
    public void Each_source_of_arena_tickets_keeps_the_tickets_held(string source)
    {
        switch (source)
        {
            // A mission reply holds the ticket count itself, while the store replies hold it
            // inside UserInfo; both must end up under the same UserTicket key.
            case "mission":
                Succeed(new MissionRewardResponseT { Ticket = 3 }, done => Net.MissionReward([1], done));
                break;
            case "arena store":
                Succeed<List<int>>(
                    new CarnivalStoreProductPurchaseResponseT { UserInfo = new() { Ticket = 3 } },
                    done => Net.CarnivalStoreProductPurchaseQuery(1, 1, done)
                );
                break;
            case "raid store":
                Succeed<List<int>>(
                    new RaidStorePurchaseResponseT { UserInfo = new() { Ticket = 3 } },
                    done => Net.RaidStoreProductPurchaseQuery(1, 1, done)
                );
                break;
        }

        Assert.Equal(3, Data.Find(DataKeys.UserTicket));
    }

    /// <summary>
    /// From 1 2 2 3, the deleted uids 2, 3, 3 take away one of the two packets of 2 and the only
    /// packet of 3; the repeated 3 finds nothing more. Character 1 is replaced at index 0 by a new
    /// packet, which the callback also delivers.
    /// </summary>
    [Fact]
    public void An_upgrade_drops_one_packet_per_uid_and_puts_a_new_one_in_the_old_place()
    {
        // The assertions need this list to stay as it was. If the operation removed items from it
        // in place, two would be left and index 2 below would be out of range.
        var before = Data.Find(DataKeys.Characters);
        var reply = new UpgradeCharacterResponseT
        {
            CharDeleted = [2, 3, 3],
            StigmaDeleted = [20],
            CharUpgrade = new() { CharId = 1, Grade = 4 },
        };

        var raised = Succeed<CharacterPacket?>(reply, done => Net.UpgradeCharacter(1, [2, 3], [20], done));

        // The survivor is before[2], the second packet of uid 2, so the first one found is the one
        // dropped.
        Assert.Equal([raised!, before[2]], Data.Find(DataKeys.Characters));
        // The old packet keeps grade 0 while the delivered one has grade 4, which shows that the
        // upgrade did not write into the old packet.
        Assert.Equal((0, 4), (before[0].Grade, raised!.Grade));
        Assert.Equal([21ul], OwnedStigmas);
        Assert.Equal([2ul, 3ul], Sent<UpgradeCharacterRequestT>().CharMaterials);
        Assert.Equal([20ul], Sent<UpgradeCharacterRequestT>().StigmaMaterials);
    }

    /// <summary>
    /// Unlike an upgrade, a single 2 in the deleted list removes both packets of that uid, leaving
    /// 1 and 3.
    /// </summary>
    [Fact]
    public void A_limit_break_drops_every_packet_of_a_uid_and_changes_only_the_count()
    {
        // Level 50 is sent along to prove that it is ignored: afterwards the stored character has
        // the new LimitBreak of 2 but still level 0.
        var raised = new CharacterSegmentT
        {
            CharId = 1,
            LimitBreak = 2,
            Level = 50,
        };

        Succeed(
            new CharacterLimitBreakResponseT { CharDeleted = [2], CharLimitBreak = raised },
            done => Net.LimitCharacter(1, [2], done)
        );

        Assert.Equal("1 3 | 10", Owned);
        Assert.True(Data.Find(DataKeys.Characters)[0] is { LimitBreak: 2, Level: 0 });
    }

    /// <summary>
    /// The reply brings 2 each of materials 8, 7 and 8. The stack of 7 grows from 1 to 3 and keeps
    /// its place, while 8 opens a new stack behind it that the second entry raises to 4.
    /// </summary>
    [Fact]
    public void A_breakup_adds_to_old_stacks_and_opens_new_ones_at_the_end()
    {
        var reply = new CharacterBreakupResponseT
        {
            CharDeleted = [2],
            MaterialsReceived =
            [
                .. new[] { 8, 7, 8 }.Select(id => new StigmaMaterialSegmentT
                {
                    MaterialDatasetId = id,
                    MaterialCount = 2,
                }),
            ],
        };

        var received = Succeed<StigmaMaterialPacket[]>(reply, done => Net.DisassembleCharacter([2], done));

        Assert.Equal("1 2 3 | 10", Owned);
        Assert.Equal(
            [(7, 3), (8, 4)],
            Data.Find(DataKeys.StigmaMaterials).Select(stack => (stack.DatasetId, stack.Count))
        );
        // The callback gets the received entries one by one, not the merged stacks, hence three
        // counts of 2.
        Assert.Equal([2, 2, 2], received.Select(material => material.Count));
    }

    [Fact]
    public void A_refresh_changes_the_packet_that_screens_hold_and_skips_unknown_items()
    {
        // Both references are taken before the reply and read after it, so the operation has to
        // write into the existing packet and its existing skill collection. Replacing either would
        // leave these showing old values.
        var character = Data.Find(DataKeys.Characters)[0];
        var skills = character.SkillInfos;
        var locked = new CharacterSegmentT
        {
            CharId = 1,
            Lock = true,
            Skill0 = new() { DatasetId = 5 },
        };

        Succeed(new LockCharacterResponseT { Character = locked }, done => Net.LockCharacter(1, done));
        // Uid 99 is not in the inventory, so it is left out of the value delivered, which then
        // equals the stored list with equipment 10 alone.
        var mounted = Succeed<EquipmentPacket[]>(
            new MountEquipmentResponseT { Equipments = Equipments(99, 10) },
            done => Net.MountEquipment(1, 10, 0, 0, 0, 0, 0, 0, 0, done)
        );

        Assert.Equal((true, 5), (character.IsLock, skills[0].DatasetId));
        Assert.Equal(Data.Find(DataKeys.Equipments), mounted);
    }

    [Fact]
    public void Mailed_stigmas_go_in_front_as_packets_of_their_own_and_composed_ones_behind()
    {
        Succeed(new ReceiveMailResponseT { RecvStigmas = Stigmas(22) }, done => Net.ReceiveMail([1], [], done));
        // This operation's callback has two more values, which the adapter drops to fit the two
        // that Succeed expects.
        Succeed(
            new StigmaComposeResponseT { ComposedStigmas = Stigmas(23) },
            done => Net.ComposeStigmas(1, 1, 1, (ok, _, _, response) => done(ok, response))
        );

        Assert.Equal([22ul, 20ul, 21ul, 23ul], OwnedStigmas);
        // The mailed stigma is stored under both keys, but as separate packets, so a change to one
        // does not show in the other.
        Assert.NotSame(Data.Find(DataKeys.RecStigmas).Single(), Data.Find(DataKeys.Stigmas)[0]);
    }

    [Fact]
    public void Only_successful_enhancement_steps_change_a_stigma()
    {
        var reply = new StigmaEnhanceResponseT
        {
            Stigma = new(),
            StepInfos =
            [
                new()
                {
                    SuccessFlag = 1,
                    StigmaDatasetId = 5,
                    SubRandomId = 6,
                },
                new() { SuccessFlag = 2, StigmaDatasetId = 9 },
            ],
        };
        Succeed(reply, done => Net.EnhanceStigma(20, 2, done));
        var stigma = Data.Find(DataKeys.Stigmas)[0];

        // The steps are read from the repository and applied here in order. The second step
        // carries flag 2 and dataset 9, so a final DatasetId of 5 shows that Accept took over only
        // the first.
        foreach (var step in Data.Find(DataKeys.StigmaEnhances))
            stigma.Accept(step);

        Assert.True(stigma is { DatasetId: 5, SubOptions: [{ SubRandomIds: [6], SubBuildupIds: null }] });
    }

    /// <summary>
    /// Both characters share version 5. The collection keeps an entry for each character, whereas
    /// the lookup by version keeps character 1, which came first.
    /// </summary>
    [Fact]
    public void The_collection_keeps_the_first_entry_of_each_version()
    {
        var reply = new CollectionListupResponseT
        {
            Collections = [new() { CharID = 1, CharVersion = 5 }, new() { CharID = 2, CharVersion = 5 }],
        };

        Succeed(reply, Net.CollectionListup);

        Assert.Equal([1, 2], Data.Find(DataKeys.Collections).Keys);
        Assert.Equal(1, Data.Find(DataKeys.CollectionVersions)[5].CharID);
    }
}
