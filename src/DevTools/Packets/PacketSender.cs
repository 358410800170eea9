/*
 * Drives the game's networking layer by hand, one request per press of Send. OnAwake fills the
 * list and, in step with it, m_Entries; OnStart gives the networker its addresses and starts it. A
 * choice in the list sets m_SelectedItem, and OnSend maps that to one request method, which reads
 * its fields and calls Networker. Replied builds the callback for the reply: it logs a failure, or
 * runs the given dumps of the cache. The request methods are public, so they can also be called
 * without the list.
 */
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Startup;

namespace Quillane.DevTools;

/// <summary>
/// Sends one request of the game or the cheat server at a time, chosen from a list, and answers every reply with dumps
/// of the cached state in the log. The request values are the fields below, which the scene sets.
/// </summary>
public sealed partial class PacketSender : CommonScene
{
    public const string SceneName = "PacketSender";
    /// <summary>
    /// Has to match the key under which the developer sign-in stores the id.
    /// </summary>
    const string UserIdKey = "userid";
    /// <summary>
    /// Shared by the begin, reward and end requests, so that the three concern the same stage.
    /// </summary>
    const int FirstStage = 10101;

    /// <summary>
    /// Its Items and m_Entries run in parallel: the entry at index i of one belongs to index i of
    /// the other.
    /// </summary>
    public DropDown m_PopupList = null!;
    /// <summary>
    /// Layout overwrites both addresses, and OnStart copies them to the networker. A change after
    /// that does not reach it from here.
    /// </summary>
    public string ServerAddress = "";
    public string CheatAddress = "";

    public int[] SellCharacterIds = [];
    /// <summary>
    /// Used by both the lock and the unlock request, so one setting serves to lock a character and
    /// release it again.
    /// </summary>
    public int LockCharacterId;
    public int EnhanceCharacterId;
    /// <summary>
    /// The material lists are unsigned and are widened as they stand, while the single ids are
    /// signed and go through Id.
    /// </summary>
    public uint[] EnhanceCharacterMaterialIds = [];
    public int UpgradeCharacterId;
    public uint[] UpgradeMaterialIds = [];
    public uint[] UpgradeStigmaMaterialIds = [];
    public int LevelupSkillId;
    /// <summary>
    /// The character whose skill is raised; it is sent after the skill id and the target level.
    /// </summary>
    public int LevelupSkillPlayerId;
    public int LevelupTargetSkillLevel = 1;
    public int[] SellEquipmentIds = [];
    public int LockEquipmentId;

    /// <summary>0 weapon, 1 armor, 2 necklace, 3 ring.</summary>
    public int ExtendEquipType;

    public int EnhanceEquipmentId;
    public uint[] EnhanceEquipmentMaterialIds = [];
    public int UpgradeEquipmentId;
    public uint[] UpgradeEquipmentMaterialIds = [];
    /// <summary>
    /// The character and its four items go out in one request, so an item field left at 0 is sent
    /// as id 0.
    /// </summary>
    public int MountCharacterId;
    public int MountWeaponId;
    public int MountArmorId;
    public int MountNecklaceId;
    public int MountRingId;

    /// <summary>A row of the limiter table.</summary>
    public int LimiterId;

    /// <summary>An owned limiter.</summary>
    public int BindLimiterId;

    /// <summary>
    /// Handed to the networker as this very array, without the widening that the character and
    /// equipment ids get.
    /// </summary>
    public int[] LevelupAttibuteIds = [];

    /// <summary>A catalogue item of the shop tables.</summary>
    public int StoreItemId;

