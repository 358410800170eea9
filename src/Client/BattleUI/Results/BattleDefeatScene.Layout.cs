namespace Quillane.Client.BattleUI;

public sealed partial class BattleDefeatScene : ILayout
{
    Label m_AgainJewelCount = null!;
    SceneObject m_TopButton = null!;
    SceneObject m_LeftButton = null!;
    SceneObject m_RightButton = null!;
    Label[] m_TopButtonTexts = [];
    Label[] m_LeftButtonTexts = [];
    Label[] m_RightButtonTexts = [];

    public void Layout()
    {
        Button top,
            left,
            right;
        PopupRoot(
            this,
            out _,
            Solid(Palette.Ground.WithAlpha(0.78f)).Cover(),
            Column(
                    Space.Medium,
                    Title("ui_defeat").FontSize(TypeSize.Headline).Tint(Palette.Warning).Outlined(),
                    Body("ui_defeat_hint").Tint(Palette.Muted),
                    Row(Space.Small, Icon("gem", 36), m_AgainJewelCount = Number("0")).Hidden()
                )
                .Anchor(Anchor.Top, 0, 300)
                .FadeIn(0.5f),
            Column(
                    Space.Small,
                    ResultButtons.Shortcuts(OnMoveCharacter, OnMoveEquipment, OnMoveHome),
                    Row(
                            Space.Small,
                            left = ResultButtons.Captioned("LeftButton", true, OnClickLeft, out m_LeftButtonTexts),
                            top = ResultButtons.Captioned("TopButton", false, OnClickMiddle, out m_TopButtonTexts),
                            right = ResultButtons.Captioned("RightButton", false, OnClickRight, out m_RightButtonTexts)
                        )
                        .Fill()
                )
                .Fill()
                .Pad(Space.Margin, 0)
                .Anchor(Anchor.Bottom, 0, 40)
                .SlideIn(0, -300, 0.35f, 0.4f)
        );
        m_TopButton = top.Object;
        (m_LeftButton, m_RightButton) = (left.Object, right.Object);
        m_TopButtonTexts[0].Text = "ui_battle_tip".FindDescription();
        m_TopButtonTexts[1].Text = "ui_battle_tip_eng".FindDescription();
    }
}
