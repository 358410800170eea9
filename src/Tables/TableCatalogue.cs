/*
 * Lists the game's tables by how they reach their reader, and loads all of them for a process that
 * needs the full set. Table turns a record class and a storage form into an entry, the three lists
 * gather those entries, and All joins the lists, keeping one entry per table name. LoadAll walks
 * All, reads one BSON file for each entry and registers the parsed container in a store; it does
 * not look at the storage form. Static initialisers run from top to bottom, so All must stay below
 * the three lists that it reads.
 */
using static Quillane.Tables.TableStorage;

namespace Quillane.Tables;

/// <summary>Every table of the game, and how it reaches those who read it.</summary>
public static class TableCatalogue
{
    /// <summary>The hosted list of the files to download, each with its MD5 digest.</summary>
    public const string ListFileName = "TableList.txt";

    /// <summary>The resource folder of the built-in tables, with a folder for each edition.</summary>
    public const string BuiltInFolder = "IncludeTables";

    /// <summary>The folder of the built content that holds every table in every form, with a folder for each edition.</summary>
    public const string CompleteFolder = "Tables";

    /// <summary>
    /// The names double as folder names, as in Tables/jp under the content root. The order matters:
    /// LoadAll takes the first entry, so putting another edition in front changes which tables it
    /// reads.
    /// </summary>
    public static IReadOnlyList<string> Editions { get; } = ["jp", "tw"];

    /// <summary>The tables that the client downloads, in the order in which it loads them.</summary>
    public static IReadOnlyList<TableEntry> Downloaded { get; } =
    [
        Table<AttractChoiceRewardData>(Uncached),
        Table<AttractDialogueData>(Uncached),
        Table<AttractStigmataDialogueData>(Cached),
        Table<BuffData>(Cached),
        Table<CharacterData>(Cached),
        Table<CharEnemyData>(Uncached),
        Table<CharResourceData>(Cached),
        Table<CharacterStatsUpData>(Cached),
        Table<CharacterVerData>(Cached),
        Table<DefaultSettingData>(Cached),
        Table<DialogueData>(Uncached),
        Table<EquipmentData>(Cached),
        Table<EquipmentSetData>(Cached),
        Table<EquipmentStatsUpData>(Cached),
        Table<VantorelSkillData>(Cached),
        Table<ItemData>(Cached),
        Table<MissionAchieveData>(Uncached),
        Table<MissionDailyData>(Uncached),
        Table<SkillData>(Cached),
        Table<ShortcutData>(Cached),
        Table<StringData>(Uncached),
        Table<StringTransData>(Uncached),
        Table<StringAttractData>(Uncached),
        Table<SubStoryBattleDialogueData>(Uncached),
        Table<UserExpData>(Cached),
        Table<CarnivalShopData>(Cached),
        Table<CarnivalShopSlotData>(Cached),
        Table<ModeDayData>(Cached),
        Table<StigmaData>(Cached),
        Table<StigmaMainOptionData>(Cached),
        Table<StigmaSubBuildUpData>(Cached),
        Table<StigmaSubRandomData>(Cached),
        Table<StigmaSetOptionData>(Cached),
        Table<AttractExpData>(Cached),
        Table<AttractEventDialogueData>(Uncached),
        Table<AttractEventDialogueSetData>(Cached),
        Table<CharacterArousalData>(Cached),
        Table<ItemDailyDrawData>(Cached),
        Table<StigmapieceData>(Cached),
        Table<RaidStageData>(Cached),
        Table<RaidDovuData>(Cached),
        Table<RaidOccurData>(Cached),
        Table<RaidShopSlotData>(Cached),
        Table<RaidShopData>(Cached),
        Table<DailyRewardData>(Uncached),
        Table<ContinuityRewardData>(Uncached),
        Table<NewcomerRewardData>(Uncached),
        Table<ComebackRewardData>(Uncached),
        Table<LunarNewYearRewardData>(Uncached),
        Table<TutorialFlowData>(Uncached),
        Table<TutorialEventData>(Uncached),
        Table<TutorialEventDialogData>(Uncached),
        Table<TutorialEventFingerData>(Uncached),
        Table<TutorialEventHelpData>(Uncached),
        Table<TutorialEventBlindData>(Uncached),
        Table<StringURLData>(Uncached),
        Table<PrologueStageData>(Uncached),
        Table<MileageData>(Cached),
        Table<DispatchCountryData>(Cached),
        Table<DispatchCityData>(Cached),
        Table<DispatchSpecialData>(Cached),
        Table<CharacterLimitbreakData>(Cached),
        Table<ProhibitedWordData>(List),
        Table<ChristmasRewardData>(Uncached),
        Table<NewYearRewardData>(Uncached),
        Table<EventStageData>(List),
        Table<EventModeDayData>(Cached),
        Table<HotTimeEventData>(Uncached),
        Table<EventDialogueData>(Uncached),
        Table<CodeEventGroupData>(Uncached),
        Table<GuideData>(Cached),
        Table<GuideGroupData>(Cached),
        Table<GuideRewardData>(Cached),
        Table<OpenEventRewardData>(Uncached),
        Table<OptionalPackageData>(Cached),
        Table<OptionalEquipmentPackageData>(Cached),
        Table<GachaGroupData>(Cached),
        Table<EventRankRewardData>(Cached),
        Table<GrowthSetData>(Cached),
        Table<GrowthData>(Cached),
        Table<GrowthRewardData>(Cached),
        Table<AttractDialogueSetData>(List),
        Table<CharacterAttractGroupData>(List),
        Table<CharacterExpData>(List),
        Table<CharacterGradeValueData>(List),
        Table<CharacterSpeechData>(List),
        Table<EpisodeData>(List),
        Table<VantorelAttributeData>(List),
        Table<ItemDropboxData>(List),
        Table<LimiterData>(List),
        Table<LoadingData>(List),
        Table<StageData>(List),
        Table<StoreData>(List),
        Table<SubEpisodeData>(List),
        Table<SubStageData>(List),
        Table<BonusStageData>(List),
        Table<AbyssStageData>(List),
        Table<CarnivalRankRewardData>(List),
        Table<PVPStageData>(List),
        Table<StigmaGachaGroupData>(List),
        Table<CollectionCharacterData>(List),
        Table<CollectionRelationData>(List),
        Table<CharacterAttractStigmaData>(List),
        Table<BadWordData>(List),
        Table<OptionBGData>(List),
        Table<OptionBGMData>(List),
        Table<AbyssDifficultyData>(List),
        Table<RaidMainData>(List),
        Table<ExchangeBaseData>(List),
        Table<StepupGachaData>(Cached),
        Table<StepupGachaStepData>(Cached),
        // What a package holds besides its own item, which its purchase names.
        Table<PackageProductData>(List),
    ];

