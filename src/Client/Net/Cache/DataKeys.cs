/*
 * Ties the names of the reply cache's entries to the types of their values, so that Store and Find
 * need no cast. The fields hold no player state: Store puts a value into DataRepository's untyped
 * map under the key's text, and Find reads it back and tests its type. Find throws before the
 * first Store, and also after ResetEntry, which leaves null behind. The text alone identifies an
 * entry, and its case matters, so a new key needs text that no other field uses.
 */
using protocols;

namespace Quillane.Client.Net;

/// <summary>Every key of the reply cache, with the type of its value.</summary>
public static class DataKeys
{
    // Account and session
    public static readonly DataKey<ulong> UserId = new("user.id");
    /// <summary>
    /// An empty string counts as present for both HasEntry and ContainAnyone, since it is neither
    /// null nor a collection.
    /// </summary>
    public static readonly DataKey<string> UserName = new("user.name");
    /// <summary>
    /// HasEntry tells only whether the flag was stored, not whether it is set: after storing false
    /// it returns true. Read the flag itself with Find.
    /// </summary>
    public static readonly DataKey<bool> UserIsGuest = new("user.isguest");
    /// <summary>
    /// A number that was never stored does not read as 0; Find throws an ArgumentException, so ask
    /// HasEntry first where a reply may not have come yet.
    /// </summary>
    public static readonly DataKey<int> UserItemDayGroup = new("user.itemday.group");
    public static readonly DataKey<int> UserItemDayCumulative = new("user.itemday.cumulative");
    /// <summary>
    /// Keys of arrays can be read with FindOrEmpty, which gives an empty array both before the
    /// first Store and after ResetEntry.
    /// </summary>
    public static readonly DataKey<BattleDeckPacket[]> UserBattleDecks = new("user.battledecks");
    public static readonly DataKey<ulong> UserEventCoin = new("user.eventcoin");
    public static readonly DataKey<int[]> TutorialIds = new("tutorial.ids");
    public static readonly DataKey<bool> CreateNick = new("createNick");
    public static readonly DataKey<bool> CheckNick = new("checkNick");
    public static readonly DataKey<bool> SetNick = new("setNick");
    public static readonly DataKey<bool> OverWrite = new("overWrite");
    /// <summary>
    /// The field bears the name of its value's type; between the angle brackets the name still
    /// means the type.
    /// </summary>
    public static readonly DataKey<VersionState> VersionState = new("versionstate");
    public static readonly DataKey<string> DownloadUrl = new("downloadurl");
    public static readonly DataKey<bool> ProceedSoulmate = new("proceedsoulmate");
    /// <summary>
    /// A boxed sbyte does not pass Find's test for int. Read it under this key and widen the result
    /// afterwards.
    /// </summary>
    public static readonly DataKey<sbyte> OrvantiBindType = new("orvantibindtype");

    // The player snapshot
    public static readonly DataKey<int> UserVantorel = new("user.vantorel");
    public static readonly DataKey<ulong> UserLimiterId = new("user.limiterid");
    public static readonly DataKey<int> UserLevel = new("user.level");
    public static readonly DataKey<int> UserExp = new("user.exp");
    public static readonly DataKey<int> UserEnergy = new("user.energy");
    /// <summary>
    /// Storing an int variable here widens it to long first, so the entry holds a long, and
    /// Find&lt;int&gt; on the same text would throw.
    /// </summary>
    public static readonly DataKey<long> UserChargeTime = new("user.chargetime");
    public static readonly DataKey<int> UserTicket = new("user.ticket");
    public static readonly DataKey<long> UserTakeTime = new("user.taketime");
    /// <summary>
    /// This coin is a uint, while the hard and casual coins are ulong.
    /// Find&lt;ulong&gt;(DataKeys.UserSoftCoin) still compiles, because the key converts to a
    /// string, but it throws an ArithmeticException: a boxed uint is not a ulong. Widen after
    /// reading.
    /// </summary>
    public static readonly DataKey<uint> UserSoftCoin = new("user.softcoin");
    public static readonly DataKey<ulong> UserHardCoin = new("user.hardcoin");
    public static readonly DataKey<ulong> UserCasualCoin = new("user.casualcoin");
    public static readonly DataKey<int> UserCharacterSlot = new("user.characterslot");
    public static readonly DataKey<int> UserWeaponSlot = new("user.weaponslot");
    public static readonly DataKey<int> UserArmorSlot = new("user.armorslot");
    public static readonly DataKey<int> UserNecklaceSlot = new("user.necklaceslot");
    public static readonly DataKey<int> UserRingSlot = new("user.ringslot");
    public static readonly DataKey<int> UserStigmaSlot = new("user.stigmaslot");
    public static readonly DataKey<ulong> UserRepresentId = new("user.representid");
    public static readonly DataKey<int> UserSweepTicket = new("user.sweepticket");

