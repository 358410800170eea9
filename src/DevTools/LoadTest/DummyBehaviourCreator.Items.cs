/*
 * Supplies the requests that a simulated player can send about equipment and stigmas, such as
 * fusing, enhancing, mounting, selling and breaking up. The Condition getters read the cached
 * lists and report many of their findings through Insufficient. Some leave a target in a field for
 * Implement, so Condition has to come first on the same instance; others store nothing, and
 * Implement draws from the lists as they are at sending. EnhanceStigmaBehaviour,
 * MountStigmaBehaviour and SellStigmaPieceBehaviour clear their target after sending, so each send
 * needs a newly passed condition. FusionBehaviour and StigmaBehaviour hold the checks and draws
 * that their subclasses share.
 */
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace QuillaneGames.Network;

// Equipment and stigmas.
public partial class DummyBehaviourCreator
{
    /// <summary>The stigma fusions, which need more than three kinds of piece at ten or more.</summary>
    public abstract class FusionBehaviour : DummyBehaviour
    {
        /// <summary>
        /// The order matters: FusionChoice draws from the front part of the list until enough kinds
        /// are held.
        /// </summary>
        List<int> m_GachaGroups = [101, 102, 103, 104, 105];
        List<int> m_ColorTypes = [1, 2, 3, 4, 5];
        /// <summary>
        /// Set by the condition and read by FusionChoice, so the condition has to run first.
        /// </summary>
        int m_CountedNumberOfTenPicecs;

        public override eBehaviourType BehaviourType => eBehaviourType.NeedConditionType;
        public override string Method => "POST";

        public override bool Condition
        {
            get
            {
                var materials = EntriesUnder(DataKeys.StigmaMaterials);
                Insufficient("has stigma materials: <{0}>", materials);
                if (!materials)
                    return false;
                // Counts kinds, not pieces: one material with 40 pieces counts once.
                m_CountedNumberOfTenPicecs = Cached(DataKeys.StigmaMaterials).Count(material => material.Count > 9);
                Insufficient("counted number of 10 pieces [countedPieces > 3]: <{0}>", m_CountedNumberOfTenPicecs);
                return m_CountedNumberOfTenPicecs > 3;
            }
        }

        /// <summary>The colour first, then a group that widens with the kinds of piece held at ten or more.</summary>
        public (int Group, int Color) FusionChoice()
        {
            var color = m_ColorTypes[CurrentRandom.Next(0, m_ColorTypes.Count)];
            // After a passed condition the count is 4 or more. Counts of 4 and 5 give group 101, 6
            // to 10 draw from the first three groups, since Next(0, 3) yields 0 to 2, and 11 or
            // more draw from all five.
            var group = m_CountedNumberOfTenPicecs switch
            {
                <= 5 => m_GachaGroups[0],
                <= 10 => m_GachaGroups[CurrentRandom.Next(0, m_GachaGroups.Count - 2)],
                _ => m_GachaGroups[CurrentRandom.Next(0, m_GachaGroups.Count)],
            };
            return (group, color);
        }

        protected override void Implement()
        {
            var (group, color) = FusionChoice();
            CurrentNetworker.ComposeStigmas(group, color, 1, (_, _, _, r) => Trace(r, "none"));
        }
    }

    public class ComposeStigmaBehaviour : FusionBehaviour
    {
        public override string Uri => "api/stigma/compose";
    }

    /// <summary>Registered under the exchange, and sends the fusion: nothing in it chooses what an exchange needs.</summary>
    public class ExchangeStigmaBehaviour : FusionBehaviour
    {
        public override string Uri => "api/stigma/exchange";
    }

    /// <summary>A behaviour on stigmas that the default choice takes only when its own condition holds.</summary>
    public abstract class StigmaBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NeedConditionType;
        public override string Method => "PUT";

        protected StigmaPacket[] Stigmas => Cached(DataKeys.Stigmas);

