using Quillane.Client.BattleUI;
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Battle;

/// <summary>
/// Receives the events of a heroine's slow camera: it slows the game and gives the speed back, holds the scene, queues
/// her costume-break cut-in and switches the camera off when its sequence is done. One slow camera is on at a time.
/// </summary>
public class SlowEventController : AnimationEventController
{
    static SceneObject? m_CurrentCamera;

    static SlowEventController() => Runtime.Defaults(() => m_CurrentCamera = null);

    protected float m_CurrentTimeScale;
    protected bool m_IsSaveTimeScale;

    /// <summary>The scene that this camera holds; switching the camera off lets go, so that no battle stays held for good.</summary>
    ISceneUpdater? m_HeldScene;

    protected override void OnAwake()
    {
        base.OnAwake();
        // A camera kept outside its unit has been given the unit already.
        Character = Object.GetInParents<SkillCharacter>() ?? Character;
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
        if (m_HeldScene is not null)
            SceneHoldOff();
    }

    /// <summary>A battle's slow camera must not keep the whole battle alive after it has gone.</summary>
    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        if (m_CurrentCamera == Object)
            m_CurrentCamera = null;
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

    public virtual void SceneHoldOn()
    {
        m_HeldScene = SceneBase.Updater;
        m_HeldScene.HoldOn = true;
    }

    /// <summary>Lets the live scene go; a scene that has been left meanwhile is not touched.</summary>
    public virtual void SceneHoldOff()
    {
        var held = m_HeldScene;
        m_HeldScene = null;
        if (SceneBase.Updater is { } live && (held is null || ReferenceEquals(held, live)))
            live.HoldOn = false;
    }
}