    // Inventory
    public static readonly DataKey<CharacterPacket[]> Characters = new("characters");
    /// <summary>
    /// Find returns the cached array itself, so replacing an element changes the cache at once.
    /// Adding or removing one takes a new array, which must be stored.
    /// </summary>
    public static readonly DataKey<EquipmentPacket[]> Equipments = new("equipments");
    public static readonly DataKey<LimiterPacket[]> Limiters = new("limiters");
    public static readonly DataKey<VantorelAttributePacket[]> VantorelAttributes = new("vantorel.attributes");
    public static readonly DataKey<StigmaPacket[]> Stigmas = new("stigmas");
    public static readonly DataKey<StigmaMaterialPacket[]> StigmaMaterials = new("stigma.materials");
    public static readonly DataKey<StigmaEnhanceStepPacket[]> StigmaEnhances = new("stigma.enhances");
    /// <summary>
    /// A single packet, so FindOrEmpty does not accept this key; check HasEntry before Find.
    /// </summary>
    public static readonly DataKey<StigmaPacket> StigmaEnhanceResult = new("stigma.enhance.result");
    /// <summary>
    /// FindOrEmpty takes arrays only, so a dictionary must have been stored before it is read. Find
    /// returns the cached dictionary itself, and an entry added to it is in the cache without
    /// another Store.
    /// </summary>
    public static readonly DataKey<Dictionary<int, CollectionPacket>> Collections = new("collections");
    /// <summary>
    /// Has the same type as Collections, so the compiler does not notice when the two are swapped.
    /// </summary>
    public static readonly DataKey<Dictionary<int, CollectionPacket>> CollectionVersions = new("collection.versions");
    public static readonly DataKey<Dictionary<int, ContactPacket>> Contacts = new("contacts");

    // Lobby
    public static readonly DataKey<EventPopup[]> EventInfos = new("eventinfos");
    public static readonly DataKey<BannerInfo[]> MainBannerInfo = new("mainBannerInfo");
    public static readonly DataKey<NoticeInfo[]> NoticeInfos = new("noticeinfos");
    public static readonly DataKey<int[]> OptionFlags = new("option.flags");
    public static readonly DataKey<bool> PlatformInteractionCheck = new("platforminteraction.check");
    public static readonly DataKey<string> ChattingUri = new("chatting.uri");
    /// <summary>
    /// Stored apart from the address, so an entry for one does not prove that the other is there.
    /// </summary>
    public static readonly DataKey<int> ChattingPort = new("chatting.port");
    /// <summary>
    /// Each of these eight counts is an entry of its own; storing or resetting one leaves the other
    /// seven as they were.
    /// </summary>
    public static readonly DataKey<int> WaitCountMission = new("waitcount.mission");
    public static readonly DataKey<int> WaitCountCharacter = new("waitcount.character");
    public static readonly DataKey<int> WaitCountEquipment = new("waitcount.equipment");
    public static readonly DataKey<int> WaitCountContact = new("waitcount.contact");
    public static readonly DataKey<int> WaitCountDispatch = new("waitcount.dispatch");
    public static readonly DataKey<int> WaitCountGuide = new("waitcount.guide");
    public static readonly DataKey<int> WaitCountFriend = new("waitcount.friend");
    public static readonly DataKey<int> WaitCountRaid = new("waitcount.raid");

