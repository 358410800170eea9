using Quillane.Client.Battle;
using Quillane.Client.Core;

namespace Quillane.Client.BattleUI;

/// <summary>The rest of a skill on a card: a dark sweep with the turns left while it rests, a light once it is ready.</summary>
public class SkillCooltime : MonoBase
{
    public Sprite? m_CoolTimeImage;
    public Label? m_CoolTimeText;
    public SceneObject? m_CoolTimeEffect;
    ITimeChainSkill? m_ZedazarSkill;

    public ITimeChainSkill? ZedazarSkill
    {
        set => m_ZedazarSkill = value;
    }

    public Sprite? CoolTimeImage => m_CoolTimeImage;

    public bool IsCoolTimeEffect
    {
        get => m_CoolTimeEffect?.Active == true;
        set => m_CoolTimeEffect.ApplyActive(value);
    }

    /// <summary>False without a skill, or while skills do not rest at all.</summary>
    public bool OnHold => m_ZedazarSkill is { OnHold: true } && Defines.UseAlreadySkillCoolTime;

    protected override void OnStart()
    {
        base.OnStart();
        m_CoolTimeImage?.Object.Active = false;
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (m_ZedazarSkill is not { } skill || !Defines.UseAlreadySkillCoolTime)
            return;
        bool hold = skill.OnHold;
        m_CoolTimeImage?.Object.ApplyActive(hold);
        IsCoolTimeEffect = !hold;
        if (!hold)
            return;
        m_CoolTimeImage?.FillAmount = skill.Limit > 0 ? skill.Remain / skill.Limit : 0;
        m_CoolTimeText?.Text = ((int)skill.Remain).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