    public int CreateCharacterDatasetId;
    public int CreateCharacterDatasetLevel = 1;
    public int CreateCharacterDatasetGrade = 1;
    public int CreateEquipmentDatasetId;
    public int CreateEquipmentDatasetLevel = 1;
    public int CreateEquipmentDatasetGrade = 1;
    public int SoftCoinAmount = 100;
    public int HardCoinAmount = 10;
    public int EnergyAmount = 20;
    /// <summary>
    /// The level, the experience and the five slot counts travel together. To change only the level
    /// to 10, the request still carries experience 0 and 30 for each kind of slot, unless those
    /// fields are set too.
    /// </summary>
    public int UserLevel = 1;
    public int UserExp;
    public int SlotCharacter = 30;
    public int SlotWeapon = 30;
    public int SlotArmor = 30;
    public int SlotNecklace = 30;
    public int SlotRing = 30;
    /// <summary>
    /// Id, level and experience are sent as one set, so a CharExp left at 0 goes out as 0 along
    /// with a new level.
    /// </summary>
    public int CharId;
    public int CharLevel = 1;
    public int CharExp;
    public int EquipId;
    public int EquipLevel = 1;
    public int EquipExp;
    public int AttractSoulmateGroupId;
    public int AttractSoulmatePoint;
    /// <summary>
    /// Both lists go into the same recreate request; one left empty is sent as an empty array.
    /// </summary>
    public int[] CharIds = [];
    public int[] EquipIds = [];

    /// <summary>
    /// Until a choice is made in the list, Send signs in.
    /// </summary>
    PacketType m_SelectedItem = PacketType.signin;

    /// <summary>The list's entries, in the list's order.</summary>
    readonly List<PacketType> m_Entries = [];

    public PacketType SelectedItem => m_SelectedItem;

    static Networker Net => Networker.Do;

    /// <summary>The user id that the developer sign-in stored.</summary>
    static int StoredUserId => PrefsStore.GetInt(UserIdKey);

    /// <summary>
    /// Goes through uint so that the upper 32 bits stay zero: a stored -1 becomes 4294967295 here,
    /// where Id would give 18446744073709551615. The cheat requests use this value.
    /// </summary>
    static ulong UserId => unchecked((uint)StoredUserId);

