using Quillane.Client.Core;

namespace Quillane.Client.Characters;

/// <summary>One skill slot of the skill popup: her icon, her level, the mark of the chosen one and the lock.</summary>
public sealed class SkillSlotInfo
{
    public SceneObject SlotRoot = null!;
    public Sprite SkillIcon = null!;
    public Label SkillLevelText = null!;
    public SceneObject Checker = null!;
    public SceneObject LockIcon = null!;
    int m_Level;

    public int Level
    {
        get => m_Level;
        set
        {
            m_Level = value;
            SkillLevelText.Text = string.Format("Lv. {0}", value);
        }
    }

    public bool IsSelect
    {
        get => Checker.Active;
        set => Checker.Active = value;
    }

    /// <summary>In the collection no skill shows a lock.</summary>
    public bool IsCollect { get; set; }

    /// <summary>The lock shows on a skill that her grade has not opened.</summary>
    public bool Enabled
    {
        set => LockIcon.Active = !value && !IsCollect;
    }

    public void Show() => SlotRoot.Activate();

    public void Hide() => SlotRoot.Deactivate();
}
