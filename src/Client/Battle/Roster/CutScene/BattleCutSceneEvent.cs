using Quillane.Client.Core;
using Quillane.Engine.Sequences;

namespace Quillane.Client.Battle;

/// <summary>What the battle's own cut-scene events share: the first unit of a kind on or under the track's object.</summary>
public abstract class BattleCutSceneEvent : CutSceneEvent
{
    protected T? First<T>()
        where T : Component => AffectedObject.Exists() ? AffectedObject.GetInChildren<T>() : null;

    /// <summary>Puts an actor on the track's object, so that it follows it exactly.</summary>
    protected void Place(Actor actor)
    {
        actor.Object.SetParent(AffectedObject);
        actor.Object.ResetTransform();
    }

    /// <summary>Lets go of everything on the track's object, where the sequence left it.</summary>
    protected void ReleaseChildren()
    {
        if (!AffectedObject.Exists())
            return;
        foreach (var child in AffectedObject.Children.ToArray())
            child.SetParent(null, keepWorldPose: true);
    }
}
