/*
 * Supplies the requests that a simulated player can send about heroines, skills, limiters and
 * Vantorel attributes. The Condition getters read cached player lists and data table rows, and
 * many also pick a target and materials and leave them in fields. Implement passes those fields to
 * CurrentNetworker, and the callback hands the reply to Trace, so Condition has to run first on
 * the same instance wherever fields carry the choice. CharacterBehaviour holds the shared target,
 * materials and helpers; where a limiter or attribute has to be chosen, it is searched for again
 * at sending instead. LevelupSkillBehaviour also changes a shared table row, which later runs then
 * see.
 */
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace QuillaneGames.Network;

// Heroines, skills, limiters and Vantorel attributes.
public partial class DummyBehaviourCreator
{
    /// <summary>A behaviour on heroines that keeps its target and materials between its condition and its call.</summary>
    public abstract class CharacterBehaviour : SendableBehaviour
    {
        /// <summary>
        /// CharId of the heroine that the request is about. It has to be set before TakeMaterial
        /// runs, which keeps her out of her own materials.
        /// </summary>
        protected ulong m_PlayerID;
        /// <summary>
        /// Keyed by CharId, so one heroine cannot fill two material places; the requests send the
        /// keys alone. The conditions that fill it clear it first, as it may still hold the picks
        /// of an earlier run.
        /// </summary>
        protected Dictionary<ulong, CharacterPacket> m_CharacterMaterials = [];
        protected List<ulong> m_StigmaMaterials = [];

        public override string Method => "PUT";

        protected CharacterPacket[] Characters => Cached(DataKeys.Characters);

        /// <summary>
        /// Adds the first heroine of the list that is neither the target nor a material yet and passes the test; false
        /// when there is none.
        /// </summary>
        protected bool TakeMaterial(IEnumerable<CharacterPacket> among, Func<CharacterPacket, bool> test)
        {
            // The search starts from the front each time and passes over heroines already taken,
            // so repeated calls walk down the list: with ids 7, 8, 9 and target 7, the first call
            // takes 8, the second 9, and the third finds none and returns false.
            var material = among.FirstOrDefault(character =>
                character.CharId != m_PlayerID && !m_CharacterMaterials.ContainsKey(character.CharId) && test(character)
            );
            if (material is null)
                return false;
            m_CharacterMaterials[material.CharId] = material;
            return true;
        }

        /// <summary>The first growth row of the heroine's grade and awakening grade.</summary>
        protected static CharacterGradeValueData? GradeRow(CharacterData row) =>
            DataStorage
                .All<CharacterGradeValueData>()
                .FirstOrDefault(grade =>
                    grade.Kind == 1 && grade.Grade == row.Grade && grade.Arousal == row.ArousalGrade
                );

        /// <summary>Unworn stigmas of the heroine's colour and grade, exactly as many as the growth row asks.</summary>
        protected bool TakeStigmaMaterials(CharacterData row, CharacterGradeValueData grade)
        {
            // Emptied even when the row asks for nothing, so that stigmas of an earlier run are
            // not sent along.
            m_StigmaMaterials.Clear();
            if (grade.UpGradeStigma < 1)
                return true;
            m_StigmaMaterials.AddRange(
                Cached(DataKeys.Stigmas)
                    .Where(stigma =>
                        stigma.ColorType == row.ColorType
                        && stigma.PlayerUId == 0
                        && FindRow<StigmaData>(stigma.DatasetId) is { } data
                        && data.Grade == row.Grade
                    )
                    .Take(grade.UpGradeStigma)
                    .Select(stigma => stigma.StigmaUId)
            );
            // Take can come up short: if the row asks for 3 and 2 match, the list keeps those 2
            // and the answer is false, so the list is complete only after true.
            return m_StigmaMaterials.Count == grade.UpGradeStigma;
        }

        /// <summary>Names the heroine that the reply hands back, or the target when a refusal hands back none.</summary>
        protected void TraceCharacter(CharacterPacket? character, Response response) =>
            Trace(response, Describe("change arousal character ID: <{0}>", character?.CharId ?? m_PlayerID));
    }

