/*
 * Names the operations that the client and the servers share, and ties each to a verb and a path
 * through a Get, Post or Put attribute. `Endpoint` reflects over the enum's public static fields
 * once, when its type is initialised, and fills the dictionary that `Endpoint.Of` and
 * `Endpoint.All` serve. Each member therefore needs exactly one of these attributes and a value of
 * its own: a missing or second attribute, or two equal values, makes the building of that table
 * throw, and then no endpoint can be looked up. The table does not compare paths, so a new verb
 * and path must be checked against the others by hand.
 */
namespace Quillane.Protocol;

/// <summary>
/// Every operation of the game server and of the cheat server. Each one's attribute gives its verb and path, as the
/// client sends them; the client's calls and the server's routes both name the operation, never the path.
/// </summary>
/// <remarks>
/// A few paths begin with "/" or end with a blank, and go out so: the client trims the address and drops its empty
/// segments (<see cref="Endpoint.Route"/>).
/// </remarks>
public enum Api
{
    // Signing in, the account and entering the lobby.
    [Get("api/signin")]
    Signin,

    /// <summary>
    /// Members count up from Signin, which is 0 and so also `default(Api)`; this one is 1.
    /// Inserting a member shifts the number of each one after it, which leaves the endpoint table
    /// right but changes the meaning of any number kept outside the program.
    /// </summary>
    [Get("api/signin01")]
    Signin01,

    [Post("api/signup")]
    Signup,

    [Get("api/login/snslink")]
    LoginSnsLink,

    [Get("api/login/snslink01")]
    LoginSnsLink01,

    [Get("api/login/orvantilink")]
    LoginOrvantiLink,

    [Get("api/login/guesttosns")]
    GuestToSns,

    [Get("api/login/orvantiguesttosns")]
    OrvantiGuestToSnsQuery,

    [Get("api/login/versioncheck")]
    VersionCheck,

    [Get("api/login/nickcheck")]
    NickCheck,

    /// <summary>
    /// Only the attribute's string forms the address. Renaming SetNick leaves the request at
    /// nickset, while editing the string moves the operation for whoever asks `Endpoint` for it.
    /// </summary>
    [Post("api/login/nickset")]
    SetNick,

    [Get("api/login/entermain")]
    EnterMain,

    [Get("api/login/entermain01")]
    EnterMain01,

    // The arena: its list, its defence deck, its ranking and rewards.
    [Get("api/carnival/enter")]
    CarnivalBattleEnterQuery,

    [Get("api/carnival/listup")]
    CarnivalBattleListupQuery,

    [Get("api/carnival/refresh")]
    CarnivalBattleRefreshQuery,

    [Post("api/carnival/topup")]
    CarnivalBattleChallengeCountQuery,

    /// <summary>
    /// The member says Pvp where the path says carnivaldefence, so look an operation up by its
    /// attribute when starting from a logged address.
    /// </summary>
    [Post("api/carnivaldefence/limiter")]
    PvpDefenceLimiterQuery,

    [Get("api/carnivaldefence/listup")]
    CarnivalDefenceListupQuery,

    /// <summary>
    /// Splitting at "/" gives an empty first segment, which Route drops:
    /// "/api/carnivaldefence/deck" becomes "api/carnivaldefence/deck". `Endpoint.Path` keeps the
    /// slash, so the two strings differ.
    /// </summary>
    [Post("/api/carnivaldefence/deck")]
    CarnivalDefenceDeckSave,

    [Get("api/carnivalrank/listup")]
    CarnivalRankingListupQuery,

    [Get("api/carnivalreward/listup")]
    CarnivalRewardListupQuery,

    [Post("api/carnivalreward/receive")]
    CarnivalRewardReceiveQuery,

    // The arena's battles.
    [Get("api/carnival/begin")]
    CarnivalBattleBeginQuery,

    [Get("api/carnival/end")]
    CarnivalBattleEndQuery,

    // The attendance calendars.
    [Post("api/attend/daily")]
    AttendRewardDaily,

    /// <summary>
    /// Each calendar has a path of its own, so another calendar takes another member here.
    /// </summary>
    [Post("api/attend/comeback")]
    AttendRewardComebackQuery,

    [Post("api/attend/newuser")]
    AttendRewardNewUserQuery,

    [Post("api/attend/xmas")]
    AttendRewardXmasQuery,

