using Quillane.Client.Battle;

namespace Quillane.Client.BattleUI;

/// <summary>The battle display: stage caption, round banner, skill cards, speed and auto play, curtain and fades.</summary>
public partial class UserScreen : MonoBase
{
    public static UserScreen? Instance { get; private set; }

    static readonly float[] s_speedSteps = [1, 1.5f, 2];

    public SkillButton[] UserButtons = [];
    public SceneObject? ZoomPlayButton;
    public SceneObject? CameraPlayButton;
    public SceneObject? AttributeInfo;
    public CameraZoom? CameraZoom;
    public Camera? ScreenCamera;
    public IBattleHUD? BossHudDisplayer;
    SceneObject? m_CameraRotatorParent;

    /// <summary>The display's control lock.</summary>
    public bool Lock { get; set; }

    /// <summary>Whether the reserve unit may be called in now.</summary>
    public virtual bool CanUseSixman { get; set; }

    public bool BeInvolvedFriend { get; set; }

    /// <summary>The stored setting; setting it only shows the marker.</summary>
    public bool AutoPlay
    {
        get => PrefsStore.GetInt(InGameController.AutoPlayKey, 0) == 1;
        set => ShowAutoPlay(value);
    }

    public bool IsOpenStage =>
        Networker
            .Data.FindOrEmpty(DataKeys.Stages)
            .Any(stage => stage.DatasetId == InGameController.StageId && stage.WinCount > 0);

    public SkillButton? FindPlayerButton(Player player) =>
        Array.Find(UserButtons, button => ReferenceEquals(button.Zedazar, player));

    public void SetCameraRotatorParent(SceneObject? parent) => m_CameraRotatorParent = parent;

    public void MakeZedazarAtlas() { }

    /// <summary>The next battle speed; the step wraps round after the fastest.</summary>
    public void ChangeBattleSpeed()
    {
        if (Defines.BattleSpeedStep >= s_speedSteps.Length)
            Defines.BattleSpeedStep = 0;
        Clock.Scale = s_speedSteps[Defines.BattleSpeedStep];
        ShowSpeed(s_speedSteps[Defines.BattleSpeedStep]);
    }

    public void ResetBattleSpeed()
    {
        Clock.Scale = 1;
        ShowSpeed(1);
    }

    public void SkillFadeIn(Action? onComplete) => onComplete?.Invoke();

    public void SkillFadeOut(Action? onComplete) => onComplete?.Invoke();

    protected override void OnAwake()
    {
        base.OnAwake();
        Instance = this;
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        if (Instance == this)
            Instance = null;
    }
}
