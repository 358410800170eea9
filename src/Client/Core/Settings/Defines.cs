namespace Quillane.Client.Core;

/// <summary>Build settings, feature switches, tuning constants and the run-time flags that screens share.</summary>
public static class Defines
{
    public static ServerInformation ServerInfomations = new();

    // The edition; final once the first scene has run.
    public static string CountryCode = "";
    public static string PlayPlatform = "";
    public static string PlayServiceZone = "";
    public static bool IsTeenVersionClient;
    public static bool UseAssetBundles;
    public static bool UseOldLoginProcess;

    // Developer switches.
    public static string DebugDevelopServerUri = "http://127.0.0.1:8000/";
    public static string DebugCheatServerUri = "http://127.0.0.1:9000/";
    public static bool UsePacketRecording;
    public static bool OpenAllStage;
    public static bool ForceKillAllEnemies;

    // Battle presentation.
    public static bool UseCinematicScreen = true;
    public static bool UseSkillIllustScreen = true;
    public static bool UseDialogScreen = true;
    public static bool UseCostumeCrushSlow = true;
    public static float CostumeCrushSlowOffset;
    public static float CostumeCrushSlowDuration = 0.8f;
    public static float CostumeCrushSlowTimeScale = 0.1f;
    public static bool UseLastAttackSlow = true;
    public static bool UseSlowCamera = true;
    public static bool UseAutoCamera = true;
    public static bool UseHitBlink = true;
    public static float HitBlinkDuration = 0.2f;
    public static int BattleSpeedStep;

    // Battle rules.
    public static bool UseStageTableLayout = true;
    public static bool UseAlreadySkillCoolTime = true;
    public static bool UseDisableCoverSkillButton = true;
    public static int MaxStageClearStar = 3;
    public static int VantorelMaxLevel = 3;
    public static int StepMaxVantorelEnergy = 1000;
    public static bool UseCriticalDamage = true;
    public static bool UsePropertyDamage = true;
    public static float CostumeCrushDamageRate = 1.5f;

    // Each battle overwrites these two with its stage's rates.
    public static float HighPropertyDamageRate = 1.2f;
    public static float LowerPropertyDamageRate = 0.8f;

    // The repeat-battle series.
    public static bool UseRepeatBattle;
    public static bool BattleOptionDefeatBattle = true;
    public static bool BattleOptionOutbreakRaid = true;
    public static bool BattleOptionZedazarMaxLevel = true;
    public static RepeatBattleResultInformation RepeatBattleResultInfo = new();

    // Missions and maps.
    public static int MaxMissionReward = 2;
    public static int UserExpID = 999;
    public static int DefaultNormalEpisodeId = 101;
    public static int DefaultHardEpisodeId = 201;
    public static int DefaultHellEpisodeId = 301;

    // Touch feedback.
    public static bool UseTouchTracker = true;
    public static bool UseTouchStamper = true;
    public static float TooltipDelayTime = 1f;

    // Copies of the player's options.
    public static bool UseBGM = true;
    public static float BGMValue = 1f;
    public static float BGMTransitionTime = 0.5f;
    public static bool UseSoundFX = true;
    public static float SoundFXValue = 0.5f;
    public static bool UseVoice = true;
    public static float VoiceValue = 1f;
    public static bool UseScreenSave;
    public static int LobbyBGID = 101;
    public static int LobbyBGMID = 101;
    public static int TargetFrameRate = 30;

    // What has happened since the game was started.
    public static bool ReceivedAttendDailyReward;
    public static bool IsViewNotice;
    public static bool ShowWebviewPage;
    public static bool IsPlugInsInitialized;
    public static int PackageInduceBattleLoseCount;

    // Features that the settings table can switch off.
    public static bool UseGuide = true;
    public static bool UseBehind = true;
    public static bool ChargeTimeControlByLocal = true;

    static Defines() =>
        Runtime.Resetting += () =>
        {
            ServerInfomations = new();
            CountryCode = "";
            PlayPlatform = "";
            PlayServiceZone = "";
            IsTeenVersionClient = false;
            UseAssetBundles = false;
            UseOldLoginProcess = false;
            DebugDevelopServerUri = "http://127.0.0.1:8000/";
            DebugCheatServerUri = "http://127.0.0.1:9000/";
            UsePacketRecording = false;
            OpenAllStage = false;
            ForceKillAllEnemies = false;
            UseCinematicScreen = true;
            UseSkillIllustScreen = true;
            UseDialogScreen = true;
            UseCostumeCrushSlow = true;
            CostumeCrushSlowOffset = 0f;
            CostumeCrushSlowDuration = 0.8f;
            CostumeCrushSlowTimeScale = 0.1f;
            UseLastAttackSlow = true;
            UseSlowCamera = true;
            UseAutoCamera = true;
            UseHitBlink = true;
            HitBlinkDuration = 0.2f;
            BattleSpeedStep = 0;
            UseStageTableLayout = true;
            UseAlreadySkillCoolTime = true;
            UseDisableCoverSkillButton = true;
            MaxStageClearStar = 3;
            VantorelMaxLevel = 3;
            StepMaxVantorelEnergy = 1000;
            UseCriticalDamage = true;
            UsePropertyDamage = true;
            CostumeCrushDamageRate = 1.5f;
            HighPropertyDamageRate = 1.2f;
            LowerPropertyDamageRate = 0.8f;
            UseRepeatBattle = false;
            BattleOptionDefeatBattle = true;
            BattleOptionOutbreakRaid = true;
            BattleOptionZedazarMaxLevel = true;
            RepeatBattleResultInfo = new();
            MaxMissionReward = 2;
            UserExpID = 999;
            DefaultNormalEpisodeId = 101;
            DefaultHardEpisodeId = 201;
            DefaultHellEpisodeId = 301;
            UseTouchTracker = true;
            UseTouchStamper = true;
            TooltipDelayTime = 1f;
            UseBGM = true;
            BGMValue = 1f;
            BGMTransitionTime = 0.5f;
            UseSoundFX = true;
            SoundFXValue = 0.5f;
            UseVoice = true;
            VoiceValue = 1f;
            UseScreenSave = false;
            LobbyBGID = 101;
            LobbyBGMID = 101;
            TargetFrameRate = 30;
            ReceivedAttendDailyReward = false;
            IsViewNotice = false;
            ShowWebviewPage = false;
            IsPlugInsInitialized = false;
            PackageInduceBattleLoseCount = 0;
            UseGuide = true;
            UseBehind = true;
            ChargeTimeControlByLocal = true;
        };
}
