namespace Quillane.Client.Battle;

/// <summary>Receives the animation events of a unit's model, on the animator's object, for the unit it belongs to.</summary>
public class AnimationEventController : MonoBase
{
    SceneObject? m_EventHolder;

    public SkillCharacter? Character { get; set; }

    /// <summary>Where fired templates are put, made on first use.</summary>
    public SceneObject EventHolder => m_EventHolder ??= new SceneObject("EventHolder", []).Spawn(Object);

    /// <summary>Runs an effect template on the unit: a copy of it is made under the event holder, by its name.</summary>
    public void Fire(SceneObject? template)
    {
        if (template is null)
        {
            Debug.LogErrorFormat(
                "The EventClip is null in the Character Call 'Fire', Character Name is [{0}]\n{1}",
                Character?.Object.Name,
                Environment.StackTrace
            );
            return;
        }
        var copy = template.Copy(EventHolder);
        copy.Name = template.Name;
    }
}
