using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Fastens copies of a weapon model to link points, the field or a side, and starts each weapon's animation.</summary>
public class PartsWeaponEventClip : LinkedCopyEventClip
{
    /// <summary>The weapon's animation number.</summary>
    public int m_SkillType;

    /// <summary>The copy's local position under its parent.</summary>
    public Vector3 m_OffsetPosition;

    public override void LinkTo()
    {
        var character = m_Controller?.Character;
        if (LinkPointsOf(character) is { } links)
            OnLinkPoints(links);
        else if (FieldAnchorOf(character) is { } anchor)
            PlayWeaponAnimation(OnField(anchor, character));
    }

    public void PlayWeaponAnimation(SceneObject copy)
    {
        if (copy.Get<PartsWeapon>() is { } weapon)
        {
            weapon.Character = m_Controller?.Character;
            weapon.SkillType = m_SkillType;
        }
        copy.LocalPosition = m_OffsetPosition;
    }

    void OnLinkPoints(ObjectLinkPoint links)
    {
        var points =
            m_LinkerName.IsNullOrEmpty() ? links.FindLinkPoints(m_LinkType)
            : links.FindLinkPoint(m_LinkType, m_LinkerName) is { } named ? [named]
            : [];
        foreach (var link in points)
        {
            if (link is null)
                continue;
            var copy = CloneObject();
            link.Accept(copy);
            PlayWeaponAnimation(copy);
        }
    }
}