    // Mail, missions and the guide; a completed id of 0 means none
    public static readonly DataKey<int> MailCount = new("mailcount");
    /// <summary>
    /// Storing a new list does not change MailCount, which has to be stored separately.
    /// </summary>
    public static readonly DataKey<MailPacket[]> Mails = new("mails");
    public static readonly DataKey<ReceiveMailPacket[]> ReceiveMailItems = new("receiveMailItems");
    public static readonly DataKey<StigmaPacket[]> RecStigmas = new("recstigmas");
    public static readonly DataKey<MissionSegment[]> Missions = new("missions");
    /// <summary>
    /// Storing 0 still makes an entry: HasEntry then returns true and Find returns 0, so test the
    /// number itself to learn whether there is an id.
    /// </summary>
    public static readonly DataKey<int> MissionCompleteId = new("mission.complete.id");
    public static readonly DataKey<int> GuideCompleteId = new("guide.complete.id");
    public static readonly DataKey<GuideGroupInfo[]> GuideGroups = new("guide.groups");
    public static readonly DataKey<GuideInfo> GuideCurrent = new("guide.current");

    // Attendance
    public static readonly DataKey<AttendRewardDailyPacket> AttendRewardDaily = new("AttendRewardDailyPacket");
    /// <summary>
    /// A list, unlike the single daily packet above, so FindOrEmpty can read it when no reply has
    /// brought one.
    /// </summary>
    public static readonly DataKey<RewardPacket[]> AttendRewardComeback = new("AttendRewardComebackPacket");
    public static readonly DataKey<RewardPacket[]> AttendRewardNewUser = new("AttendRewardNewUserPacket");
    public static readonly DataKey<RewardPacket[]> AttendRewardXmas = new("AttendRewardXmasPacket");
    public static readonly DataKey<RewardPacket[]> AttendRewardNewYear = new("AttendRewardNewYearPacket");
    public static readonly DataKey<RewardPacket[]> AttendRewardLunarNewYear = new("AttendRewardLucarNewYearPacket");
    public static readonly DataKey<RewardPacket[]> AttendRewardOpenEvent = new("AttendRewardOpenEventPacket");

    // Stages; the three mode records are values, so a changed one must be stored back
    public static readonly DataKey<StagePacket[]> Stages = new("stages");
    public static readonly DataKey<EpisodePacket[]> Episodes = new("episodes");
    public static readonly DataKey<StagePacket[]> SubStages = new("substages");
    public static readonly DataKey<EpisodePacket[]> SubEpisodes = new("subepisodes");
    public static readonly DataKey<BonusStagePacket> BonusStageInfo = new("BonusStageInfo");
    public static readonly DataKey<EventStagePacket> EventStageInfo = new("EventStageInfo");
    public static readonly DataKey<AbyssStagePacket> AbyssStageInfo = new("AbyssStageInfo");
    public static readonly DataKey<int> AbyssModeLevelDatasetId = new("abyssModeLevelDatasetId");

    // The battle about to be fought
    public static readonly DataKey<BattlePlayerPacket[]> BattlePlayers = new("battle.players");
    /// <summary>
    /// One packet beside the array of players. After ResetEntry on this key HasEntry is false,
    /// while the players' entry keeps its value.
    /// </summary>
    public static readonly DataKey<BattlePlayerPacket> BattleFriend = new("battle.friend");
    public static readonly DataKey<BattleEnemyPacket[]> BattleStageEnemyPlayers = new("battle.stageEnemyPlayers");
    public static readonly DataKey<SkillTurnInfoPacket[]> BattleSkillTurnInfoPackets = new(
        "battle.SkillTurnInfoPackets"
    );
    public static readonly DataKey<BattleDeckPacket> BattleAbyssBattleDeck = new("battle.abyssBattleDeck");
    public static readonly DataKey<BattlePlayerPacket[]> BattleRaidDovu = new("battle.raid.dovu");
    public static readonly DataKey<BattlePlayerPacket[]> BattleRaid1Players = new("battle.raid1.players");
    /// <summary>
    /// Same type as the key above; only the text keeps the two groups of players apart.
    /// </summary>
    public static readonly DataKey<BattlePlayerPacket[]> BattleRaid2Players = new("battle.raid2.players");

