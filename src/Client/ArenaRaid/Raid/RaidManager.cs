using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;

namespace Quillane.Client.ArenaRaid;

/// <summary>Carries the raid's state from screen to screen: the kind of raid, the boss, the rounds and the scores.</summary>
public static class RaidManager
{
    /// <summary>The tutorial whose level is the one from which bosses can be discovered.</summary>
    public const int RaidDovuCrashTutorialID = 118;
    public const int DovuCrashParticipationMax = 51;

    /// <summary>The appearance gauge at which a raid boss shows up.</summary>
    public const int AppearValue = 100;

    /// <summary>The rounds of one raid battle: the player brings two teams.</summary>
    public const int BattleCountMax = 2;

    /// <summary>Seconds after a shared boss has run out of time at which its battle stops by itself.</summary>
    public const int BattleAutoFinishTime = 5;
    public const string DovuInfoRemainTimeKey = "DovuInfoRemainTimeKey";

    /// <summary>Remaining seconds at or below which a shared boss can no longer be started.</summary>
    public const int LockSecond = 5;

    const int DefaultStageID = 10101;

    static RaidDovuInfo? m_DovuInfo;
    static Action? s_LoadBattleFormation;

    /// <summary>The stored settings of the three sort choices of the shared boss list.</summary>
    public static IReadOnlyList<string> SortKeys { get; } = ["RaidSortDovu", "RaidSortStandard", "RaidSortOrder"];

    static int s_NetworkScreens;

    /// <summary>
    /// True while a screen that needs the raid socket is shown; the socket is pumped only then. Each raid screen sets it
    /// when it is shown and clears it when it goes, so that it stays true while one screen hands over to the next.
    /// </summary>
    public static bool UseNetwork
    {
        get => s_NetworkScreens > 0;
        set => s_NetworkScreens = Math.Max(0, s_NetworkScreens + (value ? 1 : -1));
    }

    /// <summary>Run once when the raid server confirms that the player joined the boss's room.</summary>
    public static Action? JoinAction;

    /// <summary>Run once when the raid server answers a battle enter.</summary>
    public static Action? BattleEnterAction;

    public static eRaidType RaidType;
    public static int SimulationResetCost;
    public static int RubyRefreshCost;

    /// <summary>Rounds left in the current raid battle.</summary>
    public static int BattleCount;

    /// <summary>The player's total damage on the shared boss after the battle.</summary>
    public static int CumulateScore;

    /// <summary>The damage of the battle just finished.</summary>
    public static int Score;

    /// <summary>Set when a raid boss is to show up after the battle result.</summary>
    public static bool IsOccur { get; set; }

    /// <summary>The cinematic setting from before a raid battle, which its end restores.</summary>
    public static bool CashingUseCinematicScreen;

    public static int RaidPoint { get; set; }

    /// <summary>The boss being entered or fought. The current boss counts its time under the plain key.</summary>
    public static RaidDovuInfo DovuInfo
    {
        get => m_DovuInfo!;
        set
        {
            m_DovuInfo = value;
            value.RemainTimeKey = DovuInfoRemainTimeKey;
        }
    }

    public static bool HasDovuInfo => m_DovuInfo is not null;

    public static List<RaidBattleUserListInfo> UserListInfos { get; set; } = null!;

    static RaidManager() =>
        Runtime.Defaults(() =>
        {
            m_DovuInfo = null;
            s_LoadBattleFormation = null;
            s_NetworkScreens = 0;
            JoinAction = null;
            BattleEnterAction = null;
            RaidType = eRaidType.Simulation;
            SimulationResetCost = 0;
            RubyRefreshCost = 0;
            BattleCount = 0;
            CumulateScore = 0;
            Score = 0;
            IsOccur = false;
            CashingUseCinematicScreen = false;
            RaidPoint = 0;
            UserListInfos = [];
        });

    public static int StageID => DataStorage.Find<RaidMainData>(DovuInfo.RaidID)?.StageId ?? DefaultStageID;