        /// <summary>
        /// Reports the finding through Insufficient on both outcomes, so a passed check is reported
        /// as well. The format needs one placeholder for it.
        /// </summary>
        protected bool HasStigmas(string format = "has stigmas: <{0}>")
        {
            var stigmas = EntriesUnder(DataKeys.Stigmas);
            Insufficient(format, stigmas);
            return stigmas;
        }

        protected bool AnyUnlocked()
        {
            if (!HasStigmas())
                return false;
            // Asks only that one unlocked stigma exists; which stigmas are sent is left to
            // DrawStigmas.
            var unlocked = Stigmas.Count(stigma => !stigma.Lock);
            Insufficient("stigmas unlock count : <{0}>", unlocked);
            return unlocked > 0;
        }

        /// <summary>A random handful of all the stigmas, locked and worn ones included: never the last one.</summary>
        protected ulong[] DrawStigmas()
        {
            // Next leaves out its upper bound, so 5 stigmas give a bound of 4 and a count of 0 to
            // 3. Zero is a possible count and yields an empty array; with two stigmas or fewer it
            // is the only one.
            var bound = Stigmas.Length - 1;
            var count = bound <= 0 ? 0 : CurrentRandom.Next(0, bound);
            return [.. Stigmas.Shuffle().Take(count).Select(stigma => stigma.StigmaUId)];
        }
    }

    public class DisassembleEquipmentBehaviour : DummyBehaviour
    {
        public override eBehaviourType BehaviourType => eBehaviourType.NeedConditionType;
        public override string Method => "PUT";
        public override string Uri => "api/equipment/breakup";

        public override bool Condition
        {
            get
            {
                var equipments = EntriesUnder(DataKeys.Equipments);
                Insufficient("has equipments: <{0}>", equipments);
                if (!equipments)
                    return false;
                var unlocked = Cached(DataKeys.Equipments).Count(equipment => !equipment.Lock);
                Insufficient("equipments unlock count : <{0}>", unlocked);
                return unlocked > 0;
            }
        }

        protected override void Implement()
        {
            var equipments = Cached(DataKeys.Equipments);
            // Gives 0 up to one less than the number of pieces, so at least one piece stays, and a
            // player with a single piece sends an empty list.
            var count = CurrentRandom.Next(0, equipments.Length);
            CurrentNetworker.DisassembleEquipment(
                [.. equipments.Shuffle().Take(count).Select(equipment => equipment.EquipId)],
                (_, _, r) => Trace(r, "none")
            );
        }
    }

    public class DisassembleStigmaBehaviour : StigmaBehaviour
    {
        public override string Method => "POST";
        public override string Uri => "api/stigma/disassemble";
        public override bool Condition => AnyUnlocked();

        protected override void Implement() =>
            CurrentNetworker.DisassembleStigma(DrawStigmas(), (_, r) => Trace(r, "none"));
    }

    /// <summary>
    /// Works on equipment as EnhanceCharacterBehaviour does on heroines: a random target, then the
    /// first other pieces in list order as materials.
    /// </summary>
    public class EnhanceEquipmentBehaviour : SendableBehaviour
    {
        ulong m_PlayerID;
        /// <summary>
        /// Keyed by EquipId, so that the search in the condition can tell which pieces are taken;
        /// the request sends the keys alone.
        /// </summary>
        Dictionary<ulong, EquipmentPacket> m_EquipmentMaterials = [];

        public override string Method => "PUT";
        public override string Uri => "api/equipment/enhance";

        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.Equipments))
                    return false;
                var equipments = Cached(DataKeys.Equipments);
                var random = FreshRandom();
                m_PlayerID = equipments[random.Next(0, equipments.Length)].EquipId;
                // With a setting of 5 this gives 1 to 5, because Next leaves out its upper bound.
                // The loop needs that many pieces besides the target, so 3 pieces and a count of 3
                // end in false after two are taken.
                var count = random.Next(1, Setting("levelup_material_maxcount") + 1);
                m_EquipmentMaterials.Clear();
                for (var i = 0; i < count; i++)
                {
                    var material = equipments.FirstOrDefault(equipment =>
                        equipment.EquipId != m_PlayerID && !m_EquipmentMaterials.ContainsKey(equipment.EquipId)
                    );
                    if (material is null)
                        return false;
                    m_EquipmentMaterials[material.EquipId] = material;
                }
                return true;
            }
        }

        protected override void Implement() =>
            CurrentNetworker.EnhanceEquipment(
                m_PlayerID,
                [.. m_EquipmentMaterials.Keys],
                (_, r) => Trace(r, Describe("enhance equipment ID: <{0}>", m_PlayerID))
            );
    }

    public class EnhanceStigmaBehaviour : StigmaBehaviour
    {
        /// <summary>
        /// Holds the choice of a passed condition until Implement has sent it. Implement uses it
        /// without a null test and then clears it, so it can run only once per passed condition.
        /// </summary>
        StigmaPacket? m_TargetStigma;

        public override string Uri => "api/stigma/enhance";

        public override bool Condition
        {
            get
            {
                if (!HasStigmas())
                    return false;
                m_TargetStigma = null;
                var gold = Cached(DataKeys.UserSoftCoin);
                // The first stigma that qualifies in list order wins; no cheaper or better one is
                // sought.
                m_TargetStigma = Stigmas.FirstOrDefault(stigma =>
                    EnhanceAvailable(FindEnhanceAvailableData(stigma), gold)
                );
                if (m_TargetStigma is not null)
                    return true;
                Insufficient("user gold: <{0}>, stigma count: <{1}>", gold, Stigmas.Length);
                return false;
            }
        }

        static StigmaData? FindEnhanceAvailableData(StigmaPacket stigma) => FindRow<StigmaData>(stigma.DatasetId);

        /// <summary>
        /// A stigma qualifies when its row exists, names a next level above 0 and has a price that
        /// the gold covers. A negative Cost passes whatever the gold, and 500 gold is enough for a
        /// Cost of 500.
        /// </summary>
        static bool EnhanceAvailable(StigmaData? data, uint gold) =>
            data is { NextLv: > 0 } && (data.Cost < 0 || data.Cost <= gold);

        protected override void Implement()
        {
            CurrentNetworker.EnhanceStigma(m_TargetStigma!.StigmaUId, 1, (_, r) => Trace(r, "none"));
            m_TargetStigma = null;
        }
    }

    public class ExtendEquipmentBehaviour : SendableBehaviour
    {
        public override string Method => "PUT";
        public override string Uri => "api/equipment/extend";

        /// <summary>
        /// Next(0, 4) yields 0 to 3, so the request names one of four EquipmentType values, drawn
        /// anew at each send.
        /// </summary>
        protected override void Implement() =>
            CurrentNetworker.ExtendEquipment(
                (EquipmentType)FreshRandom().Next(0, 4),
                (_, r) => Trace(r, "extend equipment")
            );
    }

    public class ExtendStigmaBehaviour : StigmaBehaviour
    {
        public override string Method => "GET";
        public override string Uri => "api/stigma/extend";

        public override bool Condition
        {
            get
            {
                var slots = Cached(DataKeys.UserStigmaSlot);
                var max = Setting("max_slot_extend");
                // Read once into a local, so that the reported value and the one that decides the
                // answer are the same.
                var hit = Probability;
                Insufficient("user stigma slot: <{0}>, max slot: <{1}>, hit probability: <{2}>", slots, max, hit);
                return slots < max && hit;
            }
        }

        protected override void Implement() => CurrentNetworker.ExtendStigma((_, r) => Trace(r, "none"));
    }

    public class ListupEquipmentBehaviour : SendableBehaviour
    {
        public override string Uri => "api/equipment/listup";

        protected override void Implement() =>
            CurrentNetworker.ListupEquipment(
                (_, r) =>
                    Trace(
                        r,
                        Describe(
                            "listup equipment count: <{0}>",
                            CurrentRepository.FindOrEmpty(DataKeys.Equipments).Length
                        )
                    )
            );
    }

    public class ListupStigmaBehaviour : SendableBehaviour
    {
        public override string Uri => "api/stigma/listup";
        public override bool Condition => true;

        protected override void Implement() => CurrentNetworker.ListupStigma((_, r) => Trace(r, "none"));
    }

    public class ListupStigmaMaterialBehaviour : SendableBehaviour
    {
        public override string Uri => "api/stigma/material/listup";
        /// <summary>
        /// A listing depends on no cached data here, so no check is made.
        /// </summary>
        public override bool Condition => true;

        protected override void Implement() => CurrentNetworker.ListupStigmaMaterial((_, r) => Trace(r, "none"));
    }

    /// <summary>
    /// The condition rests on stigmas being cached and on Probability; the stigma itself is drawn
    /// from the whole list at sending.
    /// </summary>
    public class LockStigmaBehaviour : StigmaBehaviour
    {
        public override string Uri => "api/stigma/lock";

        public override bool Condition
        {
            get
            {
                var stigmas = EntriesUnder(DataKeys.Stigmas);
                var hit = Probability;
                Insufficient("has stigmas: <{0}>, hit probability: <{1}>", stigmas, hit);
                return stigmas && hit;
            }
        }

        protected override void Implement() =>
            CurrentNetworker.LockStigma(ElementRandomAt(Stigmas).StigmaUId, (_, r) => Trace(r, "none"));
    }

    /// <summary>
    /// Dresses a random heroine with a random piece of each kind. The condition picks, the fields
    /// carry the picks, and Implement sends them.
    /// </summary>
    public class MountEquipmentBehaviour : SendableBehaviour
    {
        ulong m_PlayerID;
        ulong m_WeaponID;
        ulong m_ArmorID;
        ulong m_NecklaceID;
        ulong m_RingID;
        /// <summary>
        /// Nothing assigns this id and the three after it, so each request carries 0 for them.
        /// </summary>
        ulong m_PvpWeaponID = 0;
        ulong m_PvpArmorID = 0;
        ulong m_PvpNecklaceID = 0;
        ulong m_PvpRingID = 0;

        public override string Method => "PUT";
        public override string Uri => "api/equipment/mount";

        /// <summary>A kind without a piece keeps the piece of an earlier step.</summary>
        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.Characters) || !EntriesUnder(DataKeys.Equipments))
                    return false;
                var random = FreshRandom();
                var characters = Cached(DataKeys.Characters);
                m_PlayerID = characters[random.Next(0, characters.Length)].CharId;
                var equipments = Cached(DataKeys.Equipments);
                // Draws one piece of the kind, or hands back kept when there is none, so a player
                // without rings sends the ring id that the field already had, 0 at the start. A
                // piece whose dataset id has no row matches no kind.
                ulong Pick(eEquipmentKindType kind, ulong kept)
                {
                    EquipmentPacket[] ofKind =
                    [
                        .. equipments.Where(equipment =>
                            FindRow<EquipmentData>(equipment.DatasetId)?.Kind == (int)kind
                        ),
                    ];
                    return ofKind.Length == 0 ? kept : ofKind[random.Next(0, ofKind.Length)].EquipId;
                }
                m_WeaponID = Pick(eEquipmentKindType.Weapon, m_WeaponID);
                m_ArmorID = Pick(eEquipmentKindType.Armor, m_ArmorID);
                m_NecklaceID = Pick(eEquipmentKindType.Necklace, m_NecklaceID);
                m_RingID = Pick(eEquipmentKindType.Ring, m_RingID);
                return true;
            }
        }

        protected override void Implement()
        {
            // Built before sending, so the trace names the ids of this request even if the
            // condition picks anew before the reply.
            var description = Describe(
                "mount equipment playerID: <{0}>, weaponID: <{1}>, armorID: <{2}>, necklaceID: <{3}>, ringID: <{4}>",
                m_PlayerID,
                m_WeaponID,
                m_ArmorID,
                m_NecklaceID,
                m_RingID
            );
            CurrentNetworker.MountEquipment(
                m_PlayerID,
                m_WeaponID,
                m_ArmorID,
                m_NecklaceID,
                m_RingID,
                m_PvpWeaponID,
                m_PvpArmorID,
                m_PvpNecklaceID,
                m_PvpRingID,
                (_, _, r) => Trace(r, description)
            );
        }
    }

    /// <summary>
    /// Finds a free stigma, a heroine it suits and an open slot on her, and sends the three
    /// together. The three target fields are set and cleared as one, so either all of them hold a
    /// choice or none does.
    /// </summary>
    public class MountStigmaBehaviour : StigmaBehaviour
    {
        StigmaPacket? m_TargetStigma;
        CharacterPacket? m_TargetCharacter;
        int m_TargetSlotNumber;
        /// <summary>
        /// This list and the next two belong together by index: index 3 means that slot 201 opens
        /// at user level 15 and attract level 21. They need equal lengths and levels that do not
        /// fall, because FindSlotNumber counts the open steps and takes that many slots from the
        /// front.
        /// </summary>
        List<int> UserLevels = [1, 1, 1, 15, 30, 60];
        List<int> AttractLevels = [1, 5, 11, 21, 31, 41];
        List<int> SlotNumbers = [101, 102, 103, 201, 202, 203];

        public override string Uri => "api/stigma/mount";

        public override bool Condition
        {
            get
            {
                // All three are looked up before the test, so the report shows each of them rather
                // than only the first that is missing.
                var love = EntriesUnder(DataKeys.LoveListup);
                var stigmas = EntriesUnder(DataKeys.Stigmas);
                var characters = EntriesUnder(DataKeys.Characters);
                Insufficient(
                    "love listup: <{0}>, has stigmas: <{1}>, has characters: <{2}>",
                    love,
                    stigmas,
                    characters
                );
                if (!love || !stigmas || !characters)
                    return false;
                // Free means worn by no heroine and sitting in no slot.
                StigmaPacket[] free = [.. Stigmas.Where(stigma => stigma.PlayerUId == 0 && stigma.SlotNumber < 1)];
                (m_TargetStigma, m_TargetCharacter, m_TargetSlotNumber) = (null, null, 0);
                Insufficient("available equip stigmas: <{0}>", free.Length);
                var userLevel = Cached(DataKeys.UserLevel);
                var loveSets = Cached(DataKeys.LoveListup);
                // For each free stigma only the first suitable heroine is tried; if she has no
                // open slot, the search moves on to the next stigma, not to the next heroine.
                foreach (var stigma in free)
                {
                    var data = FindRow<StigmaData>(stigma.DatasetId);
                    // Suitable means the same colour and a grade no higher than the stigma's: a
                    // grade 4 heroine can take a grade 5 stigma, a grade 6 one cannot. A stigma or
                    // heroine without a row matches nothing.
                    var character = Cached(DataKeys.Characters)
                        .FirstOrDefault(character =>
                            FindRow<CharacterData>(character.DatasetId) is { } row
                            && data is not null
                            && character.Grade <= data.Grade
                            && row.ColorType == stigma.ColorType
                        );
                    if (character is null)
                        continue;
                    var slot = FindSlotNumber(character, userLevel, FindCurrentLoveLevel(character, loveSets));
                    if (slot == 0)
                        continue;
                    (m_TargetStigma, m_TargetCharacter, m_TargetSlotNumber) = (stigma, character, slot);
                    return true;
                }
                Insufficient(
                    "not found available mount stigma, user level: <{0}>, attracts: <{1}>, available stigmas: <{2}>",
                    userLevel,
                    loveSets.Length,
                    free.Length
                );
                return false;
            }
        }

        /// <summary>
        /// Gives 0 when the heroine has no row or no set carries her AttractID. Since the lowest
        /// entry of AttractLevels is 1, level 0 opens no slot and the stigma is skipped.
        /// </summary>
        static int FindCurrentLoveLevel(CharacterPacket character, AttractSegmentSet[] loveSets)
        {
            var attractId = FindRow<CharacterData>(character.DatasetId)?.AttractID;
            return loveSets.Where(set => set.AttractID == attractId).Select(set => set.AttractLevel).FirstOrDefault();
        }

        /// <summary>The first slot open at these levels that no stigma occupies on the heroine; 0 when none.</summary>
        public int FindSlotNumber(CharacterPacket character, int userLevel, int loveLevel)
        {
            // User level 20 and love level 12 open steps 0 to 2, since step 3 asks for love level
            // 21, so 101, 102 and 103 are looked at in that order. If the heroine already has a
            // stigma in 101, the answer is 102.
            var open = Enumerable
                .Range(0, SlotNumbers.Count)
                .Count(step => UserLevels[step] <= userLevel && AttractLevels[step] <= loveLevel);
            return SlotNumbers
                .Take(open)
                .FirstOrDefault(slot =>
                    !Stigmas.Any(stigma => stigma.SlotNumber == slot && stigma.PlayerUId == character.CharId)
                );
        }

        /// <summary>
        /// Relies on a condition that returned true, as both objects are used without a null test.
        /// Clearing them afterwards means that each send needs a new search.
        /// </summary>
        protected override void Implement()
        {
            CurrentNetworker.MountStigma(
                m_TargetCharacter!.CharId,
                m_TargetStigma!.StigmaUId,
                m_TargetSlotNumber,
                (_, r) => Trace(r, "none")
            );
            (m_TargetStigma, m_TargetCharacter, m_TargetSlotNumber) = (null, null, 0);
        }
    }

    /// <summary>
    /// Sells pieces from the front of the list; their number is random, the choice is not.
    /// </summary>
    public class SellEquipmentBehaviour : SendableBehaviour
    {
        List<ulong> m_SelectEquipments = [];

        public override string Method => "PUT";
        public override string Uri => "api/equipment/sell";

        public override bool Condition
        {
            get
            {
                if (!EntriesUnder(DataKeys.Equipments))
                    return false;
                var bound = Setting("stigma_disassemble_2");
                if (bound < 1)
                    return false;
                // A setting of 10 gives 1 to 9. The test for a bound below 1 has to come first,
                // since Next(1, 0) would throw. A list shorter than count is sent whole.
                var count = bound == 1 ? 1 : FreshRandom().Next(1, bound);
                m_SelectEquipments.Clear();
                m_SelectEquipments.AddRange(
                    Cached(DataKeys.Equipments).Take(count).Select(equipment => equipment.EquipId)
                );
                return m_SelectEquipments.Count > 0;
            }
        }

        protected override void Implement()
        {
            // Copied so that the trace counts this request's pieces even after the list has been
            // refilled.
            ulong[] sold = [.. m_SelectEquipments];
            CurrentNetworker.SellEquipment(
                sold,
                (_, r) => Trace(r, Describe("sell equipemnt count: <{0}>", sold.Length))
            );
        }
    }

    public class SellStigmaBehaviour : StigmaBehaviour
    {
        public override string Method => "POST";
        public override string Uri => "api/stigma/sell";
        public override bool Condition => AnyUnlocked();

        protected override void Implement() =>
            CurrentNetworker.SellStigma(DrawStigmas(), (_, _, r) => Trace(r, "none"));
    }

    public class SellStigmaPieceBehaviour : StigmaBehaviour
    {
        StigmaMaterialPacket? m_TargetPacket;

        public override string Method => "POST";
        public override string Uri => "api/stigma/piece/sell";

        public override bool Condition
        {
            get
            {
                var materials = EntriesUnder(DataKeys.StigmaMaterials);
                Insufficient("has stigma materials: <{0}>", materials);
                if (!materials)
                    return false;
                m_TargetPacket = null;
                // The target is looked for whether or not Probability hit, so a missing material
                // is reported either way; hit then decides the answer.
                var hit = Probability;
                Insufficient("hitProbability: <{0}>", hit);
                m_TargetPacket = Cached(DataKeys.StigmaMaterials).FirstOrDefault(material => material.Count > 0);
                if (m_TargetPacket is not null)
                    return hit;
                Insufficient("not found material count[count > 0]");
                return false;
            }
        }

        protected override void Implement()
        {
            // Keeps at least one piece when there are two or more: a Count of 10 gives 1 to 9 and
            // a Count of 2 gives 1. A single piece is sold outright.
            var count = m_TargetPacket!.Count <= 1 ? 1 : CurrentRandom.Next(1, m_TargetPacket.Count);
            CurrentNetworker.SellStigmaPiece(m_TargetPacket.DatasetId, count, (_, _, r) => Trace(r, "none"));
            m_TargetPacket = null;
        }
    }

    public class UnlockStigmaBehaviour : StigmaBehaviour
    {
        public override string Uri => "api/stigma/unlock";

        public override bool Condition
        {
            get
            {
                if (!HasStigmas())
                    return false;
                // Only the number matters here; Implement searches again, so its draw uses the
                // locks as they are at sending. ElementRandomAt relies on at least one target
                // being there.
                var locked = FindLockTargets().Length;
                var hit = Probability;
                Insufficient("has lock: <{0}>, hit probability: <{1}>", locked, hit);
                return hit && locked > 0;
            }
        }

        StigmaPacket[] FindLockTargets() => [.. Stigmas.Where(stigma => stigma.StigmaUId != 0 && stigma.Lock)];

        protected override void Implement() =>
            CurrentNetworker.UnlockStigma(ElementRandomAt(FindLockTargets()).StigmaUId, (_, r) => Trace(r, "none"));
    }

    /// <summary>
    /// Takes the first worn stigma out of its slot. Heroine, stigma and slot come from the one
    /// packet kept in m_TargetStigma, so they belong together.
    /// </summary>
    public class UnmountStigmaBehaviour : StigmaBehaviour
    {
        StigmaPacket? m_TargetStigma;

        public override string Uri => "api/stigma/unmount";

        public override bool Condition
        {
            get
            {
                var stigmas = EntriesUnder(DataKeys.Stigmas);
                var characters = EntriesUnder(DataKeys.Characters);
                Insufficient("has stigmas: <{0}>, has characters: <{1}>", stigmas, characters);
                if (!stigmas || !characters)
                    return false;
                // Both signs are required: a heroine's id and a slot above 0.
                m_TargetStigma = Stigmas.FirstOrDefault(stigma => stigma.PlayerUId != 0 && stigma.SlotNumber > 0);
                if (m_TargetStigma is null)
                {
                    Insufficient("not found mounted target");
                    return false;
                }
                if (FindRow<StigmaData>(m_TargetStigma.DatasetId) is not { } data)
                    return false;
                var gold = Cached(DataKeys.UserSoftCoin);
                Insufficient("unmount cost: <{0}>, user gold: <{1}>", data.Unmount, gold);
                // A negative price passes whatever the gold, and gold equal to the price is
                // enough: 300 against 300 passes, 299 does not.
                return data.Unmount < 0 || data.Unmount <= gold;
            }
        }

        protected override void Implement() =>
            CurrentNetworker.UnmountStigma(
                m_TargetStigma!.PlayerUId,
                m_TargetStigma.StigmaUId,
                m_TargetStigma.SlotNumber,
                (_, r) => Trace(r, "none")
            );
    }
}
