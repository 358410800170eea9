/*
 * Builds the look of one board row and fills the label and object fields that the class's setters
 * write to, so Layout has to run before a comment is put in the row. The row holds two contents,
 * the comment group and the "more" button. The group starts shown and the button hidden; after
 * that UpdateItem and IsAddtiveSlotMode switch between them. Button presses go to the OnClick
 * methods, which pass them on to the handlers the board has set.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class CharacterAppraisalItem : ILayout
{
    /// <summary>
    /// The popup gives this height to RecyclingRows, so a comment and the "more" button take the
    /// same room.
    /// </summary>
    public const int RowHeight = 148;

    /// <summary>Room for a count of five digits, so that the buttons of every row stand in line.</summary>
    const float CountWidth = 72;

    public void Layout()
    {
        // The best mark and the delete button start hidden because they belong to some comments
        // only; IsBest and IsDeleteButton turn them on.
        m_ItemGroup = Column(
                4,
                Row(
                        Space.Small,
                        m_BestIcon = Badge("ui_character_bbs_best", Palette.Gold).Named("BestIcon").Hidden().Object,
                        m_LevelText = Caption().Bold().Named("Level"),
                        m_NameText = Body().Bold().Named("Name"),
                        Spacer(),
                        m_DateText = Caption().Named("Date")
                    )
                    .Fill(),
                m_Message = Body().Verbatim().Fill().Align(Anchor.Left).Named("Message"),
                Row(
                        Space.Small,
                        SmallButton(
                            "NominationButton",
                            "ui_character_bbs_like",
                            OnClickNominationButton,
                            icon: "glyph_heart"
                        ),
                        m_NominationCountText = Number().Align(Anchor.Left).Width(CountWidth).Named("NominationCount"),
                        SmallButton(
                            "DisagreeButton",
                            "ui_character_bbs_dislike",
                            OnClickDisagreeButton,
                            icon: "glyph_fall"
                        ),
                        m_DisagreeCountText = Number().Align(Anchor.Left).Width(CountWidth).Named("DisagreeCount"),
                        Spacer(),
                        m_DeleteButton = IconButton("DeleteButton", "glyph_trash", OnClickDeleteButton, 56)
                            .Hidden()
                            .Object
                    )
                    .Fill()
            )
            .Fill()
            .Named("ItemGroup")
            .Object;
        // Kept outside m_ItemGroup, so that hiding the comment leaves this button free to show.
        m_AddtiveButton = SecondaryButton(
                "AddtiveButton",
                "ui_character_bbs_more",
                OnClickAddtiveButton,
                icon: "glyph_down"
            )
            .Hidden()
            .Object;
        this.Holding(
            Group(ListRow(Widget.Of(m_ItemGroup)).Pad(Space.Medium, Space.Small).FillBoth(), Widget.Of(m_AddtiveButton))
                .FillBoth()
        );
    }
}
