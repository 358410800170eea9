/*
 * Show stores the caller's action and opens the scene, OnStart schedules OnClose, and OnClose runs
 * the action and hides the scene.
 */
using Quillane.Client.Core;

namespace Quillane.Client.BattleUI;

/// <summary>The warning that flashes before a boss battle starts; it closes itself after a moment.</summary>
public sealed partial class BossWarningPopup : AdditiveIllustScene
{
    public const string SceneName = "boss_dovu_before";

    static Action? m_CloseAction;

    public float m_AutoCloseDelayTime = 1.8f;

    static BossWarningPopup() => Runtime.Defaults(() => m_CloseAction = null);

    public float AutoCloseDelayTime
    {
        get => m_AutoCloseDelayTime;
        set => m_AutoCloseDelayTime = value;
    }

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void Show(Action? onCloseAction)
    {
        // Replaces whatever action was still waiting, even with null.
        m_CloseAction = onCloseAction;
        ShowDisplaying(SceneName);
    }

    /// <summary>
    /// Hides only; the stored action is not run.
    /// </summary>
    public static void Hide() => HideDisplaying(SceneName);

    public void OnClose()
    {
        // Cleared before it runs, so a second OnClose cannot run it again.
        var close = m_CloseAction;
        m_CloseAction = null;
        close?.Invoke();
        Hide();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Zero or less leaves the popup open until OnClose or Hide is called.
        if (m_AutoCloseDelayTime > 0)
            DelayAction(m_AutoCloseDelayTime, OnClose);
    }
}