    protected override void OnAwake()
    {
        base.OnAwake();
        // Both lists are emptied together, because leftovers in just one of them would shift every
        // index against the other.
        m_PopupList.Items.Clear();
        m_Entries.Clear();
        // GetValues sorts by the members' unsigned numeric values, not by their place in the
        // source, and that is the order of the list.
        foreach (var type in Enum.GetValues<PacketType>())
        {
            // The label decides whether a member is offered: one with an empty label is left out
            // of the list.
            var label = StringEnum.GetStringValue(type);
            if (label.Length == 0)
                continue;
            // Both additions come after the skip. If the third of four members has no label, the
            // fourth gets index 2 in both lists.
            m_PopupList.Items.Add(label);
            m_Entries.Add(type);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The addresses go in before Init, so that nothing it starts can use earlier ones.
        Net.Requester.Address = ServerAddress;
        Net.Cheater.Address = CheatAddress;
        Net.Init(true, true);
        ShowAddresses();
    }

    /// <summary>
    /// An index outside m_Entries, such as the -1 that IndexOf gives Select for an unlisted type,
    /// keeps the previous choice.
    /// </summary>
    public void OnPopupListValueChanged()
    {
        Debug.LogFormat("OnPopupListValueChanged {0}", m_PopupList.Value);
        // Separators share one label, and any of them stands for all: none sends anything.
        if (m_PopupList.Index is >= 0 and var index && index < m_Entries.Count)
            m_SelectedItem = m_Entries[index];
    }

    /// <summary>Chooses an entry as the list would.</summary>
    public void Select(PacketType type) => m_PopupList.Index = m_Entries.IndexOf(type);

    public void OnSend()
    {
        // There is no default case, so a type without one, such as a separator, is ignored
        // silently. A new member with a label appears in the list by itself but sends nothing
        // until it has a case here. The choice is kept after sending, so a second press repeats
        // the request.
        switch (m_SelectedItem)
        {
            case PacketType.signin:
                SendSignin();
                break;
            case PacketType.beginbattle:
                SendBeginBattle();
                break;
            case PacketType.battlereward:
                SendBattleReward();
                break;
            case PacketType.endbattle:
                SendEndBattle();
                break;
            case PacketType.listupstage:
                ListupStage();
                break;
            case PacketType.chargeenergy:
                ChargeEnergy();
                break;
            case PacketType.enhancecharacter:
                EnhanceCharacter();
                break;
            case PacketType.upgradecharacter:
                UpgradeCharacter();
                break;
            case PacketType.extendcharacter:
                ExtendCharacter();
                break;
            case PacketType.listupcharacter:
                ListupCharacter();
                break;
            case PacketType.lockcharacter:
                LockCharacter();
                break;
            case PacketType.unlockcharacter:
                UnlockCharacter();
                break;
            case PacketType.sellcharacter:
                SellCharacter();
                break;
            case PacketType.levelupskill:
                LevelupSkill();
                break;
            case PacketType.enhanceequipment:
                EnhanceEquipment();
                break;
            case PacketType.upgradeequipment:
                UpgradeEquipment();
                break;
            case PacketType.extendequipment:
                ExtendEquipment();
                break;
            case PacketType.listupequipment:
                ListupEquipment();
                break;
            case PacketType.lockequipment:
                LockEquipment();
                break;
            case PacketType.unlockequipment:
                UnlockEquipment();
                break;
            case PacketType.sellequipment:
                SellEquipment();
                break;
            case PacketType.mountequipment:
                MountEquipment();
                break;
            case PacketType.listuplimiter:
                ListupLimiter();
                break;
            case PacketType.purchaselimiter:
                PurchaseLimiter();
                break;
            case PacketType.bindlimiter:
                BindLimiter();
                break;
            case PacketType.listupvantorelattribute:
                ListupVantorelAttribute();
                break;
            case PacketType.levelupvantorelattribute:
                LevelupVantorelAttribute();
                break;
            case PacketType.resetvantorelattribute:
                ResetVantorelAttribute();
                break;
            case PacketType.buyproduct:
                BuyProductIapQuery();
                break;
            case PacketType.stigmaListUp:
                ListupStigma();
                break;
            case PacketType.cheatcreatecharacter:
                CreateCharacterCheat();
                break;
            case PacketType.cheatcreateequipment:
                CreateEquipmentCheat();
                break;
            case PacketType.cheatitemsoftcoin:
                ItemSoftCoinCheat();
                break;
            case PacketType.cheatitemhardcoin:
                ItemHardCoinCheat();
                break;
            case PacketType.cheatitemenergy:
                ItemEnergyCheat();
                break;
            case PacketType.cheatrecreatealluser:
                RecreateAllCheat();
                break;
            case PacketType.cheatrecreate:
                RecreateCheat();
                break;
            case PacketType.cheatcontroluserinfo:
                ControlUserInfoCheat();
                break;
            case PacketType.cheatcontrolcharacterinfo:
                ControlCharacterInfoCheat();
                break;
            case PacketType.cheatcontrolequipmentinfo:
                ControlEquipmentInfoCheat();
                break;
            case PacketType.cheatattractsoulmate:
                AttractSoulmateCheat();
                break;
        }
    }

    public void SendSignin()
    {
        // Checked before the cast below, which would turn -1 into 4294967295. An id of 0 passes.
        if (StoredUserId < 0)
        {
            Debug.LogWarningFormat("signin needs a stored user id of 0 or more, not {0}.", StoredUserId);
            return;
        }
        Net.Signin((uint)StoredUserId, Replied("signin", PrintUserInfo, PrintCharacterSegments));
    }

    /// <summary>
    /// The reply also carries a uint, which the generic Replied drops; the battle players are read
    /// from the cache instead.
    /// </summary>
    public void SendBeginBattle() =>
        Net.BeginBattle(
            FirstStage,
            0,
            TutorialManager.BattleFreeID(),
            0,
            0,
            false,
            Replied<uint>("begin battle", PrintUserInfo, PrintBattlePlayerInfos)
        );

    /// <summary>
    /// Independent of the other battle requests: nothing here checks that a battle was begun, so
    /// the order of sending is up to the user.
    /// </summary>
    public void SendBattleReward() => Net.BattleReward(FirstStage, 1, 0, 0, Replied("battle reward", PrintUserInfo));

    public void SendEndBattle() => Net.EndBattle(FirstStage, Replied("end battle", PrintUserInfo));

    public void ListupStage() => Net.ListupStage(Replied("listup stage", PrintStages));

    public void ChargeEnergy() => Net.ChargeEnergy(Replied("charge energy", PrintUserInfo));

    public void EnhanceCharacter() =>
        Net.EnhanceCharacter(
            Id(EnhanceCharacterId),
            Ids(EnhanceCharacterMaterialIds),
            Replied("enhance character", PrintUserInfo, PrintCharacterSegments)
        );

    /// <summary>
    /// The ordinary and the stigma materials stay in separate lists, in this order; both have the
    /// same type, so the compiler would not notice a swap.
    /// </summary>
    public void UpgradeCharacter() =>
        Net.UpgradeCharacter(
            Id(UpgradeCharacterId),
            Ids(UpgradeMaterialIds),
            Ids(UpgradeStigmaMaterialIds),
            Replied<CharacterPacket?>("upgrade character", PrintUserInfo, PrintCharacterSegments)
        );

    /// <summary>
    /// The number of character slots is among the values that PrintUserInfo logs, so the user line
    /// alone shows the change.
    /// </summary>
    public void ExtendCharacter() => Net.ExtendCharacter(Replied("extend character", PrintUserInfo));

    public void ListupCharacter() =>
        Net.ListupCharacter(Replied("listup character", PrintUserInfo, PrintCharacterSegments));

    public void LockCharacter() =>
        Net.LockCharacter(Id(LockCharacterId), Replied("lock character", PrintUserInfo, PrintCharacterSegments));

    public void UnlockCharacter() =>
        Net.UnlockCharacter(Id(LockCharacterId), Replied("unlock character", PrintUserInfo, PrintCharacterSegments));

    /// <summary>
    /// An empty SellCharacterIds is not caught here and goes out as a request with no ids.
    /// </summary>
    public void SellCharacter() =>
        Net.SellCharacter(Ids(SellCharacterIds), Replied("sell character", PrintUserInfo, PrintCharacterSegments));

    /// <summary>Its failure line is the upgrade's.</summary>
    public void LevelupSkill() =>
        Net.LevelupSkill(
            Id(LevelupSkillId),
            LevelupTargetSkillLevel,
            Id(LevelupSkillPlayerId),
            Replied("upgrade character", PrintUserInfo, PrintCharacterSegments)
        );

    public void EnhanceEquipment() =>
        Net.EnhanceEquipment(
            Id(EnhanceEquipmentId),
            Ids(EnhanceEquipmentMaterialIds),
            Replied("enhance equipment", PrintUserInfo, PrintEquipmentSegments)
        );

    public void UpgradeEquipment() =>
        Net.UpgradeEquipment(
            Id(UpgradeEquipmentId),
            Ids(UpgradeEquipmentMaterialIds),
            Replied("upgrade equipment", PrintUserInfo, PrintEquipmentSegments)
        );

    /// <summary>
    /// The cast does not check the range: a 7 in ExtendEquipType would be sent as an EquipmentType
    /// of value 7.
    /// </summary>
    public void ExtendEquipment() =>
        Net.ExtendEquipment((EquipmentType)ExtendEquipType, Replied("extend equipment", PrintUserInfo));

    public void ListupEquipment() =>
        Net.ListupEquipment(Replied("listup equipment", PrintUserInfo, PrintEquipmentSegments));

    /// <summary>The lock id travels as a 32-bit unsigned id.</summary>
    public void LockEquipment() =>
        Net.LockEquipment(
            unchecked((uint)LockEquipmentId),
            Replied("lock equipment", PrintUserInfo, PrintEquipmentSegments)
        );

    public void UnlockEquipment() =>
        Net.UnlockEquipment(
            unchecked((uint)LockEquipmentId),
            Replied("unlock equipment", PrintUserInfo, PrintEquipmentSegments)
        );

    public void SellEquipment() =>
        Net.SellEquipment(Ids(SellEquipmentIds), Replied("sell equipment", PrintUserInfo, PrintEquipmentSegments));

    /// <summary>The arena set is the same as the story set. The reply's dumps are of the characters.</summary>
    public void MountEquipment() =>
        Net.MountEquipment(
            Id(MountCharacterId),
            Id(MountWeaponId),
            Id(MountArmorId),
            Id(MountNecklaceId),
            Id(MountRingId),
            Id(MountWeaponId),
            Id(MountArmorId),
            Id(MountNecklaceId),
            Id(MountRingId),
            Replied<EquipmentPacket[]>("mount equipment", PrintUserInfo, PrintCharacterSegments)
        );

    public void ListupLimiter() => Net.ListupLimiter(Replied("listup limiter", PrintUserInfo, PrintLimiterSegments));

    /// <summary>
    /// LimiterId names a table row and is passed as an int, while BindLimiter sends the id of an
    /// owned limiter, widened by Id.
    /// </summary>
    public void PurchaseLimiter() =>
        Net.PurchaseLimiter(LimiterId, Replied("purchase limiter", PrintUserInfo, PrintLimiterSegments));

    /// <summary>
    /// Logs only the user's values; the limiter dump is not part of this reply.
    /// </summary>
    public void BindLimiter() => Net.BindLimiter(Id(BindLimiterId), Replied("bind limiter", PrintUserInfo));

    public void ListupVantorelAttribute() =>
        Net.ListupVantorelAttribute(
            Replied("listup vantorel attribute", PrintUserInfo, PrintVantorelAttributeSegments)
        );

    public void LevelupVantorelAttribute() =>
        Net.LevelupVantorelAttribute(
            LevelupAttibuteIds,
            Replied("levelup vantorel attribute", PrintUserInfo, PrintVantorelAttributeSegments)
        );

    public void ResetVantorelAttribute() =>
        Net.ResetVantorelAttribute(Replied("reset vantorel attribute", PrintUserInfo, PrintVantorelAttributeSegments));

    /// <summary>One item, with an empty transaction and receipt, as if bought in the one store that needs none.</summary>
    public void BuyProductIapQuery()
    {
        // Captured by the last dump and filled by the callback below. It is local to the call, so
        // two purchases under way do not overwrite each other's product.
        BuyProductPacket bought = default;
        var handle = Replied(
            "buy product ",
            PrintEquipmentSegments,
            PrintCharacterSegments,
            PrintUserInfo,
            () =>
            {
                // Runs after the three cache dumps, so the product lines are missing if one of
                // those throws.
                Debug.LogFormat("buy product type: {0}", bought.ProductID);
                Debug.LogFormat("buy product value: {0}", bought.ProductValue);
            }
        );
        // The generic Replied would drop the product, hence the callback of its own, which keeps
        // it and then passes the rest to the plain handler.
        Net.BuyProductIapQuery(
            StoreItemId,
            1,
            "",
            IapPlatformType.OneStore,
            new IapReceiptPacket(),
            (ok, product, response) =>
            {
                // Must be stored before handle runs, since handle calls the dump that reads it at
                // once.
                bought = product;
                handle(ok, response);
            }
        );
    }

    /// <summary>
    /// Has no dumps, so this handler logs a failure but writes nothing on success.
    /// </summary>
    public void ListupStigma() => Net.ListupStigma(Replied("stigma listup"));

    /// <summary>
    /// Like the other cheats, it names its user by the stored id, read anew at each call, so an id
    /// stored in the meantime is used without reopening the screen.
    /// </summary>
    public void CreateCharacterCheat() =>
        Net.CreateCharacterCheat(
            UserId,
            CreateCharacterDatasetId,
            CreateCharacterDatasetLevel,
            CreateCharacterDatasetGrade,
            Replied("cheat create character", PrintCharacterSegments)
        );

    public void CreateEquipmentCheat() =>
        Net.CreateEquipmentCheat(
            UserId,
            CreateEquipmentDatasetId,
            CreateEquipmentDatasetLevel,
            CreateEquipmentDatasetGrade,
            Replied("cheat create equipment", PrintEquipmentSegments)
        );

    public void ItemSoftCoinCheat() =>
        Net.ItemSoftCoinCheat(UserId, SoftCoinAmount, Replied("cheat item softcoin", PrintUserInfo));

    public void ItemHardCoinCheat() =>
        Net.ItemHardCoinCheat(UserId, HardCoinAmount, Replied("cheat item hardcoin", PrintUserInfo));

    public void ItemEnergyCheat() =>
        Net.ItemEnergyCheat(UserId, EnergyAmount, Replied("cheat item energy", PrintUserInfo));

    /// <summary>
    /// Sends only the user id, whereas RecreateCheat also lists the characters and items concerned.
    /// </summary>
    public void RecreateAllCheat() =>
        Net.RecreateAllCheat(UserId, Replied("cheat recreate all", PrintCharacterSegments, PrintEquipmentSegments));

    public void RecreateCheat() =>
        Net.RecreateCheat(
            UserId,
            Ids(CharIds),
            Ids(EquipIds),
            Replied("cheat recreate", PrintCharacterSegments, PrintEquipmentSegments)
        );

    /// <summary>
    /// Seven ints follow the user id and are matched by position alone, so two of them swapped
    /// would still compile.
    /// </summary>
    public void ControlUserInfoCheat() =>
        Net.ControlUserInfoCheat(
            UserId,
            UserLevel,
            UserExp,
            SlotCharacter,
            SlotWeapon,
            SlotArmor,
            SlotNecklace,
            SlotRing,
            Replied("cheat control userinfo", PrintUserInfo)
        );

    /// <summary>The experience travels in the request's grade.</summary>
    public void ControlCharacterInfoCheat() =>
        Net.ControlCharacterInfoCheat(
            UserId,
            Id(CharId),
            CharLevel,
            CharExp,
            Replied("cheat control characterinfo", PrintCharacterSegments)
        );

    /// <summary>
    /// Takes its values in the same order as the character cheat: user, id, level, experience.
    /// </summary>
    public void ControlEquipmentInfoCheat() =>
        Net.ControlEquipmentInfoCheat(
            UserId,
            Id(EquipId),
            EquipLevel,
            EquipExp,
            Replied("cheat control equipmentinfo", PrintEquipmentSegments)
        );

    /// <summary>
    /// The group id is sent as an int, without Id, and the result is logged as the character list.
    /// </summary>
    public void AttractSoulmateCheat() =>
        Net.AttractSoulmateCheat(
            UserId,
            AttractSoulmateGroupId,
            AttractSoulmatePoint,
            Replied("cheat attract soulmate", PrintCharacterSegments)
        );

    /// <summary>
    /// Widens with the sign: 5 stays 5, but -1 becomes 18446744073709551615. The unchecked keeps a
    /// negative id from throwing even in a build that checks overflow.
    /// </summary>
    static ulong Id(int id) => unchecked((ulong)id);

    /// <summary>
    /// Keeps order and duplicates, and gives an empty array for an empty list.
    /// </summary>
    static ulong[] Ids(IEnumerable<int> ids) => [.. ids.Select(Id)];

    /// <summary>
    /// Widens without a sign, so 4294967295 keeps its value. The overload is chosen by the element
    /// type of the field.
    /// </summary>
    static ulong[] Ids(IEnumerable<uint> ids) => [.. ids.Select(id => (ulong)id)];

    /// <summary>A fresh handler for one reply: its failure line, or its dumps until one fails.</summary>
    static ReplyCallback Replied(string stem, params Action[] dumps) =>
        (ok, _) =>
        {
            // On a failure the dumps are skipped, so the log does not show old cached values as if
            // they were the reply's.
            if (!ok)
            {
                Debug.LogError($"{stem} request is failure.");
                return;
            }
            // The try encloses the whole loop: if PrintUserInfo throws after a sign-in,
            // PrintCharacterSegments does not run. The exception ends here as a warning and does
            // not reach the networker's code that called back.
            try
            {
                foreach (var dump in dumps)
                    dump();
            }
            catch (Exception exception)
            {
                Debug.LogWarningFormat("{0} exception. [{1}]", stem, exception.Message);
            }
        };

    /// <summary>The same for an operation that also hands over a value, which the sender does not use.</summary>
    static ReplyCallback<T> Replied<T>(string stem, params Action[] dumps)
    {
        // Builds the plain handler once, then adapts the signature: the middle argument is
        // dropped, while ok and the response are passed on.
        var handle = Replied(stem, dumps);
        return (ok, _, response) => handle(ok, response);
    }
}
