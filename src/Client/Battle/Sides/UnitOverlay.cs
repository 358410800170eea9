using System.Runtime.CompilerServices;
using Quillane.Client.Core;
using Quillane.Client.Figures;

namespace Quillane.Client.Battle;

/// <summary>A display of the battle screen that stands over one unit, where the battle camera sees its head.</summary>
public abstract class UnitOverlay : MonoBase
{
    /// <summary>Screen units above the point over the head; y runs up.</summary>
    protected virtual float Lift => 0;

    public Zedazar? Owner { get; set; }

    /// <summary>While true it follows the body; otherwise it stays over the unit's place.</summary>
    public bool LinkPlayer { get; set; } = true;

    // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnLateFrame()
    {
        if (TryAnchor(out var anchor))
            Object.LocalPosition = new Vector3(anchor.X, anchor.Y, 0);
    }

    /// <summary>Where the display stands over its unit in its parent's space, lift included; false while unseen.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected bool TryAnchor(out Vector2 anchor)
    {
        anchor = default;
        if (Owner.IsNull() || Object.Parent?.Get<Widget>() is not { } space)
            return false;
        var camera = BattleExecutor.CurrentField?.FieldCamera;
        if (camera.IsNull() || !camera.Object.ActiveInTree)
            return false;
        var screen = camera.WorldToScreen(HeadOf(Owner));
        if (screen.Z <= 0)
            return false;
        var local = space.FromScreen(screen.XY);
        anchor = new Vector2(local.X, local.Y + Lift);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Vector3 HeadOf(Zedazar owner)
    {
        var figure = owner.Get<Figure>();
        if (!LinkPlayer && owner.Place is { } place)
            return place.Point + Vector3.UnitY * (figure?.Height ?? 1.6f);
        return figure is not null
            ? figure.Bone(FigureLinks.Overhead).Position
            : owner.Object.Position + Vector3.UnitY * 1.6f;
    }
}