    [Post("api/attend/newyear")]
    AttendRewardNewYearQuery,

    [Post("api/attend/lunaryear")]
    AttendRewardLunarNewYearQuery,

    [Post("api/attend/openevent")]
    AttendRewardOpenEventQuery,

    // The beginning of a battle in each mode.
    [Get("api/subbattle/begin")]
    BeginSubBattle,

    [Get("api/bonusbattle/begin")]
    BeginBonusBattle,

    /// <summary>
    /// Event battles begin, end and pay out under eventstage, the prefix that also lists their
    /// stages. The other modes keep two prefixes: BeginBattle is under api/battle, ListupStage
    /// under api/stage.
    /// </summary>
    [Get("api/eventstage/begin")]
    BeginEventBattle,

    [Get("api/abyssbattle/begin")]
    BeginAbyssBattle,

    [Get("api/battle/begin")]
    BeginBattle,

    // The end of a battle in each mode.
    [Get("api/subbattle/end")]
    EndSubBattle,

    [Get("api/bonusbattle/end")]
    EndBonusBattle,

    [Get("api/eventstage/end")]
    EndEventBattle,

    [Get("api/abyssbattle/end")]
    EndAbyssBattle,

    /// <summary>
    /// Ending a battle and collecting its reward are two operations: api/battle/end here, and
    /// api/battle/reward in BattleReward.
    /// </summary>
    [Get("api/battle/end")]
    EndBattle,

    // The heroines' boards.
    [Get("api/bulletin/char/listup")]
    ListupBulletinCharacterQuery,

    [Post("api/bulletin/char/write")]
    WriteBulletinCharacterQuery,

    [Post("api/bulletin/char/like")]
    LikeBulletinCharacterQuery,

    /// <summary>
    /// Deletion is a PUT here and a POST in DeleteFriend, because the verbs are the client's and
    /// the attributes offer only GET, POST and PUT.
    /// </summary>
    [Put("api/bulletin/char/delete")]
    DeleteBulletinCharacterQuery,

    // The heroines.
    [Get("api/character/listup")]
    ListupCharacter,

    [Put("api/character/lock")]
    LockCharacter,

    [Put("api/character/unlock")]
    UnlockCharacter,

    [Put("api/character/represent")]
    RepresentCharacter,

    [Put("api/character/sell")]
    SellCharacter,

    [Put("api/character/extend")]
    ExtendCharacter,

    // The cheat server, which only a developer's run answers.
    [Put("cheat/character/control")]
    ControlCharacterInfoCheat,

    /// <summary>
    /// The first segment, cheat, is what tells these operations from the game's, whose routes begin
    /// with api. `Endpoint.All` returns both kinds together, so a caller that wants one kind has to
    /// filter by it.
    /// </summary>
    [Put("cheat/equipment/control")]
    ControlEquipmentInfoCheat,

    [Put("cheat/user/control")]
    ControlUserInfoCheat,

    [Post("cheat/character/create")]
    CreateCharacterCheat,

    [Post("cheat/equipment/create")]
    CreateEquipmentCheat,

    [Post("cheat/item/energy")]
    ItemEnergyCheat,

    [Post("cheat/item/hardcoin")]
    ItemHardCoinCheat,

    [Post("cheat/item/softcoin")]
    ItemSoftCoinCheat,

    [Post("cheat/user/recreateall")]
    RecreateAllCheat,

    [Post("cheat/user/recreate")]
    RecreateCheat,

    [Post("cheat/user/select")]
    SpecificUserSelect,

    [Put("cheat/soulmate/attract")]
    AttractSoulmateCheat,

    // The collection and its contacts.
    [Get("/api/collection/listup")]
    CollectionListup,

    [Get("/api/contact/listup")]
    ContactListup,

    [Post("/api/contact/reward")]
    ContactReward,

    /// <summary>
    /// The blank at the end is part of Path. Route trims the whole string before splitting it, so
    /// "/api/contact/activate " gives the segments api, contact and activate, joined as
    /// "api/contact/activate". A blank before an inner slash would stay, since single segments are
    /// not trimmed.
    /// </summary>
    [Post("/api/contact/activate ")]
    ContactActivate,

    // Dispatch.
    [Get("api/dispatch/enter")]
    DispatchEnterQuery,

    [Get("api/dispatch/listup")]
    DispatchListupQuery,

