/*
 * Builds one row of the friend list: the character card, the lines of text beside it, and a place
 * at the end for the buttons or the rest time. Layout creates the pieces and stores those the rest
 * of the class needs in its fields as it goes.
 */
using Quillane.Client.Characters;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

public sealed partial class BattleFriendItem : ILayout
{
    public const int RowHeight = 164;

    /// <summary>
    /// These fields are null until Layout has run, so nothing may write to the row before that.
    /// </summary>
    CharacterCard m_CharacterIcon = null!;
    Label m_Job = null!;
    Sprite m_JobIcon = null!;
    Label m_RemainBattleTimeText = null!;
    SceneObject m_RemainBattleTimeRoot = null!;
    Label m_NameText = null!;
    Label m_LastLoginText = null!;
    SceneObject m_SelectedButton = null!;
    SceneObject m_SelectButton = null!;

    /// <summary>
    /// The two buttons and the clock chip share one group, with only the choose button visible at
    /// first. Both buttons raise OnSelect with this row, so the listener has to tell choosing from
    /// clearing, as BattleFormationFriendList.OnSelectItem does by comparing ids.
    /// </summary>
    public void Layout() =>
        this.Holding(
            ListRow(
                    m_CharacterIcon = Build<CharacterCard>(),
                    Lines(
                        m_NameText = Heading(),
                        Row(Space.Small, m_JobIcon = Icon("", 28), m_Job = Caption()),
                        m_LastLoginText = Caption()
                    ),
                    Group(
                            SmallButton("SelectButton", "ui_friend_choose", () => OnSelect?.Invoke(this))
                                .As(out m_SelectButton),
                            SmallButton(
                                    "SelectedButton",
                                    "ui_friend_chosen",
                                    () => OnSelect?.Invoke(this),
                                    primary: true,
                                    icon: "glyph_check"
                                )
                                .As(out m_SelectedButton)
                                .Hidden(),
                            Chip(Icon("glyph_clock", 28).Tint(Palette.Muted), m_RemainBattleTimeText = Number())
                                .As(out m_RemainBattleTimeRoot)
                                .Hidden()
                        )
                        .MinSize(168, Space.Target)
                )
                .FillBoth()
                .Named("FriendRow")
        );
}
