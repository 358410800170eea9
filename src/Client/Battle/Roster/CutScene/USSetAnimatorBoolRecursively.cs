/*
 * Fire and Process both go through Set, which finds the animator anew and writes the bool each
 * time, so the value is reasserted while the event is processed. Undo writes to the animator that
 * the latest Set stored.
 */
using Quillane.Client.Core;
using Quillane.Engine.Sequences;

namespace Quillane.Client.Battle;

/// <summary>Sets an animator's bool on the first animator on or under the track's object, and sets it back on undo.</summary>
[EventMenu("Animation/Set Animator Bool Recursively")]
public sealed class USSetAnimatorBoolRecursively : BattleCutSceneEvent
{
    public string Name = "";
    public bool Value;
    Animator? m_Animator;
    bool m_PrevValue;
    int m_Hash;

    public override void Fire() => Set();

    public override void Process(float runningTime) => Set();

    public override void Undo()
    {
        if (m_Animator.Exists() && Name.Length > 0)
            m_Animator.SetBool(Name, m_PrevValue);
    }

    void Set()
    {
        // Stored even when the search finds nothing, so that a later Undo does not touch an
        // animator found earlier.
        m_Animator = First<Animator>();
        if (m_Animator is null)
        {
            Debug.LogWarningFormat("{0} has no animator.", AffectedObject?.Name);
            return;
        }
        if (Name.Length == 0)
        {
            Debug.LogWarning("The animator bool has no name.");
            return;
        }
        m_Hash = Name.GetHashCode(StringComparison.Ordinal);
        m_PrevValue = m_Animator.GetBool(Name);
        m_Animator.SetBool(Name, Value);
    }
}
