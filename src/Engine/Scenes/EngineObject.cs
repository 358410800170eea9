using System.Diagnostics.CodeAnalysis;

namespace Quillane.Engine.Scenes;

/// <summary>A scene object or a component: something that can be destroyed while references to it remain.</summary>
public abstract class EngineObject
{
    static int s_lastObjectId;

    public bool IsDestroyed { get; private protected set; }

    /// <summary>A number that no other object of this run carries, for log lines.</summary>
    public int ObjectId { get; } = Interlocked.Increment(ref s_lastObjectId);

    /// <summary>Destroys this after the current step, or after a delay in game time.</summary>
    public void Destroy(float delay = 0) => Destruction.Schedule(this, delay);

    public abstract void DestroyNow();
}

public static class EngineObjectExtensions
{
    /// <summary>Neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    /// <summary>Null in place of a destroyed object, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? target)
        where T : EngineObject => target.Exists() ? target : null;
}