    // Battle rewards; the reward state is an eAcquisitionType as a number
    public static readonly DataKey<RewardPacket[]> Rewards = new("rewards");
    public static readonly DataKey<RewardPacket> ExtraReward = new("extrareward");
    public static readonly DataKey<RewardPacket[]> LevelRewards = new("levelrewards");
    public static readonly DataKey<bool> IsFirstCleared = new("isfirstcleared");
    /// <summary>
    /// Cast the enum to int before storing and back after Find. An enum value put straight into
    /// Items would be boxed as the enum and fail the test for int.
    /// </summary>
    public static readonly DataKey<int> RewardState = new("rewardstate");
    public static readonly DataKey<int> BattlePoint = new("battlepoint");
    public static readonly DataKey<int> SoftCoinReward = new("softcoinreward");
    public static readonly DataKey<int> CharExpReward = new("charexpreward");
    public static readonly DataKey<int> UserExpReward = new("userexpreward");
    public static readonly DataKey<int> RaidDovuAppear = new("raid.dovu.appear");

    // Friends, the character board and love mode
    public static readonly DataKey<PlayerFriendPacket[]> Friends = new("friends");
    /// <summary>
    /// Shares its type with Friends, so mixing up those two compiles; SuggestedFriends has another
    /// element type, and the compiler would refuse it.
    /// </summary>
    public static readonly DataKey<PlayerFriendPacket[]> StandbyFriends = new("standbyFriends");
    public static readonly DataKey<FriendPacket[]> SuggestedFriends = new("suggestedFriends");
    public static readonly DataKey<SuggestedFriendPacket> FoundFriend = new("foundFriend");
    /// <summary>
    /// Not derived from StandbyFriends: storing that list leaves this flag as it was.
    /// </summary>
    public static readonly DataKey<bool> FriendHasWaiting = new("friend.hasWaiting");
    public static readonly DataKey<BulletinCharacter[]> BulletinCharacters = new("bulletincharacters");
    public static readonly DataKey<AttractSegmentSet[]> LoveListup = new("love.listup");

    // Dispatch
    public static readonly DataKey<DispatchCountry[]> DispatchCountries = new("dispatch.countries");
    public static readonly DataKey<DispatchCity[]> DispatchCities = new("dispatch.cities");
    /// <summary>
    /// Separate from Characters despite the same type; storing a new array under one key does not
    /// replace the other's.
    /// </summary>
    public static readonly DataKey<CharacterPacket[]> DispatchCharacters = new("dispatch.characters");
    public static readonly DataKey<bool> DispatchGreat = new("dispatch.great");
    public static readonly DataKey<int> DispatchMileage = new("dispatch.mileage");
    public static readonly DataKey<RewardInfo[]> DispatchMileageReward = new("dispatch.mileage.reward");

