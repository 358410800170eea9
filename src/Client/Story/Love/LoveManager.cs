using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Story;

/// <summary>Holds every heroine's love data, and answers the rest of the game's questions about love mode.</summary>
public static partial class LoveManager
{
    public const int MaxLevel = 50;
    public const int MaxState = 5;
    public const int MaxStigmataType = 8;

    static readonly string[] StigmataTypes =
    [
        "attack",
        "defense",
        "hp",
        "costume_attack",
        "costume_defense",
        "debuff_resist",
        "vantorel_resist",
        "critical_rate",
    ];

    /// <summary>By attract id.</summary>
    public static readonly Dictionary<int, LoveInfo> LoveInfos = [];

    /// <summary>The heroine who is open in love mode; she stays set after it is left.</summary>
    public static LoveInfo? CurrentLoveInfo;

    static readonly List<string> m_StateTexts = [];
    static readonly List<string> m_StigmataTypeTexts = [];

    /// <summary>Makes love mode skip its opening greeting, once.</summary>
    public static bool IsEnterFromSubWorldMap;
    public static LoveTalkPointInfo? TalkPointInfo;

    /// <summary>The dialogue to play next, 0 for none.</summary>
    public static int EventDialogID;

    static LoveManager() =>
        Runtime.Defaults(() =>
        {
            LoveInfos.Clear();
            m_StateTexts.Clear();
            m_StigmataTypeTexts.Clear();
            (CurrentLoveInfo, TalkPointInfo, IsEnterFromSubWorldMap, EventDialogID) = (null, null, false, 0);
        });

    /// <summary>Looks up the names of the states and of the stigmata kinds; the tables must be loaded.</summary>
    public static void InitData()
    {
        m_StateTexts.Clear();
        for (var state = 1; state <= MaxState; state++)
            AddListString(m_StateTexts, $"attract_level_{state}");

        m_StigmataTypeTexts.Clear();
        foreach (var type in StigmataTypes)
            AddListString(m_StigmataTypeTexts, $"attract_stigmata_ability_{type}");
    }

    public static void AddListString(List<string> list, string key) => list.Add(key.FindDescription());

    /// <summary>Replaces <see cref="LoveInfos"/> with the heroines of the last list-up.</summary>
    /// <exception cref="ArgumentException">The reply names a heroine twice.</exception>
    public static void RebuildLoveInfos()
    {
        LoveInfos.Clear();
        foreach (var set in Networker.Data.Find(DataKeys.LoveListup))
        {
            List<int> costumes = [.. set.GetCostumeVersionsArray() ?? []];
            LoveInfos.Add(
                set.AttractID,
                new(set.AttractID, set.AttractState, set.AttractLevel, set.AttractExp, set.CostumeVersionID, costumes)
            );
        }
    }

    public static void ApplyLoveInfos(LoveInfo info) => LoveInfos[info.AttractID] = info;

    public static void ApplyCurrentLoveInfo(int attractID) =>
        CurrentLoveInfo = LoveInfos.GetValueOrDefault(attractID) ?? CurrentLoveInfo;

    public static void UpdateCurrentLoveInfo(int attractID, int state, int level, int exp)
    {
        if (!LoveInfos.TryGetValue(attractID, out var info))
            return;

        (info.State, info.Level, info.Exp) = (state, level, exp);
        CurrentLoveInfo = info;
    }

    public static int FindAttractID(int characterID)
    {
        if (characterID.FindCharacterData() is { } row)
            return row.AttractID;

        Debug.LogFormat("not exist characterID: {0}", characterID);
        return 0;
    }

    /// <summary>Whether the character is a version that may not enter love mode.</summary>
    public static bool IsDovuForm(int characterID) =>
        characterID.FindCharacterData() is { } row
        && DataStorage.Find<CharacterVerData>(row.VersionCharIndex) is { Show: 0 };

    public static string CharacterAttractInfo(int characterID) =>
        m_StateTexts.Count > 0 && LoveInfos.TryGetValue(FindAttractID(characterID), out var info)
            ? $"{FindAttractStateToString(info.State)} / Exp {info.Exp}"
            : "";

    public static string FindAttractStateToString(int state) => m_StateTexts[Math.Clamp(state, 1, MaxState) - 1];

    public static string FindLimiterStigmataTypeToString(int type) =>
        m_StigmataTypeTexts[Math.Clamp(type, 1, MaxStigmataType) - 1];

    public static bool IsLockStory(int episodeID) =>
        CurrentLoveInfo is { Level: < MaxLevel } info && info.State < FindClearAttractState(episodeID);

    public static int FindClearAttractState(int episodeID) =>
        DataStorage.Find<SubEpisodeData>(episodeID)?.ClearAttractState ?? 0;

    public static string FindLockMessage(int episodeID) =>
        DataStorage.Find<SubEpisodeData>(episodeID) is { } episode
            ? string.Format("behind_open_level".FindDescription(), episode.ClearAttractState * 10 - 10)
            : "";

    /// <summary>The per cent that her love level adds to a character's six main stats.</summary>
    public static int FindStigmaStat(CharacterInformation info) =>
        LoveInfos.TryGetValue(FindAttractID(info.CharacterId), out var love)
            ? CharacterGrowth.LovePercent(DataStorage.Store, love.AttractID, love.Level)
            : 0;

    public static int FindVoiceType(int characterVersion) =>
        DataStorage.Find<CharacterVerData>(characterVersion)?.VoiceType ?? 0;

    public static AttractDialogueSetData? FindSetData(LoveInfo info) => FindSetDataByLevel(info.AttractID, info.Level);

    public static AttractDialogueSetData? FindSetDataByLevel(int attractId, int level) =>
        DataStorage
            .All<AttractDialogueSetData>(set =>
                set.AttractID == attractId && set.LevelRange0 <= level && level <= set.LevelRange1
            )
            .FirstOrDefault();

    /// <summary>Whether this was already asked about her today. Only the day of the week is remembered.</summary>
    public static bool IsTodayUse(int attractID)
    {
        var key = $"LoveManagerWeather{attractID}";
        var today = (int)Clock.Now.DayOfWeek;
        if (PrefsStore.GetInt(key, -1) == today)
            return true;

        PrefsStore.SetInt(key, today);
        return false;
    }
}
