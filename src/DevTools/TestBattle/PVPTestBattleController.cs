/*
 * Adds to the test battle a switch that swaps the target finders of the heroines' skills in the
 * current field. SetPVPMode gives each skill a PVPModeTestSkillTargetFinder that holds this
 * controller, and on switching off takes the finder from the skill's table row again. The ranking
 * finder reads the three flags here each time it scores, so a flag changed in mid-battle counts
 * from the next ranking without a new finder. AddSwitches has to run before InitDisplayText,
 * because the flag labels are written without a null check.
 */
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.DevTools;

/// <summary>
/// The test battle with a player-versus-player targeting rule to try: while PVP mode is on, every living heroine of both
/// sides ranks her targets by the parts switched on (position line, property, class) instead of drawing them.
/// </summary>
public sealed class PVPTestBattleController : TestBattleController
{
    public bool IsPositionLine;
    public bool IsProperty;
    public bool IsZedazarClass;
    public SceneObject? Toggle;
    public Label? m_PVPModeText;
    public bool m_PVPMode;
    Label m_LineText = null!;
    Label m_PropertyText = null!;
    Label m_ClassText = null!;

    protected override string SceneNameOf() => TestBattleScenes.PVPSceneName;

    public void SetPVPMode()
    {
        // Without a current field there are no skills to change, so the press does nothing and the
        // mode stays as it was.
        if (BattleExecutor.CurrentField is not { } field)
            return;
        if (m_PVPMode)
        {
            m_PVPMode = false;
            m_PVPModeText?.Text = "PVPMode : off";
            Toggle?.Deactivate();
            // This goes through all players, not just the living, so that a heroine who fell while
            // the mode was on gets her own finder back too.
            foreach (var player in field.AllyGroup.Players.Concat(field.EnemyGroup.Players))
            foreach (var skill in HeroineSkills(player))
                if (DataStorage.Find<SkillData>(skill.Id) is { ID: not 0 } row)
                    skill.SetTargetFinder(row.FindTargetFinder());
            // Ends target selection but leaves IsPositionLine alone, so switching the mode on
            // again brings the line setting back.
            PVPModeTestSetLine(false);
            return;
        }
        field.EnemyGroup.CheckSelectLine();
        m_PVPMode = true;
        Toggle?.Activate();
        PVPModeTestSetLine(IsPositionLine);
        m_PVPModeText?.Text = "PVPMode : on";
        foreach (var player in field.AllyGroup.AliveZedazars.Concat(field.EnemyGroup.AliveZedazars))
        foreach (var skill in HeroineSkills(player))
            skill.SetTargetFinder(new PVPModeTestSkillTargetFinder(this));
    }

    /// <summary>The active skills of a unit that are a heroine's, and her normal skill when it is one.</summary>
    static IEnumerable<ZedazarActiveSkill> HeroineSkills(IPlayer player)
    {
        if ((player as SkillCharacter)?.SkillCabinet is not { } cabinet)
            yield break;
        foreach (var skill in cabinet.FindSkillAll(eSkillType.ActiveSkill).OfType<ZedazarActiveSkill>())
            yield return skill;
        if (cabinet.FindSkill(eSkillType.NormalSkill) is ZedazarActiveSkill normal)
            yield return normal;
    }

    public void OnPVPModeTestSetLine()
    {
        IsPositionLine = !IsPositionLine;
        PVPModeTestSetLine(IsPositionLine);
        ShowFlags();
    }

    /// <summary>
    /// Allows or forbids target selection and drops the target indicated so far, so that no mark
    /// from the former setting stays on an enemy. It doesn't touch IsPositionLine; callers pass the
    /// value they want applied.
    /// </summary>
    public void PVPModeTestSetLine(bool set)
    {
        if (BattleExecutor.CurrentField is { } field)
        {
            field.EnemyGroup.HidePropertyIndicator();
            BattleExecutor.IsEnableSelect = set;
            // The indicator is reached through the indicated target, so it must be hidden before
            // ClearIndicatedTarget.
            if (field.EnemyGroup.IndicatedTarget is Zedazar { PropertyIndicator: { } indicator })
                indicator.Indicator.Deactivate();
            field.EnemyGroup.ClearIndicatedTarget();
        }
        // Auto play goes off at every call, whichever way the line is switched and even without a
        // field.
        BattleExecutor.InGameController?.ApplyAutoPlay(false);
    }

    public void OnPVPModeTestSetProperties()
    {
        IsProperty = !IsProperty;
        ShowFlags();
    }

    public void OnPVPModeTestSetClass()
    {
        IsZedazarClass = !IsZedazarClass;
        ShowFlags();
    }

    public override void InitDisplayText()
    {
        base.InitDisplayText();
        m_PVPModeText?.Text = "PVPMode : off";
        ShowFlags();
    }

    void ShowFlags()
    {
        m_LineText.Text = $"Line : {(IsPositionLine ? "on" : "off")}";
        m_PropertyText.Text = $"Property : {(IsProperty ? "on" : "off")}";
        m_ClassText.Text = $"Class : {(IsZedazarClass ? "on" : "off")}";
    }

    /// <summary>The PVP mode switch, and beside it the three parts of the rank while the mode is on.</summary>
    public void AddSwitches(TestBattleSwitches switches)
    {
        var mode = TestBattleSwitches.Switch("PVPModeButton", SetPVPMode);
        m_PVPModeText = mode.Label;
        var parts = TestBattleSwitches
            .Line(
                TestBattleSwitches.Switch("LineButton", OnPVPModeTestSetLine).As(out m_LineText),
                TestBattleSwitches.Switch("PropertyButton", OnPVPModeTestSetProperties).As(out m_PropertyText),
                TestBattleSwitches.Switch("ClassButton", OnPVPModeTestSetClass).As(out m_ClassText)
            )
            .Named("Toggle")
            .Hidden();
        // Kept so that SetPVPMode can show and hide the three part switches together; they start
        // hidden, as the mode starts off.
        Toggle = parts.Object;
        switches.m_Column.Holding(TestBattleSwitches.Line(mode, parts));
    }
}
