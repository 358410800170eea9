using Quillane.Client.Core;

namespace Quillane.Client.Battle;

// What a hit does to a heroine beyond its damage, her torn costume, and her death.
public partial class Zedazar
{
    /// <summary>
    /// The hit of the base, then the partner's share: the victim's row gives the energy of a whole hit, this hit its
    /// rate, for a hit from either side and one that did no damage. Then the hit shows on her.
    /// </summary>
    public override void Hit(ISkillCharacter? attacker, DamageBlock damageBlock)
    {
        base.Hit(attacker, damageBlock);
        try
        {
            if (Partner is { } partner && Id.FindCharacterData() is { } row)
                partner.VantorelEnergy += damageBlock.CalculateDamage(row.LimiterGaugeValue);
            ShowHitEffect();
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.StackTrace);
        }
    }

    /// <summary>The first that applies: the costume break, the slow camera of the last kill, or the red blink.</summary>
    protected virtual void ShowHitEffect()
    {
        if (!DisplayCostumeCrush() && !DisplaySlowCamera())
            ApplyHitBlink();
    }

    /// <summary>
    /// When the costume-break cut-in closes: the underwear in place of her body, the break's effect, her line, the
    /// HUD's icon; then the costume counts as torn.
    /// </summary>
    public virtual void MakeOnRag()
    {
        if (Id.FindCharacterData() is { } row && DataStorage.Find<CharResourceData>(row.BaseResource) is { } resource)
        {
            if (resource.Underwear.IsValidText() && m_Animator is { } animator)
                m_ModelParts.ChangeUnderwareParts(animator, ePartsType.Body, resource.Underwear);
            if (resource.CosCrushEffect.IsValidText())
            {
                if (Resources.Find<SceneObject>(resource.CosCrushEffect) is { } effect)
                    m_AnimationEventController?.Fire(effect);
                else
                    Debug.LogWarning("Change parts effect is null.");
            }
            m_EmotionTextDisplayer?.SpeechInfo?.ShowCostumeCrushSpeech(this);
        }
        m_HUDDisplayer?.ShowCostumeCrushIcon("costume_destroy_icon");
        InRagged = true;
    }

    /// <summary>The death voice plays at the first death of a battle entry only.</summary>
    protected bool m_PlayDieSound;

    /// <summary>
    /// The base death; an invader's side finds its selectable line again; the HUD goes after her last line (or a
    /// second); her ground effect goes; at her first death her voice plays and an ally's card calls in the friend.
    /// </summary>
    public override void Die()
    {
        base.Die();
        if (TeamId == Team.Enemy)
            m_PlayerGroup?.CheckSelectLine();
        if (m_EmotionTextDisplayer?.SpeechInfo is { } box)
            box.ShowDeathSpeech(this);
        else
            StartRoutine(TalkBox.DelayHideHUD(this, 1));
        m_GroundEffect?.Destroy();
        m_GroundEffect = null;
        if (m_PlayDieSound)
            return;
        m_PlayDieSound = true;
        if (ResourceOf() is { DieSound: var voice } && voice.IsValidText())
            Resources.Load<Sound>(voice).PlayVoice();
        if (
            TeamId == Team.Ally
            && BattleUI.BattleScene.Instance is not BattleUI.PrologueBattleScene
            && BattleUI.UserScreen.Instance is { BeInvolvedFriend: false } screen
        )
            screen.FindPlayerButton(this)?.OnReleaseSelectMode();
    }
}
