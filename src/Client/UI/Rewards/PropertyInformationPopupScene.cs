/*
 * Shows a chain of attribute icons and two lines of advice for the current stage, and stops the
 * clock meanwhile. Show saves the running speed in a static field and sets Clock.Scale to 0; Hide
 * puts it back, so closing has to go through Hide. OnStart looks up the stage and remembers a
 * battle in progress, and OnFrame closes the popup once that battle stops playing.
 */
using System.Globalization;
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>The stage's strong and weak attributes, with the battle paused while it is open.</summary>
public sealed class PropertyInformationPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "BattleAdvicePopup";

    static float m_ScaleBeforePause;

    static PropertyInformationPopupScene() => Runtime.Defaults(() => m_ScaleBeforePause = 1);

    InGameController? m_Battle;
    Label m_HighPropertyDamageRate = null!;
    Label m_LowerPropertyDamageRate = null!;

    public override string AdditiveName => SceneName;

    /// <summary>The battle holds still while it is open; closing it lets the battle go on at the speed it had.</summary>
    public static void Show()
    {
        Show(SceneName);
        // Keeps the earlier value when the clock already stands still: opened at speed 2 it stores
        // 2, and a second Show at 0 still leaves 2. Storing the 0 would make Hide leave the battle
        // frozen.
        m_ScaleBeforePause = Clock.Scale > 0 ? Clock.Scale : m_ScaleBeforePause;
        Clock.Scale = 0;
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
    }

    public void Hide()
    {
        Object.Deactivate();
        Hide(SceneName);
        Clock.Scale = m_ScaleBeforePause;
        SceneBase.Updater.HoldOn = false;
    }

    public void Layout() =>
        PopupFrame(
            this,
            out _,
            "ui_attribute_advice_title",
            Row(
                Space.Medium,
                Icon("element_1", 56),
                Icon("glyph_right", 32).Tint(Palette.Muted),
                Icon("element_2", 56),
                Icon("glyph_right", 32).Tint(Palette.Muted),
                Icon("element_3", 56),
                Icon("glyph_right", 32).Tint(Palette.Muted),
                Icon("element_1", 56)
            ),
            Well(
                Row(
                    Space.Small,
                    Icon("glyph_rise", 32).Tint(Palette.Good),
                    m_HighPropertyDamageRate = Body(wrap: true).Fill()
                ),
                Row(
                    Space.Small,
                    Icon("glyph_fall", 32).Tint(Palette.Warning),
                    m_LowerPropertyDamageRate = Body(wrap: true).Fill()
                )
            ),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
        );

    protected override void OnStart()
    {
        base.OnStart();
        // Stays null when no battle is playing at the start, and OnFrame then leaves the popup
        // open.
        m_Battle = BattleExecutor.InGameController is { NowPlaying: true } battle ? battle : null;
        // Without a stage row the two advice lines stay as Layout made them, while the popup still
        // opens and pauses.
        if (StageExtensions.FindStageData(InGameController.StageId) is not { } stage)
            return;
        m_HighPropertyDamageRate.Text = string.Format(
            CultureInfo.InvariantCulture,
            "attribute_advice_3".FindDescription(),
            stage.StrongAttribute
        );
        m_LowerPropertyDamageRate.Text = string.Format(
            CultureInfo.InvariantCulture,
            "attribute_advice_2".FindDescription(),
            stage.WeakAttribute
        );
    }

    // The popup of a battle that has ended goes with it. Checked each frame, for fixed steps stand still while it pauses.
    protected override void OnFrame()
    {
        if (m_Battle is { NowPlaying: false })
        {
            // Cleared so that the next frame does not call Hide again.
            m_Battle = null;
            Hide();
        }
    }
}