    /// <summary>
    /// A dispatch begins with POST but a battle with GET, so the last segment of a path does not
    /// foretell its verb.
    /// </summary>
    [Post("api/dispatch/begin")]
    DispatchBeginQuery,

    [Post("api/dispatch/cancel")]
    DispatchCancelQuery,

    [Post("api/dispatch/complete")]
    DispatchCompleteQuery,

    [Post("api/dispatch/mileagereward")]
    DispatchMileageQuery,

    [Post("api/dispatch/countryunlock")]
    DispatchUnlockQuery,

    // Equipment.
    [Get("api/equipment/listup")]
    ListupEquipment,

    [Put("api/equipment/lock")]
    LockEquipment,

    [Put("api/equipment/unlock")]
    UnlockEquipment,

    [Put("api/equipment/mount")]
    MountEquipment,

    [Put("api/equipment/swap")]
    SwapEquipment,

    [Put("api/equipment/sell")]
    SellEquipment,

    [Put("api/equipment/extend")]
    ExtendEquipment,

    [Put("api/equipment/enhance")]
    EnhanceEquipment,

    [Put("api/equipment/upgrade")]
    UpgradeEquipment,

    /// <summary>
    /// DisassembleEquipment and DisassembleCharacter both go to breakup, whereas DisassembleStigma
    /// goes to disassemble; a path cannot be worked out from the member's name.
    /// </summary>
    [Put("api/equipment/breakup")]
    DisassembleEquipment,

    // Events, their rankings and shop.
    [Get("api/eventstage/enter")]
    EventEnter,

    [Get("api/eventranking/listup")]
    EventRankingListupQuery,

    [Get("api/eventranking/rewardlistup")]
    EventRankingRewardListupQuery,

    [Post("api/eventranking/rewardreceive")]
    EventRankingRewardReceiveQuery,

    [Get("api/eventshop/enter")]
    EventShopEnterQuery,

    [Get("api/growthevent/enter")]
    GrowthEventEnter,

    [Post("api/growthevent/rewardreceive")]
    GrowthEventReward,

    // Friends.
    [Get("api/friend/listup")]
    ListupFriend,

    [Get("api/friend/standby/listup")]
    ListupStandbyFriend,

    [Get("api/friend/suggest/listup")]
    ListupSuggestFriend,

    [Get("api/friend/find")]
    FindFriend,

    [Put("api/friend/accept")]
    AcceptFriend,

    /// <summary>
    /// Route splits only at slashes, so accept_everyone stays one segment. The coin operation's
    /// word is everybody, not everyone.
    /// </summary>
    [Put("api/friend/accept_everyone")]
    AcceptEveryoneFriend,

    [Put("api/friend/reject")]
    RejectFriend,

    [Post("api/friend/delete")]
    DeleteFriend,

    [Put("api/friend/palup")]
    PalupFriend,

    [Post("api/friend/sendcoin")]
    SendCoinFriend,

    [Post("api/friend/sendcoin_everybody")]
    SendCoinEverybodyFriend,

    // The heroines' growth.
    [Put("api/character/enhance")]
    EnhanceCharacter,

    [Put("api/skill/levelup")]
    LevelupSkill,

    [Put("api/character/upgrade")]
    UpgradeCharacter,

    [Put("api/character/arousal")]
    CharacterArousal,

    /// <summary>
    /// The capital C reaches the server, because Route trims and splits but does not change case.
    /// Lowering it would give a different string to any comparison that minds case.
    /// </summary>
    [Put("api/character/arousalChange")]
    ChangeCharacterArousalUpdate,

    /// <summary>
    /// Despite its name, this acts under api/character and has no path in common with the limiters'
    /// group below.
    /// </summary>
    [Put("api/character/limitbreak")]
    LimitCharacter,

    [Put("api/character/breakup")]
    DisassembleCharacter,

    // Limiters and their attributes.
    [Get("api/limiter/listup")]
    ListupLimiter,

    [Put("api/limiter/bind")]
    BindLimiter,

    [Post("api/limiter/purchase")]
    PurchaseLimiter,

    [Get("api/vantorelattribute/listup")]
    ListupVantorelAttribute,

    [Put("api/vantorelattribute/levelup")]
    LevelupVantorelAttribute,

    [Put("api/vantorelattribute/reset")]
    ResetVantorelAttribute,

