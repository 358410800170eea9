using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>
/// The base of the clips: a small behaviour that an event object carries and that its firing controller runs.
/// </summary>
public class AnimationEventClip : MonoBase, IAnimationEvent
{
    protected AnimationEventController? m_Controller;

    public AnimationEventController? Controller
    {
        set => m_Controller = value;
    }

    public virtual bool Runnable => false;

    public virtual bool AutoDestroy => false;

    public virtual void Invoke() { }

    /// <summary>
    /// Where on the field a clip acts for the player: a link point of the player of that type (by name, or the first),
    /// the field, one of the two sides, or a point of the firing weapon. The zero point when there is none.
    /// </summary>
    public virtual Vector3 FindLinkPosition(Player? player, eLinkPointType linkType, string? linkerName)
    {
        switch (linkType)
        {
            case eLinkPointType.BattleCenterField:
                return BattleExecutor.CurrentField!.Object.Position;
            case eLinkPointType.AllyGroup:
            case eLinkPointType.EnemyGroup:
                if (BattleExecutor.CurrentField is not { } field)
                    return Vector3.Zero;
                bool own = linkType == eLinkPointType.AllyGroup;
                return (own == (player?.TeamId == 0) ? field.AllyGroup : field.EnemyGroup).Object.Position;
            case eLinkPointType.PartsWeapon:
                if (m_Controller is not PartsWeaponEventController { Weapon: { } weapon })
                    return Vector3.Zero;
                if (linkerName.IsNullOrEmpty() && weapon.LinkPoints is [{ } first, ..])
                    return first.Position;
                return weapon.FindLinkPoint(linkerName ?? "") is { } point ? point.Position : Vector3.Zero;
            default:
                if (player is null)
                    return Vector3.Zero;
                var link = linkerName.IsNullOrEmpty()
                    ? player.LinkPoint.FindLinkPoints(linkType).FirstOrDefault(entry => entry is not null)
                    : player.LinkPoint.FindLinkPoint(linkType, linkerName);
                return link is null ? Vector3.Zero : link.Point!.Position;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (AutoDestroy)
            Object.DestroyNow();
    }
}
