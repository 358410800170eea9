using protocols;
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Story;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Characters;

/// <summary>One character card: an owned character as the server reports it, or a preview of a table row.</summary>
/// <remarks>
/// A new level or grade means a new model. Without a row, whatever would be read from one is 0 or empty.
/// </remarks>
public sealed partial class CharacterInformation : IInventoryInformation
{
    [OutlivesReset("The blank row that stands for a missing one; nothing writes to it.")]
    static readonly CharacterData NoRow = new();

    bool m_Dispatch;
    float m_LimitPercent;
    CharacterExpData? m_CharacterExpData;
    CharacterGradeValueData? m_CharacterGradeValueData;
    CharacterStatsUpData? m_StatsUpData;

    /// <summary>A preview of a character that the player need not own.</summary>
    public CharacterInformation(int characterID, int characterGrade, int characterLevel)
    {
        (CharacterData, Grade, Level) = (characterID.FindCharacterData(), characterGrade, characterLevel);
        InitExtraData();
    }

    public CharacterInformation(CharacterPacket characterInfo) => InitOwned(characterInfo);

    /// <summary>The owned character with that unique id; an empty model when there is none.</summary>
    public CharacterInformation(ulong id)
    {
        if (Networker.Data.Find(DataKeys.Characters).FirstOrDefault(owned => owned.CharId == id) is { } packet)
            InitOwned(packet);
    }

    /// <summary>
    /// The same character for a screen that comes back to her: a preview as it was, an owned one as the server last
    /// told of her, or null once she is no longer the player's.
    /// </summary>
    public static CharacterInformation? ReadAgain(CharacterInformation kept) =>
        kept.UniqueId == 0 ? kept
        : new CharacterInformation(kept.UniqueId) is { UniqueId: > 0 } owned ? owned
        : null;

    public CharacterInformation(CollectionPacket characterInfo)
        : this((ulong)characterInfo.CharID, characterInfo.CharID, characterInfo.CharGrade, characterInfo.CharLevel) { }

    public CharacterInformation(BattlePlayerPacket battlePlayerInfo)
        : this(battlePlayerInfo.CharId, battlePlayerInfo.DatasetId, battlePlayerInfo.Grade, battlePlayerInfo.Level) { }

    public CharacterInformation(CarnivalCharacterSegment characterInfo)
        : this(characterInfo.CharUID, characterInfo.DatasetID, characterInfo.Grade, characterInfo.Level) =>
        Limit = characterInfo.LimitBreak;

    /// <summary>A preview at the row's own level and grade.</summary>
    public CharacterInformation(ICharacterData? characterData)
    {
        InitFromRow(characterData);
        InitExtraData();
    }

    /// <summary>Only what the reply describes: the first draw comes before the tables are loaded.</summary>
    public CharacterInformation(SoulmateCharacterInfo info) => InitFromRow(info.Data);

    /// <summary>A preview of the same row, at the row's level and grade rather than the source's.</summary>
    public CharacterInformation(CharacterInformation characterInformation)
        : this(characterInformation.CharacterData) { }

    CharacterInformation(ulong id, int characterID, int grade, int level)
    {
        (UniqueId, CharacterData, Grade, Level) = (id, characterID.FindCharacterData(), grade, level);
        InitExtraData();
    }

    public ulong UniqueId { get; private set; }
    public ICharacterData? CharacterData { get; private set; }
    public int Level { get; private set; }
    public int Grade { get; private set; } = 1;

    /// <summary>Within the current level.</summary>
    public int EXP { get; private set; }
    public int CurrentHP { get; private set; }
    public int CurrentCostumeHP { get; private set; }

    /// <summary>The number of limit breaks.</summary>
    public int Limit { get; set; }
    public bool Selected { get; set; }

    /// <summary>Listed by a list in sell mode.</summary>
    public bool IsSellMode { get; set; }
    public bool Lock { get; set; }

    /// <summary>Whether she is in a deck.</summary>
    public bool Use { get; set; }
    public bool New { get; set; }

    /// <summary>Whether she is out on dispatch, which does not keep her from the abyss.</summary>
    public bool Dispatch
    {
        get => m_Dispatch && BattleFormationScene.SceneType != eBattleFormationSceneType.AbyssMode;
        set => m_Dispatch = value;
    }

    /// <summary>
    /// Whether she is out on dispatch, on every screen: <see cref="Dispatch"/> reads false for as long as the abyss's
    /// formation type stays set, also after the player has left it.
    /// </summary>
    public bool IsOutOnMission => m_Dispatch;

    /// <summary>Where <see cref="BattleDeck"/> stands among the player's decks, -1 without one.</summary>
    public int BattleDeckIndex { get; private set; } = -1;