    // The lobby's notices, switches, counts and tutorials.
    [Get("api/login/eventpopup")]
    ListupEventQuery,

    [Get("api/mainbannerinfo")]
    ListupMainBannerInfoQuery,

    [Get("api/login/noticeinfo")]
    ListupNoticeQuery,

    /// <summary>
    /// Routes here have two to four segments, from api/togglebuttons to api/raid/crush/begin, so
    /// code that takes one apart cannot count on a group followed by an action.
    /// </summary>
    [Get("api/togglebuttons")]
    OptionFlagQuery,

    [Put("api/push/set")]
    NotificationSetQuery,

    [Get("api/platforminteraction/check")]
    PlatformInteractionCheckQuery,

    [Get("api/platforminteraction/reward")]
    PlatformInteractionRewardQuery,

    [Post("api/coupon/redeem")]
    RedeemCoupon,

    [Get("api/remaincoins")]
    UserRemainCoinQuery,

    [Get("api/remainrubys")]
    UserRemainRubyQuery,

    [Get("api/wait/counters")]
    WaitCounters,

    [Get("api/energy/charge")]
    ChargeEnergy,

    [Post("api/item/dailydraw")]
    ItemDailyDraw,

    [Get("api/chatting/enter")]
    ChattingEnter,

    [Post("api/tutorial/clear")]
    TutorialClearQuery,

    [Post("api/tutorial/purchase")]
    TutorialPurchase,

    // Love mode, which the server calls "attract".
    [Get("api/attract/listup")]
    ListupAttract,

    [Post("api/attract/enter")]
    AttractEnter,

    /// <summary>
    /// Both halves of the dialogue, chat_query here and chat_answer in AttractAnswer, are GET,
    /// while entering and saving a costume are POST.
    /// </summary>
    [Get("api/attract/chat_query")]
    AttractDialog,

    [Get("api/attract/chat_answer")]
    AttractAnswer,

    [Post("api/attract/costume")]
    AttractCostumeSave,

    // Mail.
    [Get("api/mails/listup")]
    ListupMail,

    [Post("api/mails/receive")]
    ReceiveMail,

    // Missions and the guide.
    [Get("api/mission/listup")]
    ListupMission,

    [Post("api/mission/reward")]
    MissionReward,

    [Get("api/guide/listup")]
    GuideListupQuery,

    [Post("api/guide/reward")]
    GuideRewardQuery,

    [Post("api/guide/groupreward")]
    GuideGroupRewardQuery,

    // The arena's and the raid's stores.
    [Get("api/carnivalstore/listup")]
    CarnivalStoreProductListupQuery,

    [Post("api/carnivalstore/purchase")]
    CarnivalStoreProductPurchaseQuery,

    [Get("api/carnivalstore/refresh")]
    CarnivalStoreProductRefreshQuery,

    [Post("api/carnivalstore/slotadd")]
    CarnivalStoreSlotAddQuery,

    /// <summary>
    /// The raid's store repeats the arena store's four operations with the same verbs and last
    /// segments, so a change to one can be checked against the other.
    /// </summary>
    [Get("api/raidstore/listup")]
    RaidStoreProductListupQuery,

    [Post("api/raidstore/purchase")]
    RaidStoreProductPurchaseQuery,

    [Get("api/raidstore/refresh")]
    RaidStoreProductRefreshQuery,

    [Post("api/raidstore/slotadd")]
    RaidStoreSlotAddQuery,

    // The raids.
    [Post("api/raid/crush/create")]
    RaidCrushCreateQuery,

    [Get("api/raid/crush/listup")]
    RaidCrushListupQuery,

    [Get("api/raid/crush/result")]
    RaidCrushResultQuery,

    [Get("api/raid/crush/reward")]
    RaidCrushRewardQuery,

    [Get("api/raid/sim/listup")]
    RaidSimulationListupQuery,

    [Post("api/raid/sim/reset")]
    RaidSimulationResetQuery,

    [Get("api/raid/sim/reward")]
    RaidSimulationRewardQuery,

    [Post("api/raid/sim/unlock")]
    RaidSimulationUnlockQuery,

    // The raids' battles.
    [Get("api/raid/crush/begin")]
    RaidCrushBeginQuery,

    /// <summary>
    /// The two raid kinds begin on separate routes, but RaidCrushBeginResponse and
    /// RaidSimulationBeginResponse share IRaidBeginReply, so one reader can open either battle.
    /// </summary>
    [Get("api/raid/sim/begin")]
    RaidSimulationBeginQuery,

