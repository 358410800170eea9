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

    protected override void OnLateFrame()
    {
        if (Owner.IsNull() || Object.Parent?.Get<Widget>() is not { } space)
            return;
        var camera = BattleExecutor.CurrentField?.FieldCamera;
        if (camera.IsNull() || !camera.Object.ActiveInTree)
            return;
        var world = HeadOf(Owner);
        var screen = camera.WorldToScreen(world);
        if (screen.Z <= 0)
            return;
        var local = space.FromScreen(screen.XY);
        Object.LocalPosition = new Vector3(local.X, local.Y + Lift, 0);
    }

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
