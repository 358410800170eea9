using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Battle;

/// <summary>A unit placed in a side: selection and its indicator, the boss indicator, and the reserve switch.</summary>
public class BattlePlayer : PartsPlayer, IInteractPlayer
{
    protected PlayerGroup? m_PlayerGroup;
    protected PlayerInteractor? m_Interactor;
    protected SceneObject? m_Indicator;
    public SceneObject? m_BossIndicator;
    protected bool m_Selected;

    public PlayerGroup? PlayerGroup
    {
        get => m_PlayerGroup;
        set => m_PlayerGroup = value;
    }

    public PlayerInteractor? Interactor => m_Interactor;

    public SceneObject? Indicator => m_Indicator;

    /// <summary>
    /// The support friend's final death switches it for the reserve. The dead state sets the flag again in every
    /// frame, so only the moment it falls asks for the switch: a refused switch (the reserve is dead too) is asked
    /// for once, not once a frame.
    /// </summary>
    public override bool AbsolutelyDead
    {
        get => base.AbsolutelyDead;
        set
        {
            bool fell = value && !base.AbsolutelyDead;
            base.AbsolutelyDead = value;
            if (!fell || !IsSixman)
                return;
            StopAllRoutines();
            Controller?.SwitchPlayerToSixman(this);
        }
    }

    public override bool IsLeader
    {
        get => base.IsLeader;
        set
        {
            base.IsLeader = value;
            if (IsRedTeam && value && m_BossIndicator.IsNotNull())
                m_BossIndicator.Activate();
        }
    }

    /// <summary>Selecting lets the side place the indicators; an ally's own flag then stays clear.</summary>
    public virtual bool Selected
    {
        get => m_Selected;
        set
        {
            if (value)
            {
                m_PlayerGroup?.ApplyIndicator(this);
                return;
            }
            m_Indicator.Deactivate();
            m_Selected = false;
        }
    }

    public void ShowIndicator()
    {
        m_Indicator.Activate();
        m_Selected = true;
    }

    public void HideIndicator()
    {
        m_Indicator.Deactivate();
        m_Selected = false;
    }

    public override void Die()
    {
        base.Die();
        HideIndicator();
    }

    public void EnableKinematic() => ApplyKinematic(true);

    public void DisableKinematic() => ApplyKinematic(false);

    public void ApplyKinematic(bool enable)
    {
        if (Get<RigidBody>() is not { UseGravity: true } body || Get<Collider>() is not { } collider)
            return;
        body.IsKinematic = enable;
        collider.Enabled = !enable;
        if (enable)
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }

    public override void ApplyDesignedData()
    {
        base.ApplyDesignedData();
        Selected = false;
    }

    public override void ApplyDesignedData(ICharacterData data)
    {
        base.ApplyDesignedData(data);
        if (IsRedTeam)
            IsLeader = data.EnemyCheck == 2;
        if (m_Indicator is null && TeamId < data.Indicators.Length && data.Indicators[TeamId].IsValidText())
        {
            if (Resources.Find<SceneObject>(data.Indicators[TeamId]) is { } template)
            {
                var parent = IsBlueTeam ? Object : Object.Parent ?? Object;
                m_Indicator = template.Copy(parent);
                m_Indicator.CopyTransform(template);
                m_Indicator.SetLayerInTree(GameLayers.Character);
            }
        }
        m_Indicator.Deactivate();
        m_Selected = false;
    }

    public override void ApplyDesignedData(BattlePlayerPacket packet)
    {
        base.ApplyDesignedData(packet);
        IsLeader = packet.IsLeader;
    }

    /// <summary>A cinematic that still plays for the unit stops with it.</summary>
    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        m_DramaticScreen?.StopDrama();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_Interactor = Object.GetInChildren<PlayerInteractor>(includeInactive: true);
        m_Interactor?.Owner = this;
    }
}
