/*
 * Builds the defeat screen of the stage modes and keeps the pieces that change later. Layout
 * passes the title lines, one panel and the button row to DefeatLayout, and collects the labels
 * and button objects on the way. Only the top button gets its wording here; the stage lines and
 * the other two captions start without any.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public sealed partial class BattleDefeatScene : ILayout
{
    /// <summary>
    /// The fields below hold null or empty arrays until Layout has run, so nothing may use them
    /// earlier. This label sits in a row that starts hidden.
    /// </summary>
    Label m_AgainJewelCount = null!;
    SceneObject m_TopButton = null!;
    SceneObject m_LeftButton = null!;
    SceneObject m_RightButton = null!;
    Label[] m_TopButtonTexts = [];
    Label[] m_LeftButtonTexts = [];
    Label[] m_RightButtonTexts = [];
    Label m_StageInfo = null!;
    Label m_StageInfoName = null!;

    public void Layout()
    {
        Button top,
            left,
            right;
        // The title, the stage and the ways to grow stronger share the room over the button bar.
        DefeatLayout(
            [
                m_StageInfo = Heading().Tint(Palette.Accent).Named("StageInfo"),
                m_StageInfoName = Body().Named("StageName"),
                Row(Space.Small, Icon("gem", 36), m_AgainJewelCount = Number("0")).Hidden(),
            ],
            [ResultButtons.GrowStronger(OnMoveCharacter, OnMoveEquipment, OnMoveHome).SlideIn(720, 0, 0.35f, 0.3f)],
            Row(
                Space.Small,
                left = ResultButtons.Captioned("LeftButton", true, OnClickLeft, out m_LeftButtonTexts),
                top = ResultButtons.Captioned("TopButton", false, OnClickMiddle, out m_TopButtonTexts),
                // The back key leaves by the way back to the mode's stages.
                right = ResultButtons.Captioned("RightButton", false, OnClickRight, out m_RightButtonTexts).BackKey()
            )
        );
        // The scene objects are kept, not the buttons, so that whole buttons can be switched on
        // and off.
        m_TopButton = top.Object;
        (m_LeftButton, m_RightButton) = (left.Object, right.Object);
        m_TopButtonTexts[0].Text = "ui_battle_tip".FindDescription();
        m_TopButtonTexts[1].Text = "ui_battle_tip_eng".FindDescription();
    }
}
