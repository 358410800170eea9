using System.Globalization;
using System.Runtime.CompilerServices;
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The battle display: stage caption, round banner, skill cards, battle speed, auto play and camera, the skill
/// illustration switch, the support friend, the skill fades, the attribute effect and the curtain between waves.
/// </summary>
public partial class UserScreen : MonoBase, IControlLocker
{
    public static UserScreen? Instance { get; private set; }

    static UserScreen() => Runtime.Defaults(() => Instance = null);

    /// <summary>The number of battle-speed steps.</summary>
    public int m_SpeedStep = 2;

    public SkillButton[] UserButtons = [];
    SceneObject? m_ZoomPlayButton;
    SceneObject? m_CameraPlayButton;
    protected SceneObject? m_2DIllustOnOffButton;

    /// <summary>The zoom button; a wave shows it, a boss's entrance hides it.</summary>
    public SceneObject? ZoomPlayButton => m_ZoomPlayButton;

    /// <summary>The auto-camera button, shown and hidden with the zoom button.</summary>
    public SceneObject? CameraPlayButton => m_CameraPlayButton;
    SceneObject? m_AttributeInfo;

    /// <summary>The attribute information panel, which opens the stage's advice on properties.</summary>
    public SceneObject? AttributeInfo => m_AttributeInfo;
    public Camera? ScreenCamera;
    public Camera? EffectCamera;
    BossHUDDisplayer? m_BossHUDDisplayer;

    /// <summary>The boss display, which joins the composite display of an enemy leader.</summary>
    public IBattleHUD? BossHudDisplayer => m_BossHUDDisplayer;

    /// <summary>The boss's bar itself, for a mode that moves it.</summary>
    protected BossHUDDisplayer? BossHUD => m_BossHUDDisplayer;
    public float m_SkillFadeInCloseTime = 0.25f;
    public float m_SkillFadeOutCloseTime = 0.25f;
    public float m_SkillFadeInDeactivateTime = 1;
    public float m_SkillFadeOutDeactivateTime = 1;
    CameraRotator? m_CameraRotator;
    CameraZoom? m_CameraZoom;
    bool m_IsOpenStage;

    /// <summary>The display's control lock.</summary>
    public bool Lock { get; set; }

    public string Name => Object.Name;

    /// <summary>The zoom of the battle camera, registered by the zoom component when it is enabled.</summary>
    public CameraZoom? CameraZoom
    {
        get => m_CameraZoom.OrNull();
        set => m_CameraZoom = value;
    }

    /// <summary>The stored setting; setting it only shows the marker.</summary>
    public bool AutoPlay
    {
        get => PrefsStore.GetInt(InGameController.AutoPlayKey, 0) == 1;
        set
        {
            m_AutoPlayOn.ApplyActive(value);
            m_AutoPlayOff.ApplyActive(!value);
        }
    }

    public bool IsOpenStage => m_IsOpenStage;

    public bool IsAutoCamera
    {
        get => Defines.UseAutoCamera;
        set
        {
            Defines.UseAutoCamera = value;
            m_CameraStates[0].ApplyActive(value);
            m_CameraStates[1].ApplyActive(!value);
            // Back on, the camera turns back to the field's front at once rather than at the next attack.
            if (value && BattleExecutor.CurrentField?.FieldCamera?.Get<AutoCameraRotator>() is { } rotator)
                rotator.RotateAngle(0);
        }
    }

    public bool IsSkillIlust
    {
        set
        {
            m_SkillIllustUIGroups[0].ApplyActive(value);
            m_SkillIllustUIGroups[1].ApplyActive(!value);
        }
    }

    public bool RepeatBattle
    {
        get => Defines.UseRepeatBattle;
        set
        {
            Defines.UseRepeatBattle = value;
            m_RepeatBattleEffect.ApplyActive(value);
        }
    }

    /// <summary>The effect of the heroine attribute that has the advantage now; none hides them all.</summary>
    public ZedazarProperty AttributeEffect
    {
        set
        {
            for (int i = 0; i < m_AttributeEffects.Length; i++)
                m_AttributeEffects[i].ApplyActive((int)value == i + 1);
        }
    }

    public string StageName
    {
        get => m_StageNames[0].Text;
        set
        {
            Array.ForEach(m_StageNames, label => label.Text = value);
            ShowStoryStageText();
        }
    }

