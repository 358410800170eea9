using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>
/// A clip that runs on its template and puts copies of a model where its link type says: on link points of the firing
/// unit or of its opponent, on the field, or on a side. Each copy bears its model's name.
/// </summary>
public abstract class LinkedCopyEventClip : AnimationEventClip
{
    public eLinkPointType m_LinkType = eLinkPointType.None;

    /// <summary>One link point of that name; empty means every link point of the type.</summary>
    public string m_LinkerName = "";
    public SceneObject? m_EffectObject;

    public SceneObject? EffectObject => m_EffectObject;

    public override bool Runnable => true;

    /// <summary>Places the copies when there is a model; a failure is logged and ends only this firing.</summary>
    public override void Invoke()
    {
        try
        {
            if (m_EffectObject.Exists())
                LinkTo();
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }

    public virtual SceneObject CloneObject()
    {
        var copy = m_EffectObject!.CopyDetached();
        copy.Name = m_EffectObject.Name;
        return copy;
    }

    public abstract void LinkTo();

    /// <summary>
    /// The link points that the copies go on: the firing unit's for its own types, its opponent's for the enemy
    /// types; none for a link type of neither kind.
    /// </summary>
    protected ObjectLinkPoint? LinkPointsOf(SkillCharacter? character) =>
        (int)m_LinkType switch
        {
            >= (int)eLinkPointType.PlayerHead and <= (int)eLinkPointType.PlayerWeapon => character!.LinkPoint,
            >= (int)eLinkPointType.EnemyHead and <= (int)eLinkPointType.EnemyWeapon => (
                (Actor)character!.CombatService.Opponent!
            ).LinkPoint,
            _ => null,
        };

    /// <summary>
    /// The object that a copy goes under for the field and side types, when the field exists: the field itself,
    /// the firing unit's own side, or the other side.
    /// </summary>
    protected SceneObject? FieldAnchorOf(SkillCharacter? character)
    {
        if (BattleExecutor.CurrentField is not { } field || !field.Exists())
            return null;
        return m_LinkType switch
        {
            eLinkPointType.BattleCenterField => field.Object,
            eLinkPointType.AllyGroup or eLinkPointType.EnemyGroup => (
                (m_LinkType == eLinkPointType.AllyGroup) == (character?.TeamId != 1)
                    ? field.AllyGroup
                    : field.EnemyGroup
            ).Object,
            _ => null,
        };
    }

    /// <summary>A copy under the anchor with its pose reset, turned about for the enemy side.</summary>
    protected SceneObject OnField(SceneObject anchor, SkillCharacter? character)
    {
        var copy = CloneObject();
        copy.Spawn(anchor);
        copy.ResetTransform();
        if (character?.TeamId == 1)
            copy.Rotation = Quaternion.Looking(-copy.Forward);
        return copy;
    }
}
