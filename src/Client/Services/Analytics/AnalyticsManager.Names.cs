/*
 * Holds the fixed strings that the rest of the class and its callers pass to the analytics and
 * push services. They go out as they stand, so changing a value starts a new event, key or topic
 * as far as the receiving service is concerned. Event names with numbered places must be formatted
 * before they are logged, because LogEvent sends the name it is given unchanged.
 */
namespace Quillane.Client.Services;

// The names under which events, their parameters and push topics are known outside.
public sealed partial class AnalyticsManager
{
    // Events.
    public const string EventBuy = "buy";
    public const string EventFirstPurchase = "first_purchase";
    public const string EventFirstTalkPoint = "first_purchase";
    /// <summary>
    /// Takes three values: 1, 2 and 3 give "stage_1_2_3".
    /// </summary>
    public const string EventStage = "stage_{0}_{1}_{2}";
    public const string EventTutorial = "tutorial_{0}";
    public const string EventLevelup = "levelup_{0}";

    // Parameter keys.
    public const string KeyUserID = "user_id";
    /// <summary>
    /// LogEvent adds this key and the user id itself, so a caller's own parameters must contain
    /// neither.
    /// </summary>
    public const string KeyUserLevel = "user_level";
    public const string KeyResult = "result";
    public const string KeyType = "type";
    public const string KeyDescription = "description";
    public const string KeyID = "id";
    public const string KeyName = "name";
    public const string KeyPrice = "price";
    public const string KeyCostType = "costtype";
    public const string KeyItem = "item";

    // The steps of the first run.
    public const string CR01Select4 = "cr01_select4";
    public const string CR02Gacha = "cr02_gacha";
    public const string CR03Nickname = "cr03_nickname";
    public const string CR04CDN = "cr04_cdn";
    public const string CR05Prolog = "cr05_prolog";
    public const string CR06Prolog = "cr06_prolog";
    public const string CR07Prolog = "cr07_prolog";
    public const string CR08FirstLobby = "cr08_firstlobby";
    public const string CR09BattleDeck = "cr09_battledeck";
    public const string CR10Battle1 = "cr10_1_1";
    public const string CR11TutorialAttract = "cr11_t_attract";
    public const string CR12TutorialVantorel = "cr12_t_vantorel";
    public const string CR13TutorialBonus = "cr13_t_bonus";
    public const string CR14TutorialStrategy = "cr14_t_strategy";
    public const string CR15TutorialStigmata = "cr15_t_stigmata";
    public const string CR16TutorialCarnival = "cr16_t_carnival";
    public const string CR17TutorialDispatch = "cr17_t_dispatch";
    public const string CR18TutorialAbyss = "cr18_t_abyss";
    public const string CR19TutorialRaid = "cr19_t_raid";

    // Push topics.
    public const string TopicEvent = "KRTopicEvent";
    /// <summary>
    /// Subscribe and UnSubscribe use each name both bare and behind the service zone and an
    /// underscore. A renamed topic leaves devices subscribed under the old name, since UnSubscribe
    /// would only send the new one. A topic also needs its switch in the Topics table to be
    /// applied.
    /// </summary>
    public const string TopicGeneral = "KRTopicGeneral";
    public const string TopicGuild = "KRTopicGuild";
    public const string TopicNight = "KRTopicNight";
    public const string TopicRaid = "KRTopicRaid";
    public const string TopicBattleEnd = "KRTopicBattleEnd";
    public const string TopicHamburgerFull = "KRTopicHamburgerFull";
    public const string TopicDispatch = "KRTopicDispatch";
}
