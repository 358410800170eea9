using Quillane.Client.BattleUI;

namespace Quillane.Client.Battle;

/// <summary>
/// Receives the events of a heroine's slow camera: it slows the game and gives the speed back, holds the scene, queues
/// her costume-break cut-in and switches the camera off when its sequence is done. One slow camera is on at a time.
/// </summary>
public class SlowEventController : AnimationEventController
{
    static SceneObject? m_CurrentCamera;

    static SlowEventController() => Runtime.Resetting += () => m_CurrentCamera = null;

    protected float m_CurrentTimeScale;
    protected bool m_IsSaveTimeScale;

    protected override void OnAwake()
    {
        base.OnAwake();
        Character = Object.GetInParents<SkillCharacter>();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (m_CurrentCamera.Exists() && m_CurrentCamera != Object)
            m_CurrentCamera.Active = false;
        m_CurrentCamera = Object;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (m_IsSaveTimeScale)
            LoadTimeScale();
    }

    public void SaveTimeScale()
    {
        m_CurrentTimeScale = Clock.Scale;
        m_IsSaveTimeScale = true;
    }

    public virtual void TimeScale(float scale) => Clock.Scale = scale;

    /// <summary>Gives the battle speed back, but only when it is still the one that was saved.</summary>
    public virtual void LoadTimeScale()
    {
        if (UserScreen.Instance?.CurrentBattleSpeedStepValue is { } speed && speed == m_CurrentTimeScale)
            Clock.Scale = speed;
        m_IsSaveTimeScale = false;
    }

    public virtual void DisplayDamageIllustChain()
    {
        if (Character is Zedazar zedazar)
            zedazar.PlayerGroup?.PushCostumeCrashPlayer(zedazar);
    }

    public virtual void SetupSlowCameraType(int index)
    {
        if (Character is Zedazar zedazar)
            zedazar.SlowCameraType = index;
    }

    public virtual void HideSlowCamera()
    {
        SetupSlowCameraType((int)eSlowCameraType.LastAttack);
        Object.Active = false;
    }

    public virtual void ActivateChildObject(int index)
    {
        if (Character is { IsAlive: true } character && character.Get<ChildObjectsController>() is { } children)
            children.Activate(index);
    }

    public virtual void DeActivateChildObject(int index)
    {
        if (Character is { IsAlive: true } character && character.Get<ChildObjectsController>() is { } children)
            children.DeActivate(index);
    }

    public virtual void SceneHoldOn() => SceneBase.Updater.HoldOn = true;

    public virtual void SceneHoldOff() => SceneBase.Updater.HoldOn = false;
}
