/*
 * Shows the banners that belong to the day's stage group. Layout builds both hidden, and Display
 * switches them by looking the group up in two ID lists, so it must run after Layout.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>The banner over the bonus list that says whether today is a gold day or a growth day.</summary>
public sealed class BonusStagesGroup : Script, ILayout
{
    public int[] m_GoldIDs = [501];
    public int[] m_ExpIDs = [502];
    public SceneObject m_Gold = null!;
    public SceneObject m_Exp = null!;

    public void Display(int stageGroupId)
    {
        // Both go off first, so that a change of group leaves no old banner behind. With the
        // default lists 501 shows gold, 502 shows growth and 503 shows neither; an ID in both
        // lists would show both.
        m_Gold.Active = false;
        m_Exp.Active = false;
        if (m_GoldIDs.Contains(stageGroupId))
            m_Gold.Active = true;
        if (m_ExpIDs.Contains(stageGroupId))
            m_Exp.Active = true;
    }

    public void Layout() =>
        this.Holding(
            Group(
                    Banner("Gold", "gold_pile", "ui_bonus_gold_day", "bonus_gold_info").As(out m_Gold),
                    Banner("Exp", "exp", "ui_bonus_exp_day", "bonus_exp_info").As(out m_Exp)
                )
                .Fill()
        );

    static Widget Banner(string name, string icon, string title, string info) =>
        Row(
                Space.Medium,
                Icon(icon, 88),
                Lines(Title(title).Tint(Palette.Gold).Outlined(), Caption(info).Wrapped(2)).Fill()
            )
            .On("ui_panel")
            .Pad(Space.Medium, Space.Small)
            .Fill()
            .Named(name)
            .Hidden();
}