    public string StageText
    {
        get => m_StageTexts[0].Text;
        set
        {
            Array.ForEach(m_StageTexts, label => label.Text = value);
            ShowStoryStageText();
        }
    }

    public string RoundText
    {
        get => m_RoundTexts[0].Text;
        set => Array.ForEach(m_RoundTexts, label => label.Text = value);
    }

    /// <summary>
    /// Where the plates over the units may stand, in screen units: the whole width, under the captions, the controls
    /// and the boss's bar at the top. A band out of sight, as the raid's boss bar waits, takes no room.
    /// </summary>
    public Rect PlateArea
    {
        // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            var screen = Widget.Of(m_UnitDisplays)?.ScreenRect ?? new Rect(0, 0, 720, 1280);
            float top = screen.MaxY;
            foreach (var band in m_TopBand)
                if (band.ActiveInTree && Widget.Of(band)?.ScreenRect is { } shown && !shown.Intersect(screen).IsEmpty)
                    top = MathF.Min(top, shown.Y - Space.Small);
            return Rect.FromCorners(
                new Vector2(screen.X + Space.Small, screen.Y),
                new Vector2(screen.MaxX - Space.Small, MathF.Max(screen.Y, top))
            );
        }
    }

    /// <summary>The column of buttons down the side, in screen units, which plates keep clear of; null when hidden.</summary>
    public Rect? PlateObstacle =>
        m_SideTools.ActiveInTree && Widget.Of(m_SideTools) is { } tools ? tools.ScreenRect : null;

    public SkillButton? FindPlayerButton(Player? player) =>
        player is null ? null : Array.Find(UserButtons, button => ReferenceEquals(button.Zedazar, player));

    public void ShakeSkillButton(Zedazar zedazar) => FindPlayerButton(zedazar)?.ApplyShake();

    /// <summary>Gives the display's camera rotator, when it has one, the rig that its drags turn: the field camera's parent.</summary>
    public void SetCameraRotatorParent(SceneObject? parent)
    {
        if (m_CameraRotator is not null && parent is not null)
            m_CameraRotator.ParentTransform = parent;
    }

    // Battle speed.

    /// <summary>The time scale of a speed step, from the "battle_speed_value" setting.</summary>
    public static float BattleSpeed(int step)
    {
        if (DataStorage.Find<DefaultSettingData>("battle_speed_value") is not { } row)
            return step == 1 ? 1.5f : 1.0f;
        return (step == 1 ? row.Value2 : row.Value1) / 100f;
    }

    public float CurrentBattleSpeedStepValue => BattleSpeed(Defines.BattleSpeedStep);

    /// <summary>The lock's marker shows it; locking falls back to the first speed.</summary>
    public bool IsBattleSpeedLock
    {
        get => m_BattleSpeedLock.Active;
        set
        {
            m_BattleSpeedLock.ApplyActive(value);
            if (!value)
                return;
            Defines.BattleSpeedStep = m_SpeedStep;
            ChangeBattleSpeed();
        }
    }

    public void CheckBattleSpeedButton() => IsBattleSpeedLock = false;

    /// <summary>
    /// Applies the speed step; the step wraps round after the fastest. While a costume-break illustration holds game
    /// time, only the step and its label change: the illustration gives the step's speed back when it closes.
    /// </summary>
    public void ChangeBattleSpeed()
    {
        if (Defines.BattleSpeedStep < m_SpeedStep)
            m_BattleSpeedEffect.ApplyActive(Defines.BattleSpeedStep > 0);
        else
        {
            Defines.BattleSpeedStep = 0;
            m_BattleSpeedEffect.ApplyActive(false);
        }
        if (!common_damage.HoldsTime)
            Clock.Scale = BattleSpeed(Defines.BattleSpeedStep);
        m_BattleSpeedText.Text = "x" + (Defines.BattleSpeedStep + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void ResetBattleSpeed()
    {
        m_BattleSpeedEffect.ApplyActive(false);
        Clock.Scale = 1;
        m_BattleSpeedText.Text = "x1";
    }

    // Skill fades.

    public void SkillFadeIn(Action? onComplete) =>
        Fade(m_SkillFadeIn, m_SkillFadeInCloseTime, m_SkillFadeInDeactivateTime, onComplete);

    public void SkillFadeOut(Action? onComplete) =>
        Fade(m_SkillFadeOut, m_SkillFadeOutCloseTime, m_SkillFadeOutDeactivateTime, onComplete);

    void Fade(SceneObject? fade, float closeTime, float deactivateTime, Action? onComplete)
    {
        if (fade is null)
        {
            onComplete?.Invoke();
            return;
        }
        fade.Active = true;
        fade.ResetTweenAndPlay();
        DelayAction(
            closeTime,
            () =>
            {
                onComplete?.Invoke();
                DelayAction(deactivateTime, () => fade.ApplyActive(false));
            }
        );
    }

    public void HideScreen()
    {
        ScreenCamera.Deactivate();
        EffectCamera.Deactivate();
    }

    public void ShowScreen()
    {
        ScreenCamera.Activate();
        EffectCamera.Activate();
    }

    /// <summary>Hook for a variant at the end of creation.</summary>
    public virtual void AwakeNext() { }

    protected override void OnAwake()
    {
        base.OnAwake();
        Instance = this;
        // A zoom of the display's own that was switched on before the display woke joins it now.
        m_CameraZoom ??= Object.GetInChildren<CameraZoom>(includeInactive: true);
        PanelObject.Active = false;
        foreach (var button in UserButtons)
            button.SkillToolTips = m_SkillToolTips;
        m_CameraRotator = Object.GetInChildren<CameraRotator>(includeInactive: true);
        m_TweenAppearFriends.ApplyActive(false);
        m_RepeatBattleButton.ApplyActive(Defines.UseRepeatBattle);
        RepeatBattle = Defines.UseRepeatBattle;
        AutoPlay = AutoPlay;
        IsAutoCamera = Defines.UseAutoCamera;
        IsSkillIlust = Defines.UseSkillIllustScreen;
        AttributeEffect = ZedazarProperty.None;
        AwakeNext();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Clock.Scale = CurrentBattleSpeedStepValue;
        m_BattleSpeedText.Text =
            "x" + (Defines.BattleSpeedStep % m_SpeedStep + 1).ToString(CultureInfo.InvariantCulture);
        m_IsOpenStage = FindOpenStage();
        ShowRoundInfo();
        IsBattleSpeedLock = false;
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        // The skills' tooltips and the arena's versus panel open over the field: the plates and numbers under them
        // would show through. A camera other than the field's may have hidden them too, as they stand where only the
        // field camera sees the units.
        if (Widget.Of(m_UnitDisplays) is { } displays)
            displays.Alpha =
                m_UnitDisplaysHidden
                || m_VersusBanner is { ActiveInTree: true }
                || Array.Exists(m_SkillToolTips, tip => tip.Object.ActiveInTree)
                    ? 0
                    : 1;
        // The round's banner has the middle of the screen to itself for its moment.
        if (m_SelectFriendLocation is { } prompt && Widget.Of(prompt) is { } chip)
            chip.Alpha = IsRoundBannerShown ? 0 : 1;
    }

    static bool FindOpenStage()
    {
        var data = Networker.Data;
        switch (Stages.BattleFormationScene.SceneType)
        {
            case eBattleFormationSceneType.MainStory:
                return data.FindOrEmpty(DataKeys.Stages)
                    .Any(stage => stage.DatasetId == InGameController.StageId && stage.WinCount > 0);
            case eBattleFormationSceneType.BehindStory:
                return data.FindOrEmpty(DataKeys.SubStages)
                    .Any(stage => stage.DatasetId == InGameController.StageId && stage.WinCount > 0);
            // A bonus or event stage counts as played once the stage that opens it has been cleared.
            case eBattleFormationSceneType.BonusStory or eBattleFormationSceneType.StrategyMode:
                return DataStorage.Find<BonusStageData>(InGameController.StageId) is { } bonus
                    && data.HasEntry(DataKeys.BonusStageInfo)
                    && data.Find(DataKeys.BonusStageInfo).ClearBonusStageIds is { Length: > 0 } cleared
                    && cleared.Contains(bonus.OpenTerms);
            case eBattleFormationSceneType.EventMode:
                return DataStorage.Find<EventStageData>(InGameController.StageId) is { } stage
                    && data.HasEntry(DataKeys.EventStageInfo)
                    && data.Find(DataKeys.EventStageInfo).ClearEventStageIds.Contains(stage.OpenTerms);
            default:
                return false;
        }
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        if (Instance != this)
            return;
        ResetBattleSpeed();
        Instance = null;
    }
}
