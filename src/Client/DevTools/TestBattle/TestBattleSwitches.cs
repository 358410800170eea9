/*
 * Builds a column of developer switches and passes each press to the current TestBattleController.
 * The switches keep no state of their own. Layout creates the widgets and stores those whose text
 * can change; after that, OnFrame rewrites the stage caption alone.
 */
namespace Quillane.Client.DevTools;

/// <summary>The test battle's row of switches, down the right edge over the battle display.</summary>
public sealed class TestBattleSwitches : MonoBase, ILayout
{
    /// <summary>
    /// Also the width of the whole column, and the base for the half-width buttons.
    /// </summary>
    public const float ButtonWidth = 156;
    public const float ButtonHeight = 44;
    /// <summary>
    /// Counted from the screens' camera depth, so the switches stay 20 above it if that value
    /// moves.
    /// </summary>
    const float Depth = ScreenCameraDepth + 20;

    /// <summary>
    /// This and the other label fields are null until Layout has run.
    /// </summary>
    public Label m_Spine = null!;
    public Label m_Direct = null!;
    public Label m_Slow = null!;
    public Label m_PlaySpeed = null!;
    public Label m_Fps = null!;
    public Label m_Stage = null!;
    public StackLayout m_Column = null!;

    /// <summary>Extra switches of a variant, under the common ones.</summary>
    public Widget[] m_Extra = [];

    /// <summary>
    /// Read afresh at each press and frame, so the buttons follow a replaced controller, and a
    /// press without one is ignored.
    /// </summary>
    static TestBattleController? Test => TestBattleController.Inst;

    /// <summary>
    /// The four switches made without a text start blank and have their labels kept in fields, so
    /// their text can be set later. The others carry a fixed text and need no field.
    /// </summary>
    public void Layout() =>
        ScreenRoot(
                this,
                m_Column = Column(
                        Space.Tiny,
                        m_Stage = Caption().Outlined().Named("StageText"),
                        m_Fps = Caption().Outlined().Named("Fps"),
                        Switch("SpineButton", () => Test?.OnClickSpine()).As(out m_Spine),
                        Switch("DirectButton", () => Test?.OnClickDirect()).As(out m_Direct),
                        Switch("SlowButton", () => Test?.OnClickSlow()).As(out m_Slow),
                        Switch("SpeedButton", () => Test?.OnClickPlaySpeedup()).As(out m_PlaySpeed),
                        Switch("SkillResetButton", () => Test?.OnClickSkillCoolTime(), "Skill reset"),
                        Switch("EnemySkillResetButton", () => Test?.OnClickEnemySkillCoolTime(), "Foe skills"),
                        Switch("EnemyLimiterButton", () => Test?.OnClickEnemyLimiterSkill(), "Foe limiter"),
                        Switch("CostumeButton", () => Test?.OnClickDestroyCostume(), "Costumes"),
                        Switch("EnemyCostumeButton", () => Test?.OnClickEnemyDestroyCostume(), "Foe costumes"),
                        Switch("FriendButton", () => Test?.OnClickChangeFriend(), "Friend"),
                        Row(
                            Space.Tiny,
                            Small("PrevStageButton", () => Test?.OnClickPrevStage(), "Prev"),
                            Small("NextStageButton", () => Test?.OnClickNextStage(), "Next")
                        ),
                        Switch("RestartButton", () => Test?.OnClickReStart(), "Restart")
                    )
                    .Width(ButtonWidth)
                    .Pin(Anchor.TopRight, 4, 150)
                    .Named("Switches")
            )
            .CameraDepth(Depth);

    public static Button Switch(string name, Action onClick, string text = "") =>
        SmallButton(name, text, onClick).Width(ButtonWidth).Height(ButtonHeight).Alpha(0.85f);

    /// <summary>
    /// Two of these share a row: 156 / 2 - 2 = 76 each, which leaves 4 of the column's width for
    /// the gap.
    /// </summary>
    static Button Small(string name, Action onClick, string text) =>
        SmallButton(name, text, onClick).Width(ButtonWidth / 2 - 2).Height(ButtonHeight).Alpha(0.85f);

    protected override void OnFrame()
    {
        base.OnFrame();
        // Polls the static stage id, so the caption follows Prev and Next without being told. An
        // id of 7 shows "Stage 7", and 0 or less shows the built-in fields. With no controller the
        // last text stays.
        if (Test is { } test)
            m_Stage.Text =
                TestBattleController.LoadStageID > 0 ? $"Stage {TestBattleController.LoadStageID}" : "Built-in fields";
    }
}
