using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>
/// Puts copies of an effect on link points of the firing unit or of its opponent, on the field, on a side or on the
/// points of a firing weapon. Every copy bears its template's name, by which <see cref="ClearReferenceCase"/> finds it.
/// </summary>
public class EffectEventClip : LinkedCopyEventClip
{
    /// <summary>False only takes the anchor's world position and rotation.</summary>
    public bool m_AttachToParent = true;

    /// <summary>The copies show and hide with the unit's parts; only without a linker name.</summary>
    public bool m_TreatModelParts;

    public override void LinkTo()
    {
        var character = m_Controller?.Character;
        if (LinkPointsOf(character) is { } links)
            LinkToPoints(links);
        else if (m_LinkType == eLinkPointType.PartsWeapon)
        {
            if (m_Controller is not PartsWeaponEventController { Weapon: { } weapon })
                return;
            if (m_LinkerName.IsNullOrEmpty())
                foreach (var point in weapon.LinkPoints)
                    CreatePartsWeaponEffect(point);
            else
                CreatePartsWeaponEffect(weapon.FindLinkPoint(m_LinkerName));
        }
        else if (FieldAnchorOf(character) is { } anchor)
            OnField(anchor, character);
    }

    /// <summary>Takes away one copy per link point of every effect clip of the template that was fired on the unit.</summary>
    public static void ClearReferenceCase(SceneObject? reference, ICharacter character)
    {
        if (!reference.Exists() || character is not Actor { LinkPoint: var links })
            return;
        foreach (var clip in FindEffectClips(reference))
        {
            if (clip is null)
                continue;
            foreach (var link in links.FindLinkPoints(clip.m_LinkType))
            {
                link.ClearChildObjects();
                var name = clip.m_EffectObject?.Name;
                var found = link.ChildObjects.FirstOrDefault(child => child.Exists() && child.Name == name);
                if (found is null)
                {
                    Debug.LogWarningFormat("not found clear case effect clip: {0}", clip.Object?.Name);
                    continue;
                }
                found.DestroyNow();
                link.ChildObjects.Remove(found);
            }
        }
    }

    /// <summary>The effect clips that a holder on the template lists, then those on the template itself.</summary>
    public static List<EffectEventClip> FindEffectClips(SceneObject reference)
    {
        var clips = new List<EffectEventClip>();
        if (reference.Get<AnimationEventClipHolder>() is { } holder)
            clips.AddRange(holder.EventClips.OfType<EffectEventClip>());
        clips.AddRange(reference.GetAll<EffectEventClip>());
        return clips;
    }

    public static void UpdateTransform(SceneObject copy, SceneObject anchor)
    {
        copy.Position = anchor.Position;
        copy.Rotation = anchor.Rotation;
    }

    void LinkToPoints(ObjectLinkPoint links)
    {
        if (m_LinkerName.IsNullOrEmpty())
        {
            foreach (var link in links.FindLinkPoints(m_LinkType))
            {
                if (link is null)
                    continue;
                var copy = CloneObject();
                link.ChildObjects.Add(copy);
                if (m_AttachToParent)
                    link.Accept(copy, m_TreatModelParts);
                else
                    UpdateTransform(copy.Spawn(), link.Point!);
            }
            return;
        }
        if (links.FindLinkPoint(m_LinkType, m_LinkerName) is not { } named)
            return;
        var one = CloneObject();
        named.ChildObjects.Add(one);
        if (m_AttachToParent)
            named.Accept(one);
        else
            UpdateTransform(one.Spawn(), named.Point!);
    }

    void CreatePartsWeaponEffect(SceneObject? point)
    {
        if (!point.Exists())
            return;
        var copy = CloneObject();
        if (m_AttachToParent)
        {
            copy.Spawn(point);
            copy.ResetTransform();
        }
        else
        {
            UpdateTransform(copy.Spawn(), point);
        }
    }
}
