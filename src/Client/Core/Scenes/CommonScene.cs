namespace Quillane.Client.Core;

/// <summary>The base of the menu screens: it starts their music and empties the model pools when they go.</summary>
public abstract class CommonScene : SceneBase
{
    public Sound? m_BGMClip;

    protected bool m_BGMLooping = true;
    protected float m_TimeToReach = Defines.BGMTransitionTime;

    /// <summary>The resource path of the music. Without one, what is playing plays on.</summary>
    protected string m_BGMName = "";
    protected BackKeyBinding? m_CloseSceneKeyBinding;

    public virtual void EnableBackKeyBinding() => m_CloseSceneKeyBinding.Enable();

    public virtual void DisableBackKeyBinding() => m_CloseSceneKeyBinding.Disable();

    protected override void OnStart()
    {
        base.OnStart();
        m_CloseSceneKeyBinding ??= GetInChildren<BackKeyBinding>();
        // A screen without music of its own names none, which is no missing resource to load.
        if (m_BGMName.IsValidText())
            m_BGMClip ??= Resources.Load<Sound>(m_BGMName);
        BGMPlayer.Play(BGMSnapType.Title, m_BGMClip, m_BGMLooping, m_TimeToReach);
    }

    protected override void CleanUp()
    {
        base.CleanUp();
        if (!ObjectPoolHouse.Valid)
            return;
        ObjectPoolHouse.Spines.ResetWithCache = true;
        ObjectPoolHouse.Spines.Reset();
        ObjectPoolHouse.Models.Reset();
        ObjectPoolHouse.LobbyModels.Reset();
        ObjectPoolHouse.LobbyUnderwares.Reset();
        ObjectPoolHouse.LobbyBodies.Reset();
    }
}
