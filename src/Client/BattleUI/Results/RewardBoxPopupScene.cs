using Quillane.Client.Core;

namespace Quillane.Client.BattleUI;

/// <summary>A reward box drops, shakes and bursts open; then the popup closes and the acquisition list follows.</summary>
public sealed partial class RewardBoxPopupScene : AdditiveIllustScene
{
    public const string StorySceneName = "RewardBoxPopup";
    public const string EventSceneName = "EventRewardBoxPopup";

    /// <summary>The state in which the box opens; the popup closes itself once it is this far through.</summary>
    const string OpenState = "ani_3";
    const float CloseAt = 0.78f;

    static Action? m_OnAnimationSuccess;

    bool m_HidingScene;
    float m_SkipTime = 0.35f;
    SceneObject m_SkipEffect = null!;
    Animator m_DropBoxAnimator = null!;
    Button m_SkipCollider = null!;
    EventCamera m_Camera = null!;

    /// <summary>The name under which the box was last opened; each show replaces it.</summary>
    public static string SceneName { get; private set; } = null!;

    static RewardBoxPopupScene() => Runtime.Defaults(() => (m_OnAnimationSuccess, SceneName) = (null, StorySceneName));

    public static Action? OnAnimationSuccess
    {
        set => m_OnAnimationSuccess = value;
    }

    public override string AdditiveName => SceneName;

    public static void Show(string sceneName, Action? action)
    {
        (SceneName, m_OnAnimationSuccess) = (sceneName, action);
        ShowDisplaying(sceneName);
    }

    public static void Hide() => HideDisplaying(SceneName);

    /// <summary>A tap opens the box at once.</summary>
    public void OnSkip()
    {
        if (!m_HidingScene)
            BeginClosing();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Activate();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_HidingScene)
            return;
        var state = m_DropBoxAnimator.CurrentState;
        if (state.IsName(OpenState) && state.NormalizedTime >= CloseAt)
            BeginClosing();
    }

    void BeginClosing()
    {
        m_HidingScene = true;
        m_SkipCollider.Deactivate();
        StartRoutine(Closing());
    }

    IEnumerator Closing()
    {
        m_SkipEffect.Activate();
        m_SkipEffect.ResetTweenAndPlay();
        yield return Wait.Seconds(0.2f);
        m_DropBoxAnimator.Object.Deactivate();
        yield return Wait.Seconds(m_SkipTime);
        Hide();
        var done = m_OnAnimationSuccess;
        m_OnAnimationSuccess = null;
        done?.Invoke();
    }
}