    /// <summary>The tables that ship inside the client, for the screens that come before the download.</summary>
    public static IReadOnlyList<TableEntry> BuiltIn { get; } =
    [
        Table<SystemStringData>(List),
        Table<StringServerData>(List),
        Table<CoverFlowData>(List),
        Table<SoulmateData>(List),
        Table<ProhibitedWordData>(List),
    ];

    /// <summary>The tables that the client never loads.</summary>
    public static IReadOnlyList<TableEntry> ServerOnly { get; } =
    [
        Table<BuffTypeData>(List),
        Table<StigmaGachaData>(List),
        Table<StigmaDisassembleData>(List),
        Table<WorldmapItemData>(List),
        Table<CodeBattleModeData>(List),
        Table<ResetCountData>(List),
        Table<EventStageGroupData>(List),
        Table<RaidRankRewardData>(List),
        Table<RaidResetCostData>(List),
        Table<CarnivalRankerData>(List),
        Table<HotTimeEventTypeData>(List),
        Table<CBTRewardData>(List),
        Table<CoverFlowOccurData>(List),
        Table<MainTitleData>(List),
        Table<MailboxStringData>(List),
        Table<TutorialData>(List),
        Table<DialogueTestData>(List),
        Table<AttractItemData>(List),
        Table<CharacterAttractStigmaStatsData>(List),
        Table<GachaStoreData>(List),
        Table<GoodsInOutData>(List),
        Table<MonthlyAmountData>(List),
        Table<StarterKitData>(List),
        Table<CharacterBreakupData>(List),
        Table<BoardCommentData>(List),
        Table<SimulatedPlayerData>(List),
        Table<NoticeData>(List),
        Table<BannerData>(List),
        Table<GrowthEventData>(List),
        Table<EventPageData>(List),
    ];

    /// <summary>Each table once.</summary>
    public static IReadOnlyList<TableEntry> All { get; } =
    [.. Downloaded.Concat(BuiltIn).Concat(ServerOnly).DistinctBy(table => table.Name)];

    /// <summary>Reads every table of the built content into memory. Any number of threads may then read the store.</summary>
    public static TableStore LoadAll(string contentRoot, TableStore? store = null)
    {
        // A store that the caller passes in is filled in place and is also the one returned;
        // without one, a new store is made.
        store ??= new();
        // Only one edition is read: with the content root "content" the folder is
        // content/Tables/jp.
        string folder = Path.Combine(contentRoot, CompleteFolder, Editions[0]);
        // Each file is named after its record class, so StigmaData is read from "StigmaData" plus
        // the BSON suffix. ProhibitedWordData stands in both Downloaded and BuiltIn, but All keeps
        // only its first entry, so it is read and registered once. A missing file throws straight
        // from ReadAllBytes, while a failure in parsing arrives as a TableException that carries
        // the table's name. Either one ends the loop, and a store that the caller passed in then
        // keeps the tables registered before it.
        foreach (var table in All)
            store.Register(table.ReadBson(File.ReadAllBytes(Path.Combine(folder, table.Name + TableFiles.BsonSuffix))));
        // Reached only after the last table is registered, so a store that comes back from here
        // holds every table in All.
        return store;
    }

    /// <summary>
    /// The constraints come from TableEntry, which creates rows with new T() and passes T on to
    /// visitors. The entry takes its name from the class name, and that name is both the key by
    /// which All drops duplicates and the stem of the file that LoadAll opens; renaming a record
    /// class therefore needs its content file renamed too. The storage argument can be written as
    /// plain Cached, Uncached or List because of the static using above.
    /// </summary>
    static TableEntry Table<T>(TableStorage storage)
        where T : TableRow, new() => new TableEntry<T>(storage);
}
