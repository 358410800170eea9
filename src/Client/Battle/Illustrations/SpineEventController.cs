using Quillane.Client.Core;
using Quillane.Client.Story;
using Quillane.Engine.Skeletal;

namespace Quillane.Client.Battle;

/// <summary>
/// Receives the events of an illustration's animations: sounds and voices, faces, the moment of the skill, and event
/// objects whose skeletal clips it runs.
/// </summary>
public class SpineEventController : Script
{
    Action<int>? m_OnSkillAction;

    /// <summary>The skeleton, whose bones are objects that effects can hang on.</summary>
    public SkeletonRenderer? SpineUtility { get; private set; }

    public Action<int>? OnSkillAction
    {
        get => m_OnSkillAction;
        set => m_OnSkillAction = value;
    }

    public virtual void PlaySound(Sound? clip)
    {
        if (clip is not null && Defines.UseSoundFX)
            clip.PlaySound();
        else
            Debug.LogWarning("SpineEventController AudioClip is null.");
    }

    public virtual void PlayVoice(Sound? clip)
    {
        if (clip is not null && Defines.UseVoice)
            clip.PlayVoice();
        else
            Debug.LogWarning("SpineEventController AudioClip is null.");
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

    /// <summary>Runs every skeletal clip of the event object, on the template or on a loose copy of it.</summary>
    public virtual void FireSpineEvent(SceneObject? o)
    {
        if (!o.Exists())
        {
            Debug.LogErrorFormat(
                "The EventClip is null in the Spine Call 'Fire', Spine Name is [{0}]\n{1}",
                Object.Name,
                Environment.StackTrace
            );
            return;
        }
        foreach (var clip in o.Components.OfType<ISpineAnimationEvent>().ToArray())
        {
            var run = clip.Runnable ? clip : o.Copy().Components.OfType<ISpineAnimationEvent>().First();
            run.Controller = this;
            run.Invoke();
        }
    }

    protected override void OnWake() => SpineUtility = Object.Get<SkeletonRenderer>();
}
