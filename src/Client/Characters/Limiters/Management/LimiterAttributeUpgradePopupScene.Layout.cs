/*
 * Builds the upgrade popup's widgets and fills the fields that the logic in the class writes to
 * later. The six action buttons lie in one group, on the same spot, and Apply leaves one of them
 * active. Two of them, level up and change attribute, lead to the same OnClickOKButton; the other
 * four are disabled and merely state why no raise is possible. Layout must have run before Apply
 * or PlayLevelUpEffect, as the fields are null until then.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class LimiterAttributeUpgradePopupScene : ILayout
{
    EventCamera m_Camera = null!;
    Label m_AttributeName = null!;
    Label m_AttributePoint = null!;
    Label m_AttributeDescription = null!;
    Label m_NeedLevel = null!;
    Sprite m_AttributeIcon = null!;
    SceneObject m_LevelUpEffectRoot = null!;
    readonly string m_LevelUpEffectName = "";
    readonly string m_LevelUpPrefabName = "";
    Button m_MaxLevelButton = null!;
    Button m_LackPointButton = null!;
    Button m_NeedAboveStepsButton = null!;
    Button m_LackLevelButton = null!;
    Button m_ChangeAttributeButton = null!;
    Button m_LevelUpButton = null!;

    public void Layout()
    {
        // Built ahead of the frame because its scene object is needed for the tween, and hidden
        // until a raise plays it.
        var effect = Group(Rays(Palette.Gold, 200).Spin(8), Glow(Palette.Gold, 160))
            .Cover()
            .Named("LevelUpEffect")
            .Hidden();
        m_LevelUpEffectRoot = effect.Object;
        // Grows the glow from 0.6 to 1.1 of its size in 0.4 seconds; PlayLevelUpEffect starts it
        // over through the root that holds it.
        m_LevelUpEffectRoot.Add(
            new ScaleTween
            {
                From = new(0.6f),
                To = new(1.1f),
                Duration = 0.4f,
            }
        );
        // The effect comes before the icon in their group, and the cancel button also answers the
        // back key.
        PopupFrame(
            this,
            out m_Camera,
            Row(
                Space.Medium,
                Group(effect, m_AttributeIcon = Icon("skill_vantorel", 96)).Size(120, 120),
                Column(
                        Space.Tiny,
                        m_AttributeName = Heading("").Named("AttributeName"),
                        m_AttributePoint = Number("").Tint(Palette.Accent).Named("AttributePoint"),
                        Row(Space.Tiny, Caption("ui_limiter_need_level"), m_NeedLevel = Caption("").Named("NeedLevel"))
                    )
                    .Align(Anchor.Left)
                    .Fill()
            ),
            m_AttributeDescription = Paragraph("").Named("AttributeDescription"),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickCancelButton, backKey: true),
                Group(
                        m_LevelUpButton = PrimaryButton("LevelUpButton", "ui_limiter_level_up", OnClickOKButton),
                        m_ChangeAttributeButton = DangerButton(
                            "ChangeAttributeButton",
                            "ui_limiter_change_attribute",
                            OnClickOKButton
                        ),
                        m_MaxLevelButton = Disabled(SecondaryButton("MaxLevelButton", "ui_limiter_max_level", null)),
                        m_LackPointButton = Disabled(SecondaryButton("LackPointButton", "ui_limiter_lack_point", null)),
                        m_NeedAboveStepsButton = Disabled(
                            SecondaryButton("NeedAboveStepsButton", "ui_limiter_need_above", null)
                        ),
                        m_LackLevelButton = Disabled(SecondaryButton("LackLevelButton", "ui_limiter_lack_level", null))
                    )
                    .Fill()
            )
        );
    }

    /// <summary>
    /// Gives back the button it was handed, so that a button can be disabled and assigned to its
    /// field within the one layout expression.
    /// </summary>
    static Button Disabled(Button button)
    {
        button.IsEnabled = false;
        return button;
    }
}