    public static eRaidBattle Round => BattleCount == 1 ? eRaidBattle.Team2 : eRaidBattle.Team1;

    /// <summary>The boss's stats summed, with its level's bonuses once. A boss is an enemy row, not a heroine's.</summary>
    public static int FindDovuCombatPower(RaidDovuInfo info)
    {
        var power = 0;
        if (info.DovuID.FindCharacterData() is { } row)
            power =
                Whole(row.Att)
                + Whole(row.Def)
                + row.HP
                + Whole(row.CosCrushAtt)
                + Whole(row.CosCrushDef)
                + row.CosCrushHP;
        if (DataStorage.Find<RaidDovuData>(info.DovuBossID) is not { } boss)
            return power;
        return power
            + boss.LevelAtt.ToInt()
            + boss.LevelDef.ToInt()
            + boss.LevelCosCrushAtt.ToInt()
            + boss.LevelCosCrushDef.ToInt()
            + boss.LevelHP
            + boss.LevelCosCrushHP;

        static int Whole(int value) => ((float)value).ToInt();
    }

    /// <summary>Adds a player unless the list already has them.</summary>
    public static void AddUserList(RaidBattleUserListInfo info)
    {
        if (!UserListInfos.Exists(user => user.UserUID == info.UserUID))
            UserListInfos.Add(info);
    }

    /// <summary>Opens the raid formation; backing out of it leads to raid mode, the challenge hub and the lobby.</summary>
    public static void LoadBattleFormation()
    {
        RaidBattleFormationScene.LoadBattleFormationScene(StageID);
        SceneLoader.ClearLoadedLevelInfos();
        SceneLoader.PushPrevLevel(SceneLoader.LobbySceneName, "ChallengeMode");
        SceneLoader.PushPrevLevel("ChallengeMode", "RaidMode");
    }

    /// <summary>Makes the boss current and asks the raid room for it; the formation opens once the room is joined.</summary>
    public static void LoadBattleFormation(eRaidType type, RaidDovuInfo info)
    {
        RaidType = type;
        DovuInfo = info;
        JoinAction = s_LoadBattleFormation ??= LoadBattleFormation;
        var network = RaidNetworkManager.Instance.Network;
        network.JoinFailed -= ForgetBattleFormation;
        network.JoinFailed += ForgetBattleFormation;
        RaidNetworkManager.Instance.Connect();
    }

    /// <summary>
    /// A room that could not be reached or joined opens no formation: the reconnect a minute later would otherwise
    /// open it unasked, on whichever raid screen the player has gone to since.
    /// </summary>
    static void ForgetBattleFormation()
    {
        if (JoinAction == s_LoadBattleFormation)
            JoinAction = null;
    }

    /// <summary>Enters the shared boss's battle; the response runs when the raid server answers.</summary>
    public static void DovuCrashEnter(Action response) => RaidNetworkManager.Instance.Enter(response);

    public static void LoadRaidOccur()
    {
        IsOccur = false;
        SceneLoader.LoadLevel("RaidOccur");
    }

    public static void ApplyCinematic(bool useCinematicScreen) => Defines.UseCinematicScreen = useCinematicScreen;

    /// <summary>Restores the cinematic setting and drops the battle's models with their templates.</summary>
    public static void BattleFinished()
    {
        ApplyCinematic(CashingUseCinematicScreen);
        ObjectPoolHouse.Models.ResetWithCache = true;
        ObjectPoolHouse.Models.Reset();
    }

    /// <summary>Whether a battle may discover a boss: never in repeat battles without the outbreak option, nor below the level.</summary>
    public static bool EnableRaid()
    {
        var allowed = !Defines.UseRepeatBattle || Defines.BattleOptionOutbreakRaid;
        if (DataStorage.Find<TutorialFlowData>(RaidDovuCrashTutorialID) is not { } tutorial)
            return allowed;
        return allowed && Networker.Data.Find(DataKeys.UserLevel) >= tutorial.ConditionLevel;
    }
}
