namespace Quillane.Client.Battle;

/// <summary>The character's receiver of attack-animation events: each hit event strikes the current skill's opponents.</summary>
public class CharacterEventController : AnimationEventController, IActorAction
{
    bool m_OnHold;

    public bool OnHold
    {
        get => m_OnHold;
        set => m_OnHold = value;
    }

    /// <summary>One hit: the integer is the reaction, the float the share of the damage, the object a clip to fire.</summary>
    public void MakeHit(ClipEvent clipEvent)
    {
        if (Character is not Zedazar character)
            return;
        int damageMotion = clipEvent.Int;
        float damageRate = clipEvent.Float;
        switch (character.CurrentSkill?.SkillType)
        {
            case eSkillType.SupportSkill:
                MakeSupportSkillHits(damageMotion, damageRate);
                break;
            case eSkillType.NormalSkill or eSkillType.ActiveSkill:
                MakeActiveSkillHits(damageMotion, damageRate);
                break;
        }
        if (clipEvent.Object is not null)
            Fire(clipEvent.Object as SceneObject);
        Debug.LogFormat(
            "{0} [damage ratio: {1} / damage motion: {2} / damage event: {3}",
            clipEvent.Text,
            damageRate,
            (DamageMotionType)damageMotion,
            clipEvent.Object?.ToString() ?? ""
        );
    }

    /// <summary>A skill that strikes its targets one after another moves on to the next.</summary>
    public void MakeNextEnemy()
    {
        if (Character?.CombatService is { RemainMultiTarget: true } service)
            service.MakeBattleCombo();
    }

    public void MakeActiveSkillHits(int damageMotion, float damageRate)
    {
        if (Character is not { CurrentSkill: { } skill } character)
            return;
        if (DataStorage.Find<SkillData>(skill.Id) is not { ID: > 0 } row)
            return;
        if (row.TargetSet == 2)
            MakeDamageHit(character.CombatService.Opponent, damageMotion, damageRate);
        else if (row.TargetSet == 1)
            MakeDamageHit(character.CombatService.Opponents ?? [], damageMotion, damageRate);
    }

    public void MakeSupportSkillHits(int damageMotion, float damageRate) =>
        MakeDamageHit(Character?.CombatService.Opponents ?? [], damageMotion, damageRate);

    public void MakeDamageHit(ISkillCharacter[] defenders, int damageMotion, float damageRate)
    {
        foreach (var defender in defenders)
            MakeDamageHit(defender, damageMotion, damageRate);
    }

    public void MakeDamageHit(ISkillCharacter? opponent, int damageMotion, float damageRate)
    {
        if (opponent is null)
        {
            Debug.LogWarning("damage defender is null.");
            return;
        }
        var block = new DamageBlock { DamageMotion = (DamageMotionType)damageMotion, DamageRate = damageRate };
        ((Player)opponent).Hit(Character, block);
    }
}
