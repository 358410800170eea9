namespace Quillane.Client.Battle;

/// <summary>Fastens copies of a weapon model to link points, the field or a side, and starts each weapon's animation.</summary>
public class PartsWeaponEventClip : AnimationEventClip
{
    public eLinkPointType m_LinkType = eLinkPointType.None;

    /// <summary>Empty puts one copy on every link point of the type.</summary>
    public string m_LinkerName = "";

    /// <summary>The weapon's animation number.</summary>
    public int m_SkillType;

    /// <summary>The copy's local position under its parent.</summary>
    public Vector3 m_OffsetPosition;
    public SceneObject? m_EffectObject;

    public SceneObject? EffectObject => m_EffectObject;

    public override bool Runnable => true;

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

    public virtual void LinkTo()
    {
        var character = m_Controller?.Character;
        switch ((int)m_LinkType)
        {
            case >= (int)eLinkPointType.PlayerHead and <= (int)eLinkPointType.PlayerWeapon:
                OnLinkPoints(character!.LinkPoint);
                break;
            case >= (int)eLinkPointType.EnemyHead and <= (int)eLinkPointType.EnemyWeapon:
                OnLinkPoints(((Actor)character!.CombatService.Opponent!).LinkPoint);
                break;
            case (int)eLinkPointType.BattleCenterField:
                if (BattleExecutor.CurrentField is { } center)
                    OnField(center.Object, character);
                break;
            case (int)eLinkPointType.AllyGroup or (int)eLinkPointType.EnemyGroup:
                if (BattleExecutor.CurrentField is not { } field)
                    break;
                bool own = m_LinkType == eLinkPointType.AllyGroup;
                OnField((own == (character?.TeamId != 1) ? field.AllyGroup : field.EnemyGroup).Object, character);
                break;
        }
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

    void OnField(SceneObject anchor, SkillCharacter? character)
    {
        var copy = CloneObject();
        copy.Spawn(anchor);
        copy.ResetTransform();
        if (character?.TeamId == 1)
            copy.Rotation = Quaternion.Looking(-copy.Forward);
        PlayWeaponAnimation(copy);
    }
}
