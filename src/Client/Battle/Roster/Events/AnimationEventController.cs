using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>
/// Receives the animation events of a unit's model, on the animator's object, and fires event objects: every clip of
/// the object runs, on the template or on a copy of it under <see cref="EventHolder"/>.
/// </summary>
public class AnimationEventController : MonoBase
{
    /// <summary>The parent of the copies that firing makes; the controller's own object when none is set.</summary>
    public SceneObject? EventHolder;

    /// <summary>The unit that owns the model; clips and state behaviours reach the battle through it.</summary>
    public SkillCharacter? Character { get; set; }

    /// <summary>Runs every clip of the event object, in the order in which they sit on it.</summary>
    public virtual void Fire(SceneObject? o)
    {
        if (!o.Exists())
        {
            Debug.LogErrorFormat(
                "The EventClip is null in the Character Call 'Fire', Character Name is [{0}]\n{1}",
                Character.Exists() ? Character.Object.Name : null,
                Environment.StackTrace
            );
            return;
        }
        foreach (var clip in o.Components.OfType<IAnimationEvent>().ToArray())
        {
            var run = clip;
            if (!clip.Runnable)
            {
                var copy = o.CopyDetached();
                if (EventHolder.Exists())
                {
                    copy.Name = o.Name;
                    copy.Spawn(EventHolder);
                }
                else
                    copy.Spawn();
                run = copy.Components.OfType<IAnimationEvent>().First();
            }
            run.Controller = this;
            run.Invoke();
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (!EventHolder.Exists())
            EventHolder = Object;
    }
}
