using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Battle;

/// <summary>
/// The receiver of a unit's animation events, on its animator's object: hits of the current skill on its opponents,
/// movements, icons, faces, the model's scale and child objects. The animation data names these methods.
/// </summary>
public partial class CharacterEventController : AnimationEventController, IActorAction
{
    bool m_OnHold;

    [NotCopied]
    public readonly IActorMotion MotionAttack = new CharacterAttack();
    float m_DefaultRushSpeed;

    public virtual bool OnHold
    {
        get => m_OnHold;
        set => m_OnHold = value;
    }

    /// <summary>The limiter's opposing heroines show the Vantorel impact.</summary>
    public virtual void MakeVantorel()
    {
        if (Character is not Limiter limiter)
            return;
        foreach (var opponent in limiter.CombatService.Opponents ?? [])
        {
            if (opponent is Zedazar heroine && heroine.TeamId != limiter.TeamId)
                heroine.EmotionText!.ShowEmotionIcon(eEmotionIconType.VantorelImpact);
        }
    }

    /// <summary>The limiter hands its turn to the battle's combo attack.</summary>
    public virtual void MakeCoordinatedAttack()
    {
        if (Character is not Limiter limiter)
            return;
        var combo = BattleExecutor.InGameController!.CoordinatedAttackInfo!;
        combo.Limiter = limiter;
        combo.StartCoordinatedAttack();
    }

    /// <summary>
    /// One hit: the integer is the reaction, the float the share of the damage, the object a clip to fire, the text
    /// a caption for the log. The hits land before the clip is fired.
    /// </summary>
    public virtual void MakeHit(ClipEvent clipEvent)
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
            damageRate.ToString(System.Globalization.CultureInfo.InvariantCulture),
            (DamageMotionType)damageMotion,
            clipEvent.Object?.ToString() ?? ""
        );
    }

    /// <summary>The current skill acts on every opponent, with no damage.</summary>
    public virtual void MakeSkill()
    {
        if (Character is not Zedazar character)
            return;
        var skill = character.CurrentSkill;
        foreach (var opponent in character.CombatService.Opponents ?? [])
            skill?.Action(opponent);
    }

    public virtual void ExpressEmotion(string emotion)
    {
        if (Character?.EmotionExpresser is { } expresser)
            expresser.ExpressEmotion(emotion.ToEnum<EmotionType>(ignoreCase: true));
    }

    /// <summary>A skill that strikes its targets one after another moves on to the next.</summary>
    public virtual void MakeNextEnemy()
    {
        if (Character?.CombatService is { RemainMultiTarget: true } service)
            service.MakeBattleCombo();
    }

    public virtual void MakeDeath() => Character!.AbsolutelyDead = true;

    public virtual void MakeEmotionIcon(int emotionType) =>
        EmotionTextOf()?.ShowEmotionIcon((eEmotionIconType)emotionType);

    public virtual void MakeSpecialAttackIcon() => EmotionTextOf()?.ShowSpecialAttackIcon();

    public virtual void MakeAttackIcon() => EmotionTextOf()?.ShowAttackIcon();

    public virtual void MakeLimiterVantorelIcon()
    {
        if (Character is Limiter { EmotionText: { } display })
            display.ShowAttackIcon();
    }

    /// <summary>A later hit that leaves the opponent's whole side dead plays its slow camera once.</summary>
    public virtual void MakeSlowCameraType(int slowCameraType)
    {
        if (Character?.CombatService.Opponent is Zedazar opponent)
            opponent.SlowCameraType = slowCameraType;
    }

    public virtual void PlayCinematicSkill(string cinematicSceneName) =>
        Character!.CurrentSkill!.PlayCinematicScreen(cinematicSceneName);

    public virtual void StopCinematicSkill() => Character!.CurrentSkill!.StopCinematicScreen();

    public virtual void ActivateChildObject(int index) => Character?.Get<ChildObjectsController>()?.Activate(index);

    public virtual void DeActivateChildObject(int index) => Character?.Get<ChildObjectsController>()?.DeActivate(index);

    /// <summary>A scale of 0 or less also hides what is attached to the unit's link points.</summary>
    public virtual void MakeModelScale(float scale)
    {
        var character = Character!;
        character.Animator!.Object.LocalScale = new(scale);
        if (scale <= 0)
            character.LinkPoint.Disappear();
        else
            character.LinkPoint.Appear();
    }

    /// <summary>The opponent flinches and blinks, without damage.</summary>
    public virtual void MakeDamageMotion(int type) => Flinch((Zedazar)Character!.CombatService.Opponent!, type);

    public virtual void MakeAllDamageMotion(int type)
    {
        foreach (var opponent in Character!.CombatService.Opponents ?? [])
            Flinch((Zedazar)opponent, type);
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

    public void MakeDamageHit(ISkillCharacter?[] defenders, int damageMotion, float damageRate)
    {
        foreach (var defender in defenders)
            MakeDamageHit(defender, damageMotion, damageRate);
    }

    /// <summary>Each hit has a damage block of its own, with the rate exactly as the event gave it.</summary>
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

    static void Flinch(Zedazar victim, int type)
    {
        new CharacterDamaged { DamageMotionType = (DamageMotionType)type }.Play(victim);
        victim.ApplyHitBlink();
    }

    IBattleEmotionText? EmotionTextOf() => Character is Zedazar { EmotionText: { } display } ? display : null;
}
