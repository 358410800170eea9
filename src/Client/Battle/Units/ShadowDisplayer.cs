using System.Runtime.CompilerServices;
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>
/// Keeps a unit's blob shadow on the ground under it, shrinking it as the unit rises, and shows it once the unit
/// first stands idle or makes its entrance.
/// </summary>
public class ShadowDisplayer : MonoBase
{
    /// <summary>The render layer of the ground that the shadow is cast on.</summary>
    public string m_MaskLayerName = "";

    /// <summary>Height of the shadow over the ground point.</summary>
    public float m_HeightOffset;

    /// <summary>Added to the shrink factor.</summary>
    public float m_ScaleOffset;

    /// <summary>The height of the unit over the ground up to which the shadow keeps its full size.</summary>
    public float m_DefaultDistance;

    int m_MaskLayer;
    Actor? m_Actor;
    Vector3 m_Position;
    Vector3 m_Scale;
    RayHit m_Hit;
    bool m_IsActivate;

    public Actor? Actor => m_Actor;
    public bool IsActivate => m_IsActivate;

    protected override void OnStart()
    {
        base.OnStart();
        if (Layers.Find(m_MaskLayerName) is >= 0 and var layer)
            m_MaskLayer |= 1 << (layer % 32);
        m_Scale = Object.LocalScale;
        m_Actor = Object.Parent?.GetInParents<Actor>();
        foreach (var child in Object.Children)
            child.Active = false;
    }

    // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_Actor.IsNull())
            return;
        Place();
        if (!m_IsActivate && m_Actor.Animator?.CurrentState.Name is "idle" or "appear")
        {
            foreach (var child in Object.Children)
                child.Active = true;
            m_IsActivate = true;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Place()
    {
        m_Position = m_Actor!.Object.Position;
        if (!PhysicsWorld.Raycast(new Ray(m_Position, -Vector3.UnitY), out m_Hit, mask: m_MaskLayer))
            return;
        float distance = Vector3.Distance(m_Position, m_Hit.Point);
        m_Position.Y = m_Hit.Point.Y + m_HeightOffset;
        Object.Position = m_Position;
        Object.LocalScale = Vector3.One;
        if (distance > m_DefaultDistance)
        {
            float factor = m_DefaultDistance / distance + m_ScaleOffset;
            m_Scale.X = m_Scale.Z = factor;
            Object.LocalScale = m_Scale;
        }
    }
}