    // Arena
    public static readonly DataKey<CarnivalBattleDeck[]> CarnivalBattleDecks = new("carnival.battledecks");
    public static readonly DataKey<CarnivalBattleHistory[]> CarnivalHistorys = new("carnival.historys");
    public static readonly DataKey<CarnivalBattleRanking[]> CarnivalRankings = new("carnival.rankings");
    public static readonly DataKey<int> CarnivalPoint = new("carnival.point");
    public static readonly DataKey<CarnivalBattleEndPacket> CarnivalBattleEndOwn = new("carnival.battle.end.own");
    /// <summary>
    /// Own and other results have one type, so a swap of the two goes unnoticed until the wrong
    /// result is shown.
    /// </summary>
    public static readonly DataKey<CarnivalBattleEndPacket> CarnivalBattleEndOther = new("carnival.battle.end.other");
    public static readonly DataKey<int> CarnivalBattleEndOwnReward = new("carnival.battle.end.ownreward");
    public static readonly DataKey<int> CarnivalBattleEndOwnSetWinCount = new("carnival.battle.end.ownsetwincount");
    public static readonly DataKey<int> CarnivalBattleEndOwnSetWinPoint = new("carnival.battle.end.ownsetwinpoint");
    /// <summary>
    /// The five received values are separate entries. Store them together, or a reader may combine
    /// new values with ones left from an earlier reply.
    /// </summary>
    public static readonly DataKey<int> CarnivalRewardId = new("carnival.reward.received.id");
    public static readonly DataKey<int> CarnivalRewardRanking = new("carnival.reward.received.ranking");
    public static readonly DataKey<int> CarnivalRewardRankingPoint = new("carnival.reward.received.rankingpoint");
    public static readonly DataKey<int> CarnivalRewardRating = new("carnival.reward.received.rating");
    public static readonly DataKey<int> CarnivalRewardReceived = new("carnival.reward.received.received");

    // Raid
    public static readonly DataKey<int> RaidSeasonYear = new("raid.dovucrash.season.year");
    public static readonly DataKey<int> RaidSeasonCount = new("raid.dovucrash.season.count");
    /// <summary>
    /// The only long among the raid's numbers; the keys around it hold int.
    /// </summary>
    public static readonly DataKey<long> RaidSeasonEndTime = new("raid.dovucrash.season.endtime");
    public static readonly DataKey<int> RaidSeasonPeriod = new("raid.dovucrash.season.period");
    public static readonly DataKey<int> RaidStorePoint = new("raid.store.point");
    public static readonly DataKey<int> RaidStoreRefreshCost = new("raid.store.refreshcost");
    /// <summary>
    /// The cache keeps the number as it was stored and does not count it down.
    /// </summary>
    public static readonly DataKey<int> RaidStoreRestTime = new("raid.store.resttime");

    // Shops
    public static readonly DataKey<ProductAvailablePacket[]> ProductAvailables = new("productavailables");
    public static readonly DataKey<PurchaseResult> IapResult = new("IapResult");
    public static readonly DataKey<int> SummonsMileage = new("summons.mileage");
    public static readonly DataKey<bool> AgeCheckOk = new("agecheckok");
    public static readonly DataKey<bool> NeedRegist = new("needregist");
    public static readonly DataKey<string> LimitGuide = new("limitguide");
    /// <summary>
    /// An sbyte holds at most 127, and an int variable needs a cast before Store accepts it.
    /// </summary>
    public static readonly DataKey<sbyte> UserAge = new("userage");
    public static readonly DataKey<int> MonthlyLimit = new("monthlylimit");
    public static readonly DataKey<int> MonthlyPrice = new("monthlyprice");

    // Events
    public static readonly DataKey<EventEnterPacket[]> HotTimeInfo = new("HotTimeInfoPacket");
    /// <summary>
    /// Same type as HotTimeInfo, so take care which of the two a reply is stored under.
    /// </summary>
    public static readonly DataKey<EventEnterPacket[]> EventModeInfo = new("EventModeInfoPacket");
    public static readonly DataKey<GrowthEventDataPacket[]> GrowthEvent = new("GrowthEvent");
    /// <summary>
    /// These texts end like the arena's reward keys, and the "event." prefix is what keeps the two
    /// sets from overwriting each other.
    /// </summary>
    public static readonly DataKey<int> EventRewardId = new("event.reward.received.id");
    public static readonly DataKey<int> EventRewardRanking = new("event.reward.received.ranking");
    public static readonly DataKey<int> EventRewardRankingPoint = new("event.reward.received.rankingpoint");
    public static readonly DataKey<int> EventRewardRating = new("event.reward.received.rating");
}
