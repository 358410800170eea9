using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>A weapon model with an animator and link points of its own, fastened to a unit for one attack.</summary>
public class PartsWeapon : MonoBase
{
    public SceneObject?[] m_LinkPoints = [];
    public int m_SkillType;
    public PartsWeaponEventController? m_EventController;
    public Animator? m_Animator;

    /// <summary>The unit that the weapon's animation events act for.</summary>
    public SkillCharacter? Character
    {
        set => m_EventController?.Character = value;
    }

    public PartsWeaponEventController? EventController => m_EventController;

    public SceneObject?[] LinkPoints => m_LinkPoints;

    /// <summary>Plays the weapon's animation of that number.</summary>
    public int SkillType
    {
        set
        {
            m_SkillType = value;
            if (m_Animator is null)
                return;
            m_Animator.SetInteger("SkillType", value);
            m_Animator.SetTrigger("Play");
        }
    }

    /// <summary>The link point of that name; else the first, with a warning; none without link points.</summary>
    public SceneObject? FindLinkPoint(string linkName)
    {
        if (Array.Find(m_LinkPoints, point => point?.Name == linkName) is { } found)
            return found;
        if (m_LinkPoints.Length == 0)
            return null;
        Debug.LogWarningFormat("not found LinkPoint [{0}]", linkName);
        return m_LinkPoints[0];
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_Animator = Get<Animator>();
        m_EventController = Get<PartsWeaponEventController>();
    }
}