    /// <summary>The first deck that holds her.</summary>
    public BattleDeckPacket? BattleDeck { get; private set; }
    public CharacterSkillInformation[] SkillInformations { get; private set; } = [];

    /// <summary>Whether she represents the player.</summary>
    public bool Leader =>
        Networker.Data.HasEntry(DataKeys.UserRepresentId) && Networker.Data.Find(DataKeys.UserRepresentId) == UniqueId;

    public int CharacterId => Row.ID;
    public string Name => Row.Name.FindDescription();
    public string NickName => Row.EngName.FindDescription();
    public int Attribute => Row.Element;
    public int Element => Row.Element;
    public int Job => Row.Job;
    public string JobToString => CharacterData?.JobToString() ?? "";
    public int ArousalType => Row.Arousal;
    public int ArousalLevel => Row.ArousalGrade;
    public bool IsArousal => Row.Arousal > (int)eArousalType.Normal;
    public bool PossibleArousal => Row.RealArousalID > 0 || Row.NewArousalID > 0;
    public bool IsBest => Row.Best == 1;

    /// <summary>Her stigma colour.</summary>
    public int ColorType => Row.ColorType;
    public int SpecialCheck => Row.SpecialCheck;
    public eCharacterCardType CardType => (eCharacterCardType)Row.SpecialCheck;

    /// <summary>The experience that it takes to leave the current level.</summary>
    public int NeedEXP => m_CharacterExpData?.Exp ?? 0;
    public float MaterialExpRate => m_CharacterExpData?.MaterialExp ?? 0f;
    public int MaxLevel => m_CharacterGradeValueData?.MaxLevel ?? 0;
    public int MaterialCost => m_CharacterGradeValueData?.MaterialUsedGold ?? 0;
    public int NeedPrefermentMaterialCount => m_CharacterGradeValueData?.UpGradeChar ?? 0;
    public int PrefermentCost => m_CharacterGradeValueData?.UpGradeGold ?? 0;
    public int NeedPrefermentStigmaCount => m_CharacterGradeValueData?.UpGradeStigma ?? 0;

    ICharacterData Row => CharacterData ?? NoRow;

    public int FindNeedExp(int level) => CharacterGrowth.ExpRow(DataStorage.Store, Row, Grade, level)?.Exp ?? 0;

    public SkillData? FindLeaderSkillData() =>
        SkillInformations
            .Where(skill => skill.SkillType == (int)eSkillType.PassiveSkill)
            .Select(skill => DataStorage.Find<SkillData>(skill.SkillDatasetId))
            .FirstOrDefault(row => row is { LeaderCheck: 1 });

    void InitFromRow(ICharacterData? row)
    {
        if (row is not null)
            (CharacterData, Level, Grade) = (row, row.Level, row.Grade);
    }

    void InitOwned(CharacterPacket packet)
    {
        (UniqueId, Level, Grade, EXP) = (packet.CharId, packet.Level, packet.Grade, packet.Exp);
        (Limit, Lock, Dispatch, New) = (packet.LimitBreak, packet.Lock, packet.Dispatch, packet.New);
        (CurrentHP, CurrentCostumeHP) = (packet.HpRemain, packet.CpRemain);
        CharacterData = packet.DatasetId.FindCharacterData();
        FindBattleDeck();
        InitExtraData(packet);
    }

    void FindBattleDeck()
    {
        var decks = Networker.Data.FindOrEmpty(DataKeys.UserBattleDecks);
        BattleDeckIndex = Array.FindIndex(
            decks,
            deck =>
                deck.DeckType
                    is DeckType.Normal
                        or DeckType.Battle
                        or DeckType.Defence
                        or DeckType.Abyss
                        or DeckType.Raid
                && deck.CharIds.Contains(UniqueId)
        );
        BattleDeck = decks.ElementAtOrDefault(BattleDeckIndex);
        Use = BattleDeck is not null;
    }

    void InitExtraData(CharacterPacket? packet = null)
    {
        if (CharacterData is not { } row)
            return;

        var tables = DataStorage.Store;
        m_StatsUpData = CharacterGrowth.StatsUpRow(tables, row, Grade);
        m_CharacterExpData = CharacterGrowth.ExpRow(tables, row, Grade, Level);
        m_CharacterGradeValueData = CharacterGrowth.GradeRow(tables, row, Grade);
        SkillInformations = packet is null
            ? [.. CharacterSkills.Of(row).Select(slot => new CharacterSkillInformation(slot.Type, slot.RowId, Grade))]
            : [.. packet.SkillInfos.OfType<BattleSkillPacket>().Select(skill => new CharacterSkillInformation(skill))];
        ReloadEquipment();
        LoadStigmas();
        m_LimitPercent = CharacterGrowth.LimitPercent(tables);
    }
}
