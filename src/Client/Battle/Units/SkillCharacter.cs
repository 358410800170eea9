using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>A unit with a skill cabinet and a combat service, that takes hits.</summary>
public class SkillCharacter : Character, ISkillCharacter
{
    static readonly SkillBuilder m_SkillBuilder = new();
    static readonly SkillCabinetBuilder m_SkillCabinetBuilder = new();

    public SceneObject? m_BipedRoot;

    [NotCopied]
    protected SkillCabinet? m_SkillCabinet;

    [NotCopied]
    protected ICombatService m_CombatService = new CombatService();
    protected Routine? m_HitBlink;

    public SceneObject? BipedRoot => m_BipedRoot;
    public SkillCabinet? SkillCabinet => m_SkillCabinet;
    public ICombatService CombatService => m_CombatService;
    public IActiveSkill? CurrentSkill => m_SkillCabinet?.CurrentSkill;

    public virtual SkillBuilder TakeSkillBuilder()
    {
        Debug.LogWarning("This is pure skill builder. do not use this.");
        return m_SkillBuilder;
    }

    public virtual SkillCabinetBuilder TakeSkillCabinetBuilder()
    {
        Debug.LogWarning("This is pure skill cabinet builder. do not use this.");
        return m_SkillCabinetBuilder;
    }

    public override Damage MakeDamage(IActor victim, DamageBlock? damageBlock) =>
        new SkillCharacterDamage(this, victim, damageBlock);

    /// <summary>
    /// One hit of the attacker's current skill on this unit: the damage is made (only by a unit of the other side),
    /// the skill acts on this unit, and the attacker's critical roll is spent.
    /// </summary>
    public virtual void Hit(ISkillCharacter? attacker, DamageBlock damageBlock)
    {
        if (attacker is null)
            return;
        try
        {
            var skill = attacker.CurrentSkill;
            if (!IsMemberOf(attacker))
                m_Damage = attacker.MakeDamage(this, damageBlock);
            skill?.Action(this);
            attacker.ClearCriticalCase();
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }

    public virtual void ApplyHitBlink()
    {
        if (Defines.UseHitBlink && m_HitBlink is null)
            m_HitBlink = StartRoutine(ApplyHitBlink(Defines.HitBlinkDuration));
    }

    public virtual IEnumerator ApplyHitBlink(float duration)
    {
        Debug.LogError("Hit Blink has not implemetation.");
        yield return Wait.Seconds(duration);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_SkillCabinet = TakeSkillCabinetBuilder().BuildCabinet(this);
    }
}
