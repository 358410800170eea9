/*
 * Compares the firing unit's grade with a threshold and leaves the placing of copies to the
 * inherited LinkTo.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>An effect that only units of a lowest grade show.</summary>
public class ConditionalEffectEventClip : EffectEventClip
{
    /// <summary>
    /// The threshold itself passes: at 3, grade 3 shows the effect and grade 2 does not.
    /// </summary>
    public int m_GradeCondition = 1;

    public override void Invoke()
    {
        try
        {
            if (
                m_Controller?.Character is { } character
                && character.Grade >= m_GradeCondition
                && EffectObject.Exists()
            )
                LinkTo();
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }
}