    /// <summary>
    /// Binds a random limiter other than the bound one. FindLimiterId chooses at sending, so the
    /// condition stores nothing and only checks that there is something to choose from.
    /// </summary>
    public class BindLimiterBehaviour : SendableBehaviour
    {
        public override string Method => "PUT";
        public override string Uri => "api/limiter/bind";

        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.Limiters))
                {
                    Insufficient("has Limiters : <{0}>", "False");
                    return false;
                }
                // Two are needed because FindLimiterId leaves out the bound one: with a single
                // limiter that is bound, ElementRandomAt would get an empty sequence.
                if (Cached(DataKeys.Limiters).Length > 1)
                    return true;
                Insufficient("has Bind Limiters Count : <{0}>", "False");
                return false;
            }
        }

        protected override void Implement() =>
            CurrentNetworker.BindLimiter(FindLimiterId(), (_, r) => Trace(r, "none"));

        ulong FindLimiterId()
        {
            var bound = Cached(DataKeys.UserLimiterId);
            return ElementRandomAt(Cached(DataKeys.Limiters).Where(limiter => limiter.LimiterId != bound)).LimiterId;
        }
    }

    public class ChangeCharacterArousalUpdateBehaviour : CharacterBehaviour
    {
        int m_TargetArousalId;

        public override string Uri => "api/character/arousalChange";

        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.Characters))
                    return false;
                foreach (var character in Characters)
                {
                    // A heroine whose dataset id has no row fails the pattern just as one with a
                    // lower Arousal or another ArousalGrade does, and the search goes on.
                    if (FindRow<CharacterData>(character.DatasetId) is not { Arousal: >= 2, ArousalGrade: 3 } row)
                        continue;
                    m_PlayerID = character.CharId;
                    // The pattern lets through Arousal 2 and above: 2 takes NewArousalID, while 3
                    // or more takes RealArousalID.
                    m_TargetArousalId = row.Arousal == 2 ? row.NewArousalID : row.RealArousalID;
                    return false;
                }
                return false;
            }
        }

        protected override void Implement() =>
            CurrentNetworker.ChangeCharacterArousalUpdate(
                m_PlayerID,
                m_TargetArousalId,
                (_, character, r) => TraceCharacter(character, r)
            );
    }

    /// <summary>
    /// Gathers what one arousal needs: a target, one heroine for each entry of the arousal row's
    /// material list, and the stigmas that the growth row asks for. The condition gives up at the
    /// first thing missing and may leave the fields partly filled, so Implement can rely on them
    /// only after true.
    /// </summary>
    public class CharacterArousalBehaviour : CharacterBehaviour
    {
        int m_TargetArousalId;

        public override string Uri => "api/character/arousal";

        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.Characters) || !EntriesUnder(DataKeys.Stigmas))
                    return false;
                // Only the first heroine at grade 6 and level 80 is tried; if her row or materials
                // are lacking, no other one is looked at.
                var target = Characters.FirstOrDefault(character => character is { Grade: 6, Level: 80 });
                if (target is null || FindRow<CharacterData>(target.DatasetId) is not { } row)
                    return false;
                m_PlayerID = target.CharId;
                m_TargetArousalId = Probability ? row.NewArousalID : row.RealArousalID;
                if (FindRow<CharacterArousalData>(m_TargetArousalId) is not { } arousal)
                    return false;
                m_CharacterMaterials.Clear();
                // MaterialType and MaterialValue are read as a pair by index, so MaterialValue
                // needs at least as many entries as MaterialType. Entries are served in order, and
                // a heroine taken for one is not given back for a later one.
                for (var i = 0; i < arousal.MaterialType.Length; i++)
                {
                    var value = arousal.MaterialValue[i];
                    // Kinds 1 and 2 compare with the entry's value, as a dataset id or a
                    // VersionCharIndex. Kinds 3 and 4 look for a row with Arousal 2 or 3, and 5
                    // takes anyone, so for these three the value plays no part. A candidate
                    // without a row fails 3 and 4, because null equals no number.
                    Func<CharacterPacket, bool>? test = arousal.MaterialType[i] switch
                    {
                        1 => candidate => candidate.DatasetId == value,
                        2 => candidate => FindRow<CharacterData>(candidate.DatasetId)?.VersionCharIndex == value,
                        3 => candidate => FindRow<CharacterData>(candidate.DatasetId)?.Arousal == 2,
                        4 => candidate => FindRow<CharacterData>(candidate.DatasetId)?.Arousal == 3,
                        5 => _ => true,
                        _ => null,
                    };
                    // An unknown kind takes nobody and does not stop the loop; the count check
                    // after the loop then refuses. With kinds 5, 5 and 9, two heroines are taken
                    // against a length of 3.
                    if (test is null)
                        continue;
                    if (!TakeMaterial(Characters, candidate => candidate.Grade == target.Grade && test(candidate)))
                        return false;
                }
                if (m_CharacterMaterials.Count != arousal.MaterialType.Length)
                    return false;
                return GradeRow(row) is { } grade && TakeStigmaMaterials(row, grade);
            }
        }

        protected override void Implement() =>
            CurrentNetworker.CharacterArousal(
                m_PlayerID,
                m_TargetArousalId,
                [.. m_CharacterMaterials.Keys],
                [.. m_StigmaMaterials],
                (_, character, r) => TraceCharacter(character, r)
            );
    }

    public class DisassembleCharacterBehaviour : CharacterBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NeedConditionType;
        public override string Uri => "api/character/breakup";

        public override bool Condition
        {
            get
            {
                var characters = EntriesUnder(DataKeys.Characters);
                Insufficient("has characters: <{0}>", characters);
                if (!characters)
                    return false;
                var unlocked = Characters.Count(character => !character.Lock);
                Insufficient("characters unlock count [unlockCount > 1]: <{0}>", unlocked);
                return unlocked > 1;
            }
        }

        protected override void Implement()
        {
            // The upper bound of Next is exclusive, so at least two heroines stay once there are
            // three or more: 5 heroines give a bound of 4 and a count of 1 to 3. With 2 heroines
            // the bound is 1 and the count is fixed at 1.
            var bound = Characters.Length - 1;
            var count = bound <= 1 ? 1 : CurrentRandom.Next(1, bound);
            CurrentNetworker.DisassembleCharacter(
                [.. Characters.Shuffle().Take(count).Select(character => character.CharId)],
                (_, _, r) => Trace(r, "none")
            );
        }
    }

    /// <summary>
    /// Feeds a random number of other heroines to a random target. The materials themselves are not
    /// random: TakeMaterial hands over the first ones in list order.
    /// </summary>
    public class EnhanceCharacterBehaviour : CharacterBehaviour
    {
        public override string Uri => "api/character/enhance";

        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.Characters))
                    return false;
                var random = FreshRandom();
                m_PlayerID = Characters[random.Next(0, Characters.Length)].CharId;
                // The added 1 makes the setting itself reachable, since Next leaves out its upper
                // bound: a setting of 5 gives 1 to 5 materials.
                var count = random.Next(1, Setting("levelup_material_maxcount") + 1);
                m_CharacterMaterials.Clear();
                // The full count must be found, so the list needs one heroine more than count:
                // with 3 heroines and a count of 3, two are taken and the third call fails.
                for (var i = 0; i < count; i++)
                    if (!TakeMaterial(Characters, _ => true))
                        return false;
                return true;
            }
        }

        protected override void Implement()
        {
            CurrentNetworker.EnhanceCharacter(
                m_PlayerID,
                [.. m_CharacterMaterials.Keys],
                (_, r) => Trace(r, Describe("enhance character ID: <{0}>", m_PlayerID))
            );
        }
    }

    public class ExtendCharacterBehaviour : CharacterBehaviour
    {
        public override string Uri => "api/character/extend";

        protected override void Implement() => CurrentNetworker.ExtendCharacter((_, r) => Trace(r, "extend character"));
    }

    /// <summary>
    /// Picks a random skill of a random heroine and sends a level-up for it. One pair is drawn per
    /// run, without a second try when it does not qualify.
    /// </summary>
    public class LevelupSkillBehaviour : CharacterBehaviour
    {
        ulong m_SkillID;
        int m_SkillLevel;

        public override string Uri => "api/skill/levelup";

        /// <summary>Raises the level of the skill's row in the shared table, so that the next call asks for the level after it.</summary>
        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.Characters))
                    return false;
                var random = FreshRandom();
                var character = Characters[random.Next(0, Characters.Length)];
                // Next(0, 0) gives 0, so without this test an empty array would be indexed below
                // and throw.
                if (character.SkillInfos.Length == 0)
                    return false;
                var skill = character.SkillInfos[random.Next(0, character.SkillInfos.Length)];
                if (skill is null || !skill.Enable)
                    return false;
                m_PlayerID = character.CharId;
                m_SkillID = skill.SkillId;
                if (
                    skill.SkillType
                    is not (SkillType.Basic or SkillType.Active or SkillType.Support or SkillType.Passive)
                )
                    return false;
                if (FindRow<SkillData>(skill.DatasetId) is not { } row)
                    return false;
                // The level read here is sent and the row then moves on: a row at 3 of 10 sends 3
                // and becomes 4, so the next run that finds this row sends 4, also for another
                // skill with the same dataset id. The raise happens in the condition, before the
                // request goes out, and a row at MaxLevel is left alone.
                if (row.Level < row.MaxLevel)
                {
                    m_SkillLevel = row.Level;
                    row.Level += 1;
                }
                return true;
            }
        }

        protected override void Implement() =>
            CurrentNetworker.LevelupSkill(
                m_SkillID,
                m_SkillLevel,
                m_PlayerID,
                (_, r) =>
                    Trace(
                        r,
                        Describe(
                            "levelup skill character ID: <{0}>, skill ID <{1}>, skill level <{2}>",
                            m_PlayerID,
                            m_SkillID,
                            m_SkillLevel
                        )
                    )
            );
    }

    /// <summary>
    /// Raises one Vantorel attribute, drawn at random from PossibleLevelupAttributeIds. The
    /// condition asks in turn whether attributes are held, whether points remain and whether the
    /// tree leaves something to raise.
    /// </summary>
    public class LevelupVantorelAttributeBehaviour : SendableBehaviour
    {
        const int MostSignificantVantorelType = 2;

        public override string Method => "PUT";
        public override string Uri => "api/vantorelattribute/levelup";

        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.VantorelAttributes))
                {
                    Insufficient("has vantorel.attributes : <{0}>", "False");
                    return false;
                }
                if (RemainLimiterAttributePoint() < 1)
                {
                    Insufficient("Remain Limiter Attribute Point = 0");
                    return false;
                }
                if (PossibleLevelupAttributeIds().Count == 0)
                {
                    Insufficient("Does not have Level Up Attribute");
                    return false;
                }
                return true;
            }
        }

        /// <summary>
        /// The list is worked out again here rather than kept from the condition, so it reflects
        /// the cached levels at sending. ElementRandomAt needs a non-empty list, which the
        /// condition checks for.
        /// </summary>
        protected override void Implement() =>
            CurrentNetworker.LevelupVantorelAttribute(
                [ElementRandomAt(PossibleLevelupAttributeIds())],
                (_, r) => Trace(r, "none")
            );

        /// <summary>
        /// Clamps to the range 0 to max: with a setting of 50, 60 becomes 50, -3 becomes 0 and 20
        /// stays. A setting of 0 is logged and brings each positive number down to 0, so no point
        /// is left to spend.
        /// </summary>
        static int MakeMinMaxPoint(int point)
        {
            var max = Setting("max_vantorel_points");
            if (max < 1)
                Debug.LogFormat("CheckMinMaxPoint({0}) -> Faild Find DataSet  {1}", point, "max_vantorel_points");
            return point > max ? max
                : point <= 0 ? 0
                : point;
        }

        /// <summary>
        /// The added 1 makes the minimum level itself worth a point: with a minimum of 30, level 29
        /// gives 0, level 30 gives 1 and level 35 gives 6, up to the maximum.
        /// </summary>
        public int UserLimiterAttributePoint() =>
            MakeMinMaxPoint(Cached(DataKeys.UserLevel) - Setting("min_vantorel_attribute_level") + 1);

        /// <summary>
        /// Each level of a held attribute costs one point: 6 earned points and attributes at levels
        /// 2 and 1 leave 3. Overspending is clamped to 0.
        /// </summary>
        public int RemainLimiterAttributePoint() =>
            MakeMinMaxPoint(UserLimiterAttributePoint() - Cached(DataKeys.VantorelAttributes).Sum(held => held.Level));

        /// <summary>
        /// The open attributes that the player holds below their last level and whose tree allows the next step; an
        /// attribute already at its last level cannot be raised again.
        /// </summary>
        public List<int> PossibleLevelupAttributeIds()
        {
            var packets = Cached(DataKeys.VantorelAttributes);
            // Pairs each held attribute with its table row once, so that the tree checks can work
            // on rows; a packet whose dataset id has no row drops out.
            List<(VantorelAttributeData Row, int Level)> held =
            [
                .. packets
                    .Select(packet => (Row: DataStorage.Find<VantorelAttributeData>(packet.DatasetId), packet.Level))
                    .Where(entry => entry.Row is not null)
                    .Select(entry => (entry.Row!, entry.Level)),
            ];
            var userLevel = Cached(DataKeys.UserLevel);
            List<int> candidates = [];
            foreach (var row in DataStorage.All<VantorelAttributeData>())
            {
                var packet = packets.FirstOrDefault(packet => packet.DatasetId == row.ID);
                // The null test has to stand before the level test, and the tree search comes
                // last, reached only by rows that pass the rest.
                if (
                    row.OpenLevel <= userLevel
                    && packet is not null
                    && packet.Level < row.MaxLevel
                    && CheckPossibleUpgrade(row, held)
                )
                    candidates.Add(row.ID);
            }
            return candidates;
        }

        /// <summary>
        /// Types below 2 pass at once; from type 2 on, both the step rule and the same-type rule
        /// must hold.
        /// </summary>
        static bool CheckPossibleUpgrade(
            VantorelAttributeData row,
            List<(VantorelAttributeData Row, int Level)> held
        ) =>
            row.VantorelType < MostSignificantVantorelType
            || (CheckAboveStepsPoint(row, held) && CheckPossibleSameType(row, held));

        static bool CheckAboveStepsPoint(VantorelAttributeData row, List<(VantorelAttributeData Row, int Level)> held)
        {
            // A grade counts as complete once one held attribute of ability None in that grade is
            // at its last level.
            bool FullStep(int grade) =>
                held.Any(entry =>
                    entry.Row.AbilityType == (int)eAttributeAbilityType.None
                    && entry.Level == entry.Row.MaxLevel
                    && entry.Row.VantorelGrade == grade
                );
            bool Raised(params eAttributeAbilityType[] types) =>
                held.Any(entry => types.Contains((eAttributeAbilityType)entry.Row.AbilityType) && entry.Level > 0);

            // A None row looks one grade down: at grade 3 it needs a full None attribute of grade
            // 2. Other rows need the full None attribute of their own grade, and two of the arms
            // also want a raised attribute from a given pair of types, where one level in either
            // type is enough.
            return row.AbilityType switch
            {
                (int)eAttributeAbilityType.None => FullStep(row.VantorelGrade - 1),
                (int)eAttributeAbnormalType.Buff => Raised(
                    eAttributeAbilityType.Restriction,
                    eAttributeAbilityType.Neutralization
                ) && FullStep(row.VantorelGrade),
                (int)eAttributeAbnormalType.Debuff => Raised(
                    eAttributeAbilityType.BasicDamegeIncrease,
                    eAttributeAbilityType.TapDamegeIncrease
                ) && FullStep(row.VantorelGrade),
                _ => FullStep(row.VantorelGrade),
            };
        }

        /// <summary>
        /// Only one attribute of a type may have levels. If two rows share type 2 and the first is
        /// at level 1, the second is refused, while the first can go on rising because its own id
        /// is left out of the search.
        /// </summary>
        static bool CheckPossibleSameType(
            VantorelAttributeData row,
            List<(VantorelAttributeData Row, int Level)> held
        ) =>
            !held.Any(entry => entry.Row.VantorelType == row.VantorelType && entry.Row.ID != row.ID && entry.Level > 0);
    }

    public class LimitCharacterBehaviour : CharacterBehaviour
    {
        public override string Uri => "api/character/limitbreak";

        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.Characters))
                    return false;
                var cap = Setting("character_limit_break_max");
                // The material is taken from this same list, so it too is below the cap. If the
                // only two candidates differ in grade, neither can serve the other and the answer
                // is false.
                CharacterPacket[] candidates = [.. Characters.Where(character => character.LimitBreak < cap)];
                if (candidates.Length == 0)
                    return false;
                var target = candidates[FreshRandom().Next(0, candidates.Length)];
                m_PlayerID = target.CharId;
                m_CharacterMaterials.Clear();
                return TakeMaterial(candidates, candidate => candidate.Grade == target.Grade);
            }
        }

        protected override void Implement() =>
            CurrentNetworker.LimitCharacter(
                m_PlayerID,
                [.. m_CharacterMaterials.Keys],
                (_, r) => Trace(r, Describe("limitbreak character ID: <{0}>", m_PlayerID))
            );
    }

    /// <summary>
    /// Replaces the inherited PUT with GET. The count is read inside the callback, so it shows the
    /// repository's list at the time of the reply.
    /// </summary>
    public class ListupCharacterBehaviour : CharacterBehaviour
    {
        public override string Method => "GET";
        public override string Uri => "api/character/listup";

        protected override void Implement() =>
            CurrentNetworker.ListupCharacter(
                (_, r) =>
                    Trace(
                        r,
                        Describe(
                            "listup character count: <{0}>",
                            CurrentRepository.FindOrEmpty(DataKeys.Characters).Length
                        )
                    )
            );
    }

    public class ListupLimiterBehaviour : SendableBehaviour
    {
        public override string Uri => "api/limiter/listup";
        public override bool Condition => true;

        protected override void Implement() => CurrentNetworker.ListupLimiter((_, r) => Trace(r, "none"));
    }

    public class ListupVantorelAttributeBehaviour : SendableBehaviour
    {
        public override string Uri => "api/vantorelattribute/listup";
        public override bool Condition => true;

        protected override void Implement() => CurrentNetworker.ListupVantorelAttribute((_, r) => Trace(r, "none"));
    }

    public class LockCharacterBehaviour : CharacterBehaviour
    {
        public override string Uri => "api/character/lock";

        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.Characters))
                    return false;
                CharacterPacket[] unlocked = [.. Characters.Where(character => !character.Lock)];
                // Draws only from a non-empty list, because Next(0, 0) would give 0 and index an
                // empty array.
                if (unlocked.Length > 0)
                    m_PlayerID = unlocked[FreshRandom().Next(0, unlocked.Length)].CharId;
                return false;
            }
        }

        protected override void Implement() =>
            CurrentNetworker.LockCharacter(
                m_PlayerID,
                (_, r) => Trace(r, Describe("lock character ID: <{0}>", m_PlayerID))
            );
    }

    /// <summary>
    /// Buys the first limiter within reach. FindLimiterDatasetId runs in the condition and again at
    /// sending, with 0 as its answer for nothing found.
    /// </summary>
    public class PurchaseLimiterBehaviour : SendableBehaviour
    {
        public override string Method => "POST";
        public override string Uri => "api/limiter/purchase";

        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.Limiters))
                {
                    Insufficient("has Limiters : <{0}>", "False");
                    return false;
                }
                if (FindLimiterDatasetId() != 0)
                    return true;
                Insufficient("not find anything to buy limiter");
                return false;
            }
        }

        protected override void Implement() =>
            CurrentNetworker.PurchaseLimiter(FindLimiterDatasetId(), (_, r) => Trace(r, "none"));

        /// <summary>The first limiter that the player does not own yet, has the level for and can pay.</summary>
        public int FindLimiterDatasetId()
        {
            var owned = Cached(DataKeys.Limiters);
            var level = Cached(DataKeys.UserLevel);
            // The checked cast makes a balance above 2147483647 throw an OverflowException; an
            // unchecked one would turn it into a negative number, and each positive price would
            // then look too high.
            var soft = checked((int)Cached(DataKeys.UserSoftCoin));
            var hard = checked((int)Cached(DataKeys.UserHardCoin));
            // Table order decides, not price. With level 20 and 500 soft coins, an unowned row
            // that needs level 10 and costs 400 soft coins is taken, while one at 600 is passed
            // over for the next. A BuyType other than the two coins cannot be paid.
            return DataStorage
                    .All<LimiterData>()
                    .Where(row => !owned.Any(limiter => limiter.DatasetId == row.ID))
                    .FirstOrDefault(row =>
                        row.NeedLevel <= level
                        && (eLimiterBuyType)row.BuyType switch
                        {
                            eLimiterBuyType.SoftCoin => row.BuyValue <= soft,
                            eLimiterBuyType.HardCoin => row.BuyValue <= hard,
                            _ => false,
                        }
                    )
                    ?.ID
                ?? 0;
        }
    }

    public class RepresentCharacterBehaviour : CharacterBehaviour
    {
        public override string Uri => "api/character/represent";

        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.Characters))
                    return false;
                m_PlayerID = Characters[FreshRandom().Next(0, Characters.Length)].CharId;
                return false;
            }
        }

        protected override void Implement() =>
            CurrentNetworker.RepresentCharacter(
                m_PlayerID,
                (_, r) => Trace(r, Describe("lock character ID: <{0}>", m_PlayerID))
            );
    }

    /// <summary>
    /// Asks for a reset only when some held attribute has a level above 0 and the hard coins cover
    /// the price; a balance equal to the price is enough.
    /// </summary>
    public class ResetVantorelAttributeBehaviour : SendableBehaviour
    {
        public override string Method => "PUT";
        public override string Uri => "api/vantorelattribute/reset";

        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.VantorelAttributes))
                {
                    Insufficient("has vantorel.attributes : <{0}>", "False");
                    return false;
                }
                if (!Cached(DataKeys.VantorelAttributes).Any(held => held.Level > 0))
                    return false;
                var price = (ulong)Setting("reset_vantorel_attribute_cash");
                if (Cached(DataKeys.UserHardCoin) >= price)
                    return true;
                Insufficient("Not Enough Reset Price");
                return false;
            }
        }

        protected override void Implement() => CurrentNetworker.ResetVantorelAttribute((_, r) => Trace(r, "none"));
    }

    public class SellCharacterBehaviour : CharacterBehaviour
    {
        List<ulong> m_SelectCharacters = [];

        public override string Uri => "api/character/sell";

        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.Characters))
                    return false;
                var bound = Setting("stigma_disassemble_2");
                // Below 1 there is no valid range: Next(1, 0) would throw, as its lower bound
                // exceeds the upper.
                if (bound < 1)
                    return false;
                // The setting itself is not reached unless it is 1: 10 gives 1 to 9. Fewer
                // unlocked heroines than count will do, since Take stops at the end and one is
                // enough.
                var count = bound == 1 ? 1 : FreshRandom().Next(1, bound);
                m_SelectCharacters.Clear();
                m_SelectCharacters.AddRange(
                    Characters.Where(character => !character.Lock).Take(count).Select(character => character.CharId)
                );
                return m_SelectCharacters.Count > 0;
            }
        }

        protected override void Implement()
        {
            // A local copy, so that the trace counts what this request sold even if the condition
            // refills the list before the reply.
            ulong[] sold = [.. m_SelectCharacters];
            CurrentNetworker.SellCharacter(
                sold,
                (_, r) => Trace(r, Describe("sell character count: <{0}>", sold.Length))
            );
        }
    }

    /// <summary>
    /// Mirrors LockCharacterBehaviour with the opposite filter: the draw is among the locked
    /// heroines.
    /// </summary>
    public class UnlockCharacterBehaviour : CharacterBehaviour
    {
        public override string Uri => "api/character/unlock";

        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.Characters))
                    return false;
                CharacterPacket[] locked = [.. Characters.Where(character => character.Lock)];
                if (locked.Length > 0)
                    m_PlayerID = locked[FreshRandom().Next(0, locked.Length)].CharId;
                return false;
            }
        }

        protected override void Implement() =>
            CurrentNetworker.UnlockCharacter(
                m_PlayerID,
                (_, r) => Trace(r, Describe("unlock character ID: <{0}>", m_PlayerID))
            );
    }

    /// <summary>
    /// Collects what the growth row asks for one heroine: UpGradeChar others of her grade, and
    /// UpGradeStigma unworn stigmas of her colour and grade.
    /// </summary>
    public class UpgradeCharacterBehaviour : CharacterBehaviour
    {
        public override string Uri => "api/character/upgrade";

        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.Characters) || !EntriesUnder(DataKeys.Stigmas))
                    return false;
                // Takes the first heroine whose grade is not 6; a missing row or material for her
                // ends the attempt without trying the next.
                var target = Characters.FirstOrDefault(character => character.Grade != 6);
                if (target is null || FindRow<CharacterData>(target.DatasetId) is not { } row)
                    return false;
                // Set before the materials are taken, because TakeMaterial leaves out the heroine
                // in m_PlayerID.
                m_PlayerID = target.CharId;
                if (GradeRow(row) is not { } grade)
                    return false;
                m_CharacterMaterials.Clear();
                for (var i = 0; i < grade.UpGradeChar; i++)
                    if (!TakeMaterial(Characters, candidate => candidate.Grade == target.Grade))
                        return false;
                // An UpGradeChar of 0 skips the loop and passes with an empty dictionary; a
                // negative one skips it too but fails here.
                return m_CharacterMaterials.Count == grade.UpGradeChar && TakeStigmaMaterials(row, grade);
            }
        }

        protected override void Implement() =>
            CurrentNetworker.UpgradeCharacter(
                m_PlayerID,
                [.. m_CharacterMaterials.Keys],
                [.. m_StigmaMaterials],
                (_, character, r) => TraceCharacter(character, r)
            );
    }
}
