namespace Quillane.Client.Battle;

/// <summary>
/// The receiver on a weapon model: its animation makes its owner's hits, turns the weapon, shakes the opponents and
/// ends the attack.
/// </summary>
public class PartsWeaponEventController : AnimationEventController
{
    PartsWeapon? m_Weapon;

    public PartsWeapon? Weapon => m_Weapon;

    /// <summary>The owner's hit event, with the same integer, float and object.</summary>
    public virtual void MakeHit(ClipEvent clipEvent)
    {
        if (Character?.AnimationEventController is CharacterEventController owner)
            owner.MakeHit(clipEvent);
    }

    /// <summary>The owner attacks again, and the weapon goes.</summary>
    public virtual void FinishedAttack()
    {
        if (Character is { } owner)
            new CharacterAttack().Play(owner);
        Object.DestroyNow();
    }

    public virtual void LookAtFieldAction(float duration) =>
        LookAtAction(duration, BattleExecutor.CurrentField!.Object.Position);

    public virtual void LookAtEnemyGroupAction(float duration) =>
        LookAtAction(duration, FindEnemyGroup().Object.Position);

    public virtual void LookAtAllyGroupAction(float duration) =>
        LookAtAction(duration, FindAllyGroup().Object.Position);

    public virtual void LookAtEnemyAction(float duration) =>
        LookAtAction(duration, ((Actor)Character!.CombatService.Opponent!).Object.Position);

    public virtual void LookAtOwnerAction(float duration) => LookAtAction(duration, Character!.Object.Position);

    /// <summary>The opponent flinches and blinks, without damage.</summary>
    public virtual void MakeDamageMotion(int type)
    {
        var opponent = (Zedazar)Character!.CombatService.Opponent!;
        new CharacterDamaged { DamageMotionType = Damage.Convert(type) }.Play(opponent);
        opponent.ApplyHitBlink();
    }

    public virtual void MakeAllDamageMotion(int type)
    {
        foreach (var opponent in Character!.CombatService.Opponents ?? [])
        {
            var victim = (Zedazar)opponent;
            new CharacterDamaged { DamageMotionType = Damage.Convert(type) }.Play(victim);
            victim.ApplyHitBlink();
        }
    }

    public void LookAtAction(float duration, Vector3 position) => Tween.LookAt(Object, position, duration);

    /// <summary>The side that the acting side strikes.</summary>
    public PlayerGroup FindEnemyGroup() =>
        BattleExecutor.InGameController!.IsBlueTurn
            ? BattleExecutor.CurrentField!.EnemyGroup
            : BattleExecutor.CurrentField!.AllyGroup;

    public PlayerGroup FindAllyGroup() =>
        BattleExecutor.InGameController!.IsBlueTurn
            ? BattleExecutor.CurrentField!.AllyGroup
            : BattleExecutor.CurrentField!.EnemyGroup;

    protected override void OnAwake()
    {
        base.OnAwake();
        m_Weapon = Get<PartsWeapon>();
    }
}
