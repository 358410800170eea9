/*
 * Builds game tables from CSV sources in a temporary checkout and checks both outcomes: the tables
 * that come out, and the problems told for faulty rows. Each test writes its sources through the
 * workshop, runs a build made of the table step alone, and then reads the output or the list of
 * problems. A problem is a text that begins with path, line and reason, so the tests compare that
 * beginning. xUnit makes a new instance for each case, so no case sees the sources, output or
 * cache of another.
 */
using System.Security.Cryptography;
using Quillane.ContentBuilder.Tables;
using Quillane.Tables;
using QuillaneGames.DataSet;

namespace Quillane.ContentBuilder.Tests;

public sealed class TableBuildTests : IDisposable
{
    readonly Workshop _shop = new();

    public void Dispose() => _shop.Dispose();

    [Fact]
    public void Files_join_in_path_order_and_rebuild_to_the_same_bytes()
    {
        // This file is written first and has its columns in another order, yet the row 7 of a.csv
        // must come out first: rows follow the path order, and cells follow the header of their
        // own file.
        _shop.Write("tables/BuffData/b.csv", "Type,ID\nDeBuff,1\n");
        // The remark holds an unpaired quote and a blank line follows it; neither may disturb the
        // row below. Within quotes, a doubled quote gives one quote and a backslash with n gives a
        // line break. In a list, bars part the entries and a lone dash is an empty one.
        _shop.Write(
            "tables/BuffData/a.csv",
            "ID,Name,Tint,KeepEffect\r\n# \"remark\r\n\r\n7,\"a, \"\"b\"\"\\nc\",1|2|3,-|x\r\n"
        );
        _shop.Write("texts/StringData/menu.csv", "Alias,Description\nhello,Hello\n");
        Assert.Empty(_shop.Build(new TableStep()).Problems);

        var tables = TableCatalogue.LoadAll(_shop.Output);
        var buffs = tables.All<BuffData>();
        Assert.Equal([(7, "a, \"b\"\nc", 0), (1, "", 3)], buffs.Select(row => (row.ID, row.Name, row.Type)));
        Assert.Equal([1, 2, 3], buffs[0].Tint);
        Assert.Equal(["", "x"], buffs[0].KeepEffect);
        // The source has no ID column, so the build must have given the row a positive id itself.
        Assert.True(tables.Get<StringData>("hello").ID > 0);

        string hosted = Path.Combine(_shop.Output, "hosted/tables");
        Assert.All(
            File.ReadLines(Path.Combine(hosted, TableCatalogue.ListFileName)).Select(line => line.Split('\t')),
            entry =>
                Assert.Equal(
                    Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(Path.Combine(hosted, entry[0])))),
                    entry[1]
                )
        );

        string first = _shop.Snapshot();
        // With unchanged sources the cache must spare all the work; once the cache is gone
        // everything is made again and must give the same bytes.
        Assert.Equal(0, _shop.Build(new TableStep()).Made);
        Directory.Delete(_shop.Cache, recursive: true);
        Assert.Empty(_shop.Build(new TableStep()).Problems);
        Assert.Equal(first, _shop.Snapshot());
    }

    [Theory]
    [InlineData("Nothing", "ID", "1: there is no table Nothing")]
    [InlineData("BuffData", "ID,Colour", "1: BuffData has no column \"Colour\"")]
    [InlineData("BuffData", "ID,Name\n1,a,b", "2: 3 cells under 2 columns")]
    [InlineData("BuffData", "ID,Name\n1,\"open\n2,b", "2: a quote is not closed")]
    [InlineData(
        "StringData",
        "Alias,Description\n<<<<<<< HEAD\na,A\n=======\nb,B\n>>>>>>> main",
        "2: a merge left unresolved"
    )]
    [InlineData("BuffData", "ID,Tint\n\n# remark\n1,1|1.5", "4: Tint: \"1.5\" is not a whole number")]
    [InlineData("BuffData", "ID,Type\n1,Curse", "2: Type: \"Curse\" is no eBuffType")]
    [InlineData("BuffData", "ID,Type\n1,9", "2: Type: 9 is no eBuffType")]
    [InlineData("BuffData", "ID\n1\n1", "3: the id 1 is also used at content/tables/BuffData.csv:2")]
    [InlineData("BuffData", "ID,BuffType\n1,Shield", "2: BuffTypeValue: has 0 entries, but BuffType has 1")]
    [InlineData("BuffData", "ID,Icon\n1,nowhere", "2: Icon: there is no sprite \"nowhere\"")]
    [InlineData(
        "BuffData",
        "ID,BuffType,BuffTypeValue,BuffTypeValueAdd,BuffTypeValueAdd_2\n1,ChangeStatAPbyHP,0,0,0",
        "2: an attack-from-stat entry divides by its BuffTypeValue"
    )]
    [InlineData("StringData", "Alias\nok\nok", "3: the key \"ok\" is also defined")]
    [InlineData("SkillData", "ID,BuffID\n1,5", "2: BuffID: BuffData has no row 5")]
    [InlineData("SkillData", "ID,SkillVoice\n1,voices/none", "2: SkillVoice: there is no sound \"voices/none\"")]
    [InlineData("LimiterData", "ID,Name\n1,nobody", "2: Name: StringData has no text \"nobody\"")]
    [InlineData("DialogueData", "ID,NextId\n1,2\n2,1", "2: NextId: the chain never ends")]
    [InlineData("DialogueData", "ID,NextId\n1,2\n2,3", "3: NextId: DialogueData has no row 3")]
    [InlineData("DispatchCountryData", "ID,CityIDs\n1,0|0", "2: CityIDs: needs 3 entries, but has 2")]
    [InlineData("StageData", "ID,MaxRound,Enemy2\n1,1,5", "2: a round's enemies must be packed")]
    [InlineData("StageData", "ID,MaxRound\n1,2", "2: ChrEffect: has 0 entries, but MaxRound is 2")]
    [InlineData("StageData", "ID\n1", "2: StrongAttribute: 0 is below 1")]
    [InlineData("CharacterData", "ID\n1", "2: a character needs an ItemData row")]
    [InlineData("StoreData", "ID,ProductType\n1,9", "2: ProductType: 9 is no eStoreProductType")]
    [InlineData("RaidShopSlotData", "ID,ShopSlot\n101,1\n102,99", "3: RaidShopData has no product of this slot")]
    [InlineData(
        "AbyssStageData",
        "ID,NextStageID,NeedTeamPower\n1,2,4000\n2,3,26000\n3,0,7000",
        "3: the next floor asks less power than this one"
    )]
    public void A_faulty_row_is_told_with_file_line_and_reason(string table, string rows, string problem)
    {
        _shop.Write($"tables/{table}.csv", rows);
        Assert.Contains(
            _shop.Build(new TableStep()).Problems,
            told => told.StartsWith($"content/tables/{table}.csv:{problem}")
        );
    }

    /// <summary>A raid battle counts the damage only on a boss: an ordinary enemy named as a raid's boss is refused.</summary>
    [Fact]
    public void A_raid_whose_boss_is_an_ordinary_enemy_is_told_by_its_row()
    {
        _shop.Write("tables/CharEnemyData.csv", "ID,EnemyCheck\n90051,1\n91011,2\n");
        _shop.Write("tables/RaidMainData.csv", "ID,Mode,DovuId\n11,1,91011\n13,1,90051\n");
        _shop.Write("tables/RaidDovuData.csv", "ID,RaidID,DovuId\n1101,11,91011\n1301,13,91011\n");

        var raids = _shop.Build(new TableStep()).Problems.Where(told => told.Contains("Raid")).ToList();

        Assert.Equal(2, raids.Count);
        Assert.Contains(raids, told => told.StartsWith("content/tables/RaidMainData.csv:3: DovuId must name a boss"));
        Assert.Contains(
            raids,
            told => told.StartsWith("content/tables/RaidDovuData.csv:3: DovuId must be the boss of its raid")
        );
    }
}
