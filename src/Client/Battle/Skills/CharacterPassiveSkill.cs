/*
 * Holds the settings that describe a passive skill; a derived class fills the protected fields,
 * callers read them through the properties, and Action does nothing until overridden.
 */
namespace Quillane.Client.Battle;

/// <summary>The base of every passive skill.</summary>
public abstract class CharacterPassiveSkill : IPassiveSkill
{
    protected int m_Id;
    protected SkillCharacter? m_SkillCharacter;
    protected eSkillType m_SkillType;
    protected bool m_SkillEnabled = true;
    protected bool m_ForLeader;
    protected ZedazarPosition m_Class = ZedazarPosition.None;
    /// <summary>
    /// Starts at a real element, unlike the class above, so a skill meant for every element has to
    /// set None itself.
    /// </summary>
    protected ZedazarProperty m_Property = ZedazarProperty.Rock;
    protected int m_AbnormalId;

    public int Id
    {
        get => m_Id;
        set => m_Id = value;
    }

    public eSkillType SkillType
    {
        get => m_SkillType;
        set => m_SkillType = value;
    }

    public bool SkillEnabled
    {
        get => m_SkillEnabled;
        set => m_SkillEnabled = value;
    }

    public SkillCharacter Character
    {
        set => m_SkillCharacter = value;
    }

    public bool ForLeader => m_ForLeader;
    public ZedazarPosition Class => m_Class;
    public ZedazarProperty Property => m_Property;
    public int AbnormalId => m_AbnormalId;

    public virtual void Action(ICharacter victim) { }
}
