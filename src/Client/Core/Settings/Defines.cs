/*
 * Holds the values that screens and battles read without passing them around, all as writable
 * static fields. The static constructor hands Runtime.Defaults one lambda that assigns every
 * field, so that lambda is the single list of starting values. CustomAssets.ApplyDefines then
 * replaces the edition fields and two of the switches with those of the running build. Any code
 * may write a field later, and nothing here checks a value or announces a change, so a reader that
 * keeps a copy will not notice one.
 */
namespace Quillane.Client.Core;

/// <summary>Build settings, feature switches, tuning constants and the run-time flags that screens share.</summary>
public static class Defines
{
    public static ServerInformation ServerInfomations = null!;

    // The edition; final once the first scene has run.
    public static string CountryCode = null!;
    /// <summary>
    /// Comes from CustomAssets.Platform. With that record's own initial values, ApplyDefines sets
    /// this to "Google", the zone to "Live" and the country code to "jp".
    /// </summary>
    public static string PlayPlatform = null!;
    public static string PlayServiceZone = null!;
    public static bool IsTeenVersionClient;
    /// <summary>
    /// ApplyDefines sets this to true whatever the build, so the false below holds only until that
    /// call.
    /// </summary>
    public static bool UseAssetBundles;
    /// <summary>
    /// Follows CustomAssets.UseDevelopmentBuild, so ApplyDefines overwrites a value set before it.
    /// </summary>
    public static bool UseOldLoginProcess;

    // Developer switches.
    public static string DebugDevelopServerUri = null!;
    public static string DebugCheatServerUri = null!;
    public static bool UsePacketRecording;
    public static bool OpenAllStage;
    public static bool ForceKillAllEnemies;

    // Battle presentation.
    public static bool UseCinematicScreen;
    public static bool UseSkillIllustScreen;
    public static bool UseDialogScreen;
    public static bool UseCostumeCrushSlow;
    public static float CostumeCrushSlowOffset;
    public static float CostumeCrushSlowDuration;
    public static float CostumeCrushSlowTimeScale;
    public static bool UseLastAttackSlow;
    public static bool UseSlowCamera;
    public static bool UseAutoCamera;
    public static bool UseHitBlink;
    public static float HitBlinkDuration;
    public static int BattleSpeedStep;

    // Battle rules.
    public static bool UseStageTableLayout;
    public static bool UseAlreadySkillCoolTime;
    public static bool UseDisableCoverSkillButton;
    public static int MaxStageClearStar;
    public static int VantorelMaxLevel;
    public static int StepMaxVantorelEnergy;
    public static bool UseCriticalDamage;
    public static bool UsePropertyDamage;
    public static float CostumeCrushDamageRate;

    // Each battle overwrites these two with its stage's rates.
    public static float HighPropertyDamageRate;
    public static float LowerPropertyDamageRate;

    // The repeat-battle series.
    public static bool UseRepeatBattle;
    public static bool BattleOptionDefeatBattle;
    public static bool BattleOptionOutbreakRaid;
    public static bool BattleOptionZedazarMaxLevel;
    /// <summary>
    /// One shared object, not one per battle: whoever holds the reference sees what others write to
    /// it, until the field is given a new one.
    /// </summary>
    public static RepeatBattleResultInformation RepeatBattleResultInfo = null!;

    // Missions and maps.
    public static int MaxMissionReward;
    public static int UserExpID;
    public static int DefaultNormalEpisodeId;
    public static int DefaultHardEpisodeId;
    public static int DefaultHellEpisodeId;

    // Touch feedback.
    public static bool UseTouchTracker;
    public static bool UseTouchStamper;
    public static float TooltipDelayTime;

    // Copies of the player's options.
    public static bool UseBGM;
    /// <summary>
    /// Kept apart from the switch above it: turning UseBGM off leaves the level as it was, so it is
    /// still there when the music is turned on again. The sound effect and voice pairs work the
    /// same way.
    /// </summary>
    public static float BGMValue;
    public static float BGMTransitionTime;
    public static bool UseSoundFX;
    public static float SoundFXValue;
    public static bool UseVoice;
    public static float VoiceValue;
    public static bool UseScreenSave;
    public static int LobbyBGID;
    public static int LobbyBGMID;
    public static int TargetFrameRate;

    // What has happened since the game was started.
    public static bool ReceivedAttendDailyReward;
    public static bool IsViewNotice;
    public static bool ShowWebviewPage;
    public static bool IsPlugInsInitialized;
    public static int PackageInduceBattleLoseCount;

    // Features that the settings table can switch off.
    public static bool UseGuide;
    public static bool UseBehind;
    public static bool ChargeTimeControlByLocal;

    /// <summary>
    /// An explicit static constructor runs before the first access to any field, so the first write
    /// in ApplyDefines cannot come ahead of it. A new field needs its default inside the lambda; a
    /// value given only at its declaration would not come back when the lambda is run again.
    /// </summary>
    static Defines() =>
        Runtime.Defaults(() =>
        {
            // A new object on each run, so nothing written into the earlier one carries over.
            ServerInfomations = new();
            CountryCode = "";
            PlayPlatform = "";
            PlayServiceZone = "";
            IsTeenVersionClient = false;
            UseAssetBundles = false;
            UseOldLoginProcess = false;
            // Both addresses are loopback, so they reach only a server on the same device; the two
            // differ in their port.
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
            // These two defaults, 1.2 and 0.8, last only until a battle writes the rates of its
            // stage.
            HighPropertyDamageRate = 1.2f;
            LowerPropertyDamageRate = 0.8f;
            // The series starts off while its three options start on, so setting this switch alone
            // gives a series with all three in force.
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
            // Sound effects start at half the level of music and voice, 0.5 against 1.
            SoundFXValue = 0.5f;
            UseVoice = true;
            VoiceValue = 1f;
            UseScreenSave = false;
            LobbyBGID = 101;
            LobbyBGMID = 101;
            TargetFrameRate = 30;
            // This group records what has already happened, so running the defaults again also
            // forgets it, and the count of lost battles goes back to zero.
            ReceivedAttendDailyReward = false;
            IsViewNotice = false;
            ShowWebviewPage = false;
            IsPlugInsInitialized = false;
            PackageInduceBattleLoseCount = 0;
            // These start as true, so the features stay on unless something switches them off.
            UseGuide = true;
            UseBehind = true;
            ChargeTimeControlByLocal = true;
        });
}
