/*
 * Both initialisers refill the shared `DataStorage.Store` the same way: clear it, open tables
 * through `BuiltTables` with this loader, then raise `StorageCreated`. Whichever runs last decides
 * which tables remain.
 */
using Quillane.DevTools;

namespace QuillaneGames.DataSet;

/// <summary>Empties the table store and loads the tables that a battle reads without the server.</summary>
public sealed class TestBattleDataLoader : DataSimpleLoader
{
    public override string FindDBDataPath(string dbFileName) => BuiltTables.PathOf(dbFileName);

    protected override void InitDataStorage()
    {
        DataStorage.Store.RemoveAllTables();
        BuiltTables.Open<BuffData>(this);
        BuiltTables.Open<CharacterData>(this);
        BuiltTables.Open<CharEnemyData>(this);
        BuiltTables.Open<CharResourceData>(this);
        // `TestBattleUserInventory` reads this table by position, not by ID: level 30 takes the
        // row at index 29.
        BuiltTables.Open<CharacterExpData>(this);
        BuiltTables.Open<CharacterGradeValueData>(this);
        BuiltTables.Open<CharacterSpeechData>(this);
        // Growth rows found by a heroine's `GrowID`; attack and HP are worked out from them.
        BuiltTables.Open<CharacterStatsUpData>(this);
        BuiltTables.Open<DefaultSettingData>(this);
        // The partner limiter gets one attribute for each row here whose ID is 0 or more.
        BuiltTables.Open<VantorelAttributeData>(this);
        BuiltTables.Open<VantorelSkillData>(this);
        BuiltTables.Open<LimiterData>(this);
        BuiltTables.Open<SkillData>(this);
        BuiltTables.Open<StageData>(this);
        BuiltTables.Open<StringData>(this);
        BuiltTables.Open<SubEpisodeData>(this);
        BuiltTables.Open<SubStageData>(this);
        BuiltTables.Open<BonusStageData>(this);
        BuiltTables.Open<AbyssStageData>(this);
        // Set last, so an exception from an earlier open skips it.
        StorageCreated = true;
    }

    /// <summary>
    /// Opens nine of the nineteen battle tables; skills, strings and stat growth are among those
    /// left out.
    /// </summary>
    protected override void InitInspectorDataStorage()
    {
        DataStorage.Store.RemoveAllTables();
        BuiltTables.Open<CharacterData>(this);
        BuiltTables.Open<CharEnemyData>(this);
        BuiltTables.Open<CharResourceData>(this);
        BuiltTables.Open<LimiterData>(this);
        BuiltTables.Open<StageData>(this);
        BuiltTables.Open<SubStageData>(this);
        BuiltTables.Open<BonusStageData>(this);
        BuiltTables.Open<AbyssStageData>(this);
        BuiltTables.Open<CharacterExpData>(this);
        StorageCreated = true;
    }
}
