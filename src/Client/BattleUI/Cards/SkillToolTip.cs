/*
 * Fills and opens the skill tooltip. DisplaySkillInfo records which skill was asked for, looks up
 * its row, writes the row's values into the widgets that Layout made, then shows the panel and
 * restarts its tweens. Hide only switches the panel off, so the recorded type and id outlast it.
 */
using System.Globalization;
using Quillane.Client.Core;

namespace Quillane.Client.BattleUI;

/// <summary>The panel that tells a held card's active skill: icon, level, name, rest in turns and what it does.</summary>
public partial class SkillToolTip : MonoBase
{
    eSkillType m_SkillType;
    int m_SkillID;

    public eSkillType SkillType => m_SkillType;
    public int SkillID => m_SkillID;

    public void DisplaySkillInfo(eSkillType skillType, int skillId)
    {
        m_SkillType = skillType;
        m_SkillID = skillId;
        // With another type or no row, the texts and icon stay as they were, but the panel still
        // opens.
        if (
            skillType is eSkillType.ActiveSkill or eSkillType.SupportSkill
            && DataStorage.Find<SkillData>(skillId) is { } row
        )
        {
            m_SkillIcon.SpriteName = row.Icon;
            m_LevelNumber.Text = string.Format(CultureInfo.InvariantCulture, "Lv {0}", row.Level);
            m_SkillName.Text = row.Name;
            m_TurnCount.Text = string.Format(
                CultureInfo.InvariantCulture,
                "ui_skill_turns".FindDescription(),
                row.TurnCount
            );
            m_SkillDescription.Text = row.Description;
        }
        Object.Active = true;
        // Restarted by hand so that the fade-in plays at each showing, even when the panel is
        // already open.
        Object.ResetTweenAndPlay();
    }

    public void Hide() => Object.Active = false;

    public void EnableSkillOverGlow() => m_SkillGlow.ApplyActive(true);

    public void DisableSkillOverGlow() => m_SkillGlow.ApplyActive(false);
}
