using Quillane.Client.Core;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The picker that opens over a pressed skill card: the basic attack over the card itself, the A-type skill up to the
/// left and the B-type skill up to the right.
/// </summary>
public partial class SkillHexagonal : MonoBase
{
    public bool IsDisplaying { get; private set; }

    public void Show()
    {
        Object.Active = true;
        Object.ResetTweenAndPlay();
        IsDisplaying = true;
    }

    public void Hide()
    {
        Object.Active = false;
        IsDisplaying = false;
    }

    /// <summary>Whether the screen point lies in the basic zone; false without the zone.</summary>
    public bool UseBasic(Vector2 point) => Inside(m_BasicAttackArea, point);

    public bool UseTypeA(Vector2 point) => Inside(m_ATypeSkillArea, point);

    public bool UseTypeB(Vector2 point) => Inside(m_BTypeSkillArea, point);

    public void AvailableATypeSkill(bool available) => m_ATypeSkill.ApplyActive(available);

    public void AvailableBTypeSkill(bool available) => m_BTypeSkill.ApplyActive(available);

    public void EnableATypeSkill() => AvailableATypeSkill(true);

    public void DisableATypeSkill() => AvailableATypeSkill(false);

    public void EnableBTypeSkill() => AvailableBTypeSkill(true);

    public void DisableBTypeSkill() => AvailableBTypeSkill(false);

    public void DisplayATypeSkillIcon(string name) => m_ATypeSkillIcon?.SpriteName = name;

    public void DisplayBTypeSkillIcon(string name) => m_BTypeSkillIcon?.SpriteName = name;

    // A zone that is switched off has no area, as a disabled collider has no bounds.
    static bool Inside(Widget? area, Vector2 point) =>
        area is not null && area.Object.ActiveInTree && area.ScreenRect.Contains(point);

    protected override void OnAwake()
    {
        base.OnAwake();
        Hide();
    }
}
