using Quillane.Client.Story;
using Quillane.Engine.Skeletal;

namespace Quillane.Client.Battle;

/// <summary>Receives the events of an illustration's animations.</summary>
public class SpineEventController : Script
{
    Action<int>? m_OnSkillAction;

    /// <summary>The skeleton, whose bones are objects that effects can hang on.</summary>
    public SkeletonRenderer? SpineUtility { get; private set; }

    public Action<int>? OnSkillAction
    {
        set => m_OnSkillAction = value;
    }

    public virtual void MakeEmotion(int emotionType)
    {
        if (Object.Get<SpineEmotioner>() is { } emotioner)
            emotioner.EmotionType = emotionType;
        else
            Debug.LogWarningFormat("SpineEventController emotioner is empty. [{0}]", emotionType);
    }

    public virtual void MakeSkill(int skillType)
    {
        Debug.LogFormat("MakeSkill : {0}", skillType);
        m_OnSkillAction?.Invoke(skillType);
    }

    protected override void OnWake() => SpineUtility = Object.Get<SkeletonRenderer>();
}
