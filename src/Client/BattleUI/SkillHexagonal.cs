namespace Quillane.Client.BattleUI;

/// <summary>
/// The skill picker that opens over a held card: the card itself is the basic attack, the field above it the A-type
/// skill and the field above that the B-type skill. Hidden until the card is held.
/// </summary>
public partial class SkillHexagonal : MonoBase
{
    bool m_IsDisplaying;

    public bool IsDisplaying => m_IsDisplaying;

    public void Show()
    {
        Object.Activate();
        Object.ResetTweenAndPlay();
        m_IsDisplaying = true;
    }

    public void Hide()
    {
        Object.Deactivate();
        m_IsDisplaying = false;
    }

    /// <summary>Whether a point on the screen lies on the basic attack's zone; false without the zone.</summary>
    public bool UseBasic(Vector2 point) => Contains(m_BasicAttackArea, point);

    public bool UseTypeA(Vector2 point) => Contains(m_ATypeSkillArea, point);

    public bool UseTypeB(Vector2 point) => Contains(m_BTypeSkillArea, point);

    public void AvailableATypeSkill(bool available) => m_ATypeSkill?.ApplyActive(available);

    public void AvailableBTypeSkill(bool available) => m_BTypeSkill?.ApplyActive(available);

    public void EnableATypeSkill() => AvailableATypeSkill(true);

    public void DisableATypeSkill() => AvailableATypeSkill(false);

    public void EnableBTypeSkill() => AvailableBTypeSkill(true);

    public void DisableBTypeSkill() => AvailableBTypeSkill(false);

    public void DisplayATypeSkillIcon(string name) => m_ATypeSkillIcon?.SpriteName = name;

    public void DisplayBTypeSkillIcon(string name) => m_BTypeSkillIcon?.SpriteName = name;

    // A zone that is switched off takes no skill.
    static bool Contains(SceneObject? area, Vector2 point) =>
        area is { ActiveInTree: true } && Widget.Of(area) is { } widget && widget.ScreenRect.Contains(point);
}
