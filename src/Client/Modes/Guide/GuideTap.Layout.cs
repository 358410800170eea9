/*
 * Builds the two faces of a group's tab in one place: the open tab, whose click goes to
 * OnClickTap, and the lock cover, whose click goes to OnClickLockTap. It fills the fields that
 * DisplayLock and DisplayOn switch.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class GuideTap : ILayout
{
    /// <summary>
    /// The cover starts hidden but the highlight does not, so Init has to run to turn the highlight
    /// off. Both faces have the same size, which lets the cover take the tab's whole area.
    /// </summary>
    public void Layout() =>
        this.Holding(
            Group(
                    Pressable(
                        "GuideTab",
                        Group(
                                Image("ui_panel").Cover(),
                                // The face of a chosen tab, as the kit's tabs show it.
                                Image("ui_tab").Cover().Named("On").As(out m_On),
                                m_GroupIDText = Caption().Bold()
                            )
                            .Size(94, 64),
                        OnClickTap
                    ),
                    Pressable(
                            "GuideTabLock",
                            Group(
                                    Image("ui_panel").Tint(Palette.Ground).Cover(),
                                    Row(
                                        4,
                                        Icon("glyph_lock", 22).Tint(Palette.Muted),
                                        m_LockGroupIDText = Caption().Tint(Palette.Muted)
                                    )
                                )
                                .Size(94, 64),
                            OnClickLockTap
                        )
                        .As(out m_Lock)
                        .Hidden()
                )
                .Size(94, 64)
        );
}
