/*
 * Fills a heroine's cabinet in one pass: BuildCabinet stores her skill builder in m_SkillBuilder,
 * chooses a source, and sends each entry through AppendSkill, which builds the skill by type and
 * files it in the cabinet. The building methods read m_SkillBuilder, so BuildCabinet has to run
 * first; while the field is null they return null and nothing is filed.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Makes a heroine's cabinet from the skills the server sent for her, or else from her row.</summary>
public class ZedazarSkillCabinetBuilder : SkillCabinetBuilder
{
    ZedazarSkillBuilder? m_SkillBuilder;

    public override SkillCabinet? BuildCabinet(SkillCharacter character)
    {
        // A builder of another kind becomes null here; the cabinet is still returned, only without
        // skills.
        m_SkillBuilder = character.TakeSkillBuilder() as ZedazarSkillBuilder;
        var cabinet = new ZedazarSkillCabinet();
        // A list that is present but empty still counts as sent, so the row is not consulted and
        // the cabinet stays empty.
        if ((character as Zedazar)?.SkillInfos is { } infos)
        {
            foreach (var info in infos)
                if (info is not null)
                    AppendSkill(cabinet, (int)info.SkillType, info.DatasetId, info.Enable);
        }
        else
        {
            if (character.Id.FindCharacterData() is not { ID: > 0 } row)
            {
                Debug.LogErrorFormat("not found Zedazar ID[{0}]", character.Id);
                return null;
            }
            // The row has no enable flags, so its skills go in enabled. An unused slot with id 0
            // drops out in AppendSkill.
            AppendSkill(cabinet, (int)eSkillType.NormalSkill, row.BasicAttack, true);
            AppendSkill(cabinet, row.Skill1Type, row.Skill1ID, true);
            AppendSkill(cabinet, row.Skill2Type, row.Skill2ID, true);
            AppendSkill(cabinet, row.Skill3Type, row.Skill3ID, true);
            AppendSkill(cabinet, row.Skill4Type, row.Skill4ID, true);
        }
        cabinet.Init(character);
        return cabinet;
    }

    public void AppendSkill(ZedazarSkillCabinet cabinet, int skillType, int skillId, bool enable)
    {
        // Checked before the type, so an empty slot with an unknown type logs no error.
        if (skillId <= 0)
            return;
        var skill = BuildTypeToSkill((eSkillType)skillType, skillId);
        switch ((eSkillType)skillType)
        {
            // The cabinet has one normal skill: a later one replaces it, and enable plays no part.
            case eSkillType.NormalSkill:
                if (skill is not null)
                    cabinet.NormalSkill = skill;
                break;
            case eSkillType.ActiveSkill:
                if (skill is not null)
                    cabinet.AppendActiveSkill(skill, enable);
                break;
            case eSkillType.SupportSkill:
                if (skill is not null)
                    cabinet.AppendSupportSkill(skill, enable);
                break;
            case eSkillType.PassiveSkill:
                if (skill is not null)
                    cabinet.AppendPassiveSkill(skill, enable);
                break;
            default:
                Debug.LogErrorFormat("not matching skilltype : {0}", skillType);
                break;
        }
    }

    public ISkill? BuildTypeToSkill(eSkillType type, int skillId) =>
        skillId <= 0
            ? null
            : type switch
            {
                eSkillType.NormalSkill => m_SkillBuilder?.Build(skillId),
                eSkillType.ActiveSkill => BuildActiveSkill(skillId),
                eSkillType.SupportSkill => BuildSupportSkill(skillId),
                eSkillType.PassiveSkill => BuildPassiveSkill(skillId),
                _ => null,
            };

    public ISkill? BuildActiveSkill(int id) => m_SkillBuilder?.ActiveBuilder.Build(id);

    public ISkill? BuildSupportSkill(int id) => m_SkillBuilder?.SupportBuilder.Build(id);

    public ISkill? BuildPassiveSkill(int id) => m_SkillBuilder?.PassiveBuilder.Build(id);
}
