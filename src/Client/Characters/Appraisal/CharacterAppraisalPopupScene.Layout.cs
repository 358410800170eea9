/*
 * Builds the popup's pieces and keeps them in fields for the rest of the class: the heroine's
 * card, name, element and stars at the top, then the element tabs, the order tabs, the recycled
 * list of comments and the input line. Pieces that need a field of their own are mostly made first
 * and then placed in PopupFrame. No comment is loaded here; that waits until OnStart has given
 * m_WrapContent its callback.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class CharacterAppraisalPopupScene : ILayout
{
    EventCamera m_Camera = null!;
    CharacterCard m_CharacterCard = null!;
    Label m_CharacterNameText = null!;
    SceneObject[] m_AttributeMarbles = [];
    Sprite[] m_AttributeMarbleIcons = [];
    Color m_BestAttributeColor = Color.White;
    Toggle[] m_AttributeToggles = [];
    SceneObject[] m_Stars = [];
    /// <summary>
    /// Indexed by ArousalType - 1, which DisplayHeroine holds to the range 0 to 2.
    /// </summary>
    string[] m_StarSpriteNames = ["star_normal", "star_zedazar", "star_dovu"];
    ScrollView m_Scrollview = null!;
    CustomUIWrapContent m_WrapContent = null!;
    TextInput m_Input = null!;
    Label m_InputText = null!;
    /// <summary>
    /// Looked up in OnStart and allowed to be missing, so InitList calls it through a null check.
    /// </summary>
    UIScrollBounds? m_ScrollBounds;

    public void Layout()
    {
        // Icon i stands for element i + 1. The next line takes the objects of these same icons, so
        // one index serves both arrays.
        m_AttributeMarbleIcons = Repeat(3, i => Icon($"element_{i + 1}", 40));
        m_AttributeMarbles = [.. m_AttributeMarbleIcons.Select(icon => icon.Hidden().Object)];
        m_Stars = Repeat(6, i => Icon("star_normal", 24).Named($"Star{i + 1}").Hidden().Object);
        // The order matters: OnStart picks the toggle at the element number minus 1, so element 2
        // opens the rock tab at index 1.
        m_AttributeToggles =
        [
            Tab("ScissorsTab", "ui_filter_scissors", OnClickScissorsButton, icon: "element_1"),
            Tab("RockTab", "ui_filter_rock", OnClickRockButton, icon: "element_2"),
            Tab("PaperTab", "ui_filter_paper", OnClickPaperButton, icon: "element_3"),
        ];
        m_Scrollview = RecyclingRows(
            out m_WrapContent,
            CharacterAppraisalItem.RowHeight,
            () => Build<CharacterAppraisalItem>()
        );
        // The field and the send button share OnSubmit, so both ways of sending go through the
        // same checks.
        m_Input = InputField("AppraisalInput", "", 200, OnSubmit)
            .TakingShownLetters("ui_character_bbs_letter_left_out", "ui_character_bbs_cut");
        // The label of the field's hint, not of the typed text; OnStart and a sent comment write
        // the prompt into it.
        m_InputText = m_Input.Hint!.Get<Label>()!;
        PopupFrame(
                this,
                out m_Camera,
                "ui_appraisal",
                Row(
                        Space.Medium,
                        m_CharacterCard = CharacterCard.Sized(104),
                        Lines(
                                m_CharacterNameText = Title().Named("Name"),
                                Row(
                                    Space.Small,
                                    Group([.. m_AttributeMarbles.Select(marble => (Piece)Widget.Of(marble))])
                                        .Size(40, 40),
                                    Row(0, m_Stars)
                                )
                            )
                            .Fill()
                    )
                    .Fill(),
                TabBar([.. m_AttributeToggles.Select(toggle => (Piece)toggle)]),
                Row(
                        Space.Small,
                        TabBar(
                                Tab("NewTab", "ui_character_bbs_new", OnClickNewButton),
                                Tab("BestTab", "ui_character_bbs_top", OnClickBestButton)
                            )
                            .Width(320),
                        Spacer()
                    )
                    .Fill(),
                Group(m_Scrollview.Object.Parent!.Get<Widget>()!).Fill().Height(560),
                Row(
                        Space.Small,
                        Widget.Of(m_Input.Object).Fill(),
                        IconButton("SubmitButton", "glyph_send", OnSubmit, 72)
                    )
                    .Fill(),
                Footer(SecondaryButton("CancelButton", "ui_close", OnClickCancelButton, backKey: true))
            )
            .Width(680);
    }
}
