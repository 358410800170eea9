/*
 * Writes the rewards of a battle into three lines, each with the stage's own compensation and, in
 * brackets, whatever the stored total holds beyond it. ApplyInfos runs the three steps, which read
 * the totals from the network data and hand them to Show. During repeat battles the character
 * experience and gold steps also add to running totals in Defines, so they should run once per
 * result. Layout must come first, because it creates the labels.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>What a result earned: heroine experience, player experience and gold, with the bonus in brackets.</summary>
public sealed class ResultCharacterInformation : MonoBase, ILayout
{
    Label m_CharacterExp = null!;
    Label m_BonusCharacterExp = null!;
    Label m_UserExp = null!;
    Label m_BonusUserExp = null!;
    Label m_Gold = null!;
    Label m_BonusGold = null!;

    public void ApplyInfos()
    {
        ApplyCharacterExp();
        ApplyUserExp();
        ApplyGold();
    }

    public void ApplyCharacterExp()
    {
        var (total, stage) = (Stored(DataKeys.CharExpReward), Stage);
        var column = stage?.CharExpCompensation ?? 0;
        // Null, not 0, is passed when the stage is unknown, so that Show leaves the base label
        // alone and treats nothing as bonus.
        var bonus = Show(m_CharacterExp, m_BonusCharacterExp, total, stage is null ? null : column);
        // Bonus plus column gives back the stored total: with 120 earned and a column of 100, 20 +
        // 100 adds 120.
        if (Defines.UseRepeatBattle && stage is not null)
            Defines.RepeatBattleResultInfo.EXP += bonus + column;
    }

    public void ApplyUserExp()
    {
        var stage = Stage;
        Show(m_UserExp, m_BonusUserExp, Stored(DataKeys.UserExpReward), stage?.UserExpCompensation);
    }

    public void ApplyGold()
    {
        var stage = Stage;
        Show(m_Gold, m_BonusGold, Stored(DataKeys.SoftCoinReward), stage?.GoldCompensation);
        if (Defines.UseRepeatBattle && stage is not null)
            Defines.RepeatBattleResultInfo.Gold += stage.GoldCompensation;
    }

    public void Layout() =>
        this.Holding(
            Column(
                    Space.Small,
                    Line(
                        CompensationIcons.HeroineExp,
                        "ui_result_char_exp",
                        out m_CharacterExp,
                        out m_BonusCharacterExp
                    ),
                    Line(CompensationIcons.CommanderExp, "ui_result_user_exp", out m_UserExp, out m_BonusUserExp),
                    Line(CompensationIcons.Gold, "ui_result_gold", out m_Gold, out m_BonusGold)
                )
                .On("ui_panel")
                .Pad(Space.Large, Space.Medium)
                .Fill()
        );

    /// <summary>
    /// Looked up anew on each read, which is why the callers keep it in a local.
    /// </summary>
    static IStageData? Stage => StageExtensions.FindStageData(BattleFormationScene.StageId);

    /// <returns>The bonus: what the stage gave beyond its own compensation.</returns>
    static int Show(Label baseLabel, Label bonusLabel, int total, int? column)
    {
        var bonus = 0;
        if (column is { } own)
        {
            baseLabel.Text = own.ToString("N0", CultureInfo.InvariantCulture);
            bonus = total - own;
        }
        // A bonus of 0 or less shows as blank, yet the returned number stays as computed: a total
        // of 80 against 100 returns -20.
        bonusLabel.Text = bonus > 0 ? string.Format(CultureInfo.InvariantCulture, "(+{0})", bonus) : "";
        return bonus;
    }

    /// <summary>
    /// Hands both number labels back through out parameters, so that Layout can fill the fields
    /// while it builds the tree.
    /// </summary>
    static StackLayout Line(string icon, string caption, out Label value, out Label bonus) =>
        Row(
                Space.Small,
                Icon(icon, 36),
                Body(caption).Tint(Palette.Muted),
                Spacer(),
                value = Number("0"),
                bonus = Number().Tint(Palette.Gold)
            )
            .Fill()
            .MinSize(0, 40);

    /// <summary>
    /// A reward missing from the network data counts as 0.
    /// </summary>
    static int Stored(DataKey<int> key) => Networker.Data.HasEntry(key) ? Networker.Data.Find(key) : 0;
}