    [Get("api/raid/sim/end")]
    RaidSimulationEndQuery,

    // The rewards of won battles, sweeps and finished episodes.
    [Get("api/battle/reward")]
    BattleReward,

    [Get("api/subbattle/reward")]
    SubBattleReward,

    [Get("api/bonusbattle/reward")]
    BonusBattleReward,

    [Get("api/eventstage/reward")]
    EventBattleReward,

    [Get("api/abyssbattle/reward")]
    AbyssBattleReward,

    /// <summary>
    /// BattleSweepResponse implements IStageRewardReply just as BattleRewardResponse does, so code
    /// written against that interface can pay out a sweep and a won battle alike.
    /// </summary>
    [Get("api/battle/sweep")]
    BattleSweep,

    [Get("api/subbattle/sweep")]
    SubBattleSweep,

    [Get("api/bonusbattle/sweep")]
    BonusBattleSweep,

    [Get("/api/episode/reward")]
    EpisodeReward,

    [Get("/api/subepisode/reward")]
    SubEpisodeReward,

    [Put("api/reward/confirm")]
    ConfirmReward,

    // The shop.
    [Post("api/product/buyiap")]
    BuyProductIapQuery,

    [Get("api/product/available")]
    ProductAvailableInfoQuery,

    [Get("api/product/agepurchaselimitcheck")]
    AgePurchaseLimitCheck,

    /// <summary>
    /// Registering an age is a POST, while AgePurchaseLimitCheck, which checks the limit, is a GET.
    /// </summary>
    [Post("api/product/ageregister")]
    AgeRegister,

    // The stage lists, resets, challenges and decks.
    [Get("api/stage/listup")]
    ListupStage,

    [Get("api/substage/listup")]
    ListupSubStage,

    [Get("api/bonusstage/listup")]
    ListupBonusStage,

    [Get("api/eventstage/listup")]
    ListupEventStage,

    [Get("api/abyssstage/listup")]
    ListupAbyssStage,

    /// <summary>
    /// Resets go under the mode's battle prefix, abyssbattle, and not under abyssstage, where its
    /// list is.
    /// </summary>
    [Post("api/abyssbattle/reset")]
    AbyssBattleResetQuery,

    [Post("api/bonusbattle/reset")]
    BonusBattleResetQuery,

    [Put("api/challenge/enter")]
    EnterChallengeMode,

    [Post("/api/battle/deck")]
    BattleDeckSave,

    // Stigmas.
    [Get("api/stigma/listup")]
    ListupStigma,

    [Get("api/stigma/material/listup")]
    ListupStigmaMaterial,

    [Put("api/stigma/lock")]
    LockStigma,

    [Put("api/stigma/unlock")]
    UnlockStigma,

    [Put("api/stigma/mount")]
    MountStigma,

    [Put("api/stigma/unmount")]
    UnmountStigma,

    /// <summary>
    /// Selling a stigma or its pieces is a POST, but selling a character or equipment is a PUT, so
    /// a shared selling routine must take the verb from the endpoint.
    /// </summary>
    [Post("api/stigma/sell")]
    SellStigma,

    [Post("api/stigma/piece/sell")]
    SellStigmaPiece,

    [Put("api/stigma/extend")]
    ExtendStigma,

    [Put("api/stigma/enhance")]
    EnhanceStigma,

    [Post("api/stigma/exchange")]
    ExchangeStigma,

    [Post("api/stigma/compose")]
    ComposeStigmas,

    [Post("api/stigma/disassemble")]
    DisassembleStigma,

    // Summons.
    [Get("api/product/summoninfo")]
    SummonsInfo,

    [Post("api/product/mileagereward")]
    SummonsMileageReward,

    [Post("api/product/stepupgacha")]
    SummonStepupGacha,

    [Post("api/product/bookselectivesummon")]
    BookSelectiveSummonQuery,

    [Post("api/product/bookselectivesummonequip")]
    BookSelectiveSummonEquipQuery,

    /// <summary>
    /// This one is under api/login although it is listed with the summons, whose other paths are
    /// under api/product. The groups only help the reader; the table is built without them.
    /// </summary>
    [Post("api/login/soulmategacha")]
    LoginSoulmateGachaQuery,
}
