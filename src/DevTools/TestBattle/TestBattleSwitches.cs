using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.DevTools;

/// <summary>
/// The test battle's switches, in a grid over the sky between the battle's top buttons and the field, so that the
/// units and their bars show whole; the stage and the frame rate read beside the round.
/// </summary>
public sealed class TestBattleSwitches : MonoBase, ILayout
{
    public const float ButtonWidth = 152;
    public const float ButtonHeight = 30;
    const float Gap = 2;
    const int Columns = 4;
    const float Depth = ScreenCameraDepth + 20;

    public Label m_Spine = null!;
    public Label m_Direct = null!;
    public Label m_Slow = null!;
    public Label m_PlaySpeed = null!;
    public Label m_Fps = null!;
    public Label m_Stage = null!;

    /// <summary>The grid of the common switches; a variant's extra line goes under it.</summary>
    public StackLayout m_Column = null!;

    static TestBattleController? Test => TestBattleController.Inst;

    public void Layout() =>
        ScreenRoot(
                this,
                Row(
                        Space.Medium,
                        m_Stage = Caption().Outlined().Named("StageText"),
                        m_Fps = Caption().Outlined().Named("Fps")
                    )
                    .Pin(Anchor.Top, 60, 28),
                m_Column = Column(
                        Gap,
                        Grid(
                                Columns,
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
                                    Gap,
                                    Small("PrevStageButton", () => Test?.OnClickPrevStage(), "Prev"),
                                    Small("NextStageButton", () => Test?.OnClickNextStage(), "Next")
                                ),
                                Switch("RestartButton", () => Test?.OnClickReStart(), "Restart")
                            )
                            .Cells(ButtonWidth, ButtonHeight)
                            .Do(grid => grid.Gap = new(Gap))
                    )
                    .Align(Anchor.Left)
                    .Pin(Anchor.TopRight, 4, Space.TopBar - 2)
                    .Named("Switches")
            )
            .CameraDepth(Depth);

    /// <summary>A line of a variant's switches, under the grid and as wide as its cells.</summary>
    public static StackLayout Line(params ReadOnlySpan<Piece> switches) => Row(Gap, switches);

    // Closer-set than a small button's usual sides, so that a word keeps its size in a cell this low.
    public static Button Switch(string name, Action onClick, string text = "") =>
        SmallButton(name, text, onClick).Pad(6, 0).Width(ButtonWidth).Height(ButtonHeight).Alpha(0.85f);

    static Button Small(string name, Action onClick, string text) =>
        SmallButton(name, text, onClick).Pad(6, 0).Width((ButtonWidth - Gap) / 2).Height(ButtonHeight).Alpha(0.85f);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Test is { } test)
            m_Stage.Text =
                TestBattleController.LoadStageID > 0 ? $"Stage {TestBattleController.LoadStageID}" : "Built-in fields";
    }
}
