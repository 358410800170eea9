/*
 * Sums up many simulated playthroughs as fixed-width text: a header with the seeds, a row for each
 * stage that had a battle outside training, and a closing line of totals. Of flattens the battles
 * of the campaigns and groups them by stage, so a stage fought only in training gets no row.
 */
using System.Globalization;
using System.Text;

namespace Quillane.Balance;

/// <summary>A table of the stages, with what their battles took over all the seeds.</summary>
static class Report
{
    public static string Of(IReadOnlyList<Campaign> campaigns)
    {
        var text = new StringBuilder();
        text.AppendLine(
            CultureInfo.InvariantCulture,
            $"{campaigns.Count} new players, seeds {string.Join(' ', campaigns.Select(campaign => campaign.Seed))}"
        );
        text.AppendLine("stage       power  tries  won  first-try  hp-left  fallen  actions  levels");
        var fights = campaigns.SelectMany(campaign => campaign.Battles.Where(battle => !battle.IsTraining));
        foreach (var stage in fights.GroupBy(battle => battle.Stage.ID).OrderBy(group => group.Key))
        {
            var row = stage.First().Stage;
            // One battle for each campaign that reached the stage, the earliest in its list;
            // OfType drops the nulls of those that did not.
            var firsts = campaigns
                .Select(campaign => campaign.Battles.FirstOrDefault(battle => battle.Stage.ID == stage.Key))
                .OfType<Battle>()
                .ToArray();
            var wins = stage.Where(battle => battle.Won).ToArray();
            // With no squad member at all, DefaultIfEmpty leaves one default value, since Min and
            // Max throw on an empty array of numbers.
            var levels = firsts.SelectMany(battle => battle.Squad).DefaultIfEmpty().ToArray();
            // Average throws when there are no wins, hence the 0. The hp-left column averages won
            // battles only, fallen and actions every try.
            text.AppendLine(
                CultureInfo.InvariantCulture,
                $"{row.EpisodeID % 100}-{row.Number, -4} {row.NeedTeamPower, 5}  {stage.Count(), 5}  {wins.Length, 3}  "
                    + $"{firsts.Count(battle => battle.Won), 4}/{firsts.Length, -4}  "
                    + $"{(wins.Length > 0 ? wins.Average(battle => battle.HpLeft) : 0), 7:P0}  "
                    + $"{stage.Average(battle => battle.Fallen), 6:0.0}  {stage.Average(battle => battle.Actions), 7:0}  "
                    + $"{levels.Min()}-{levels.Max()}"
            );
        }
        var training = campaigns.Sum(campaign => campaign.Battles.Count(battle => battle.IsTraining));
        text.AppendLine(
            CultureInfo.InvariantCulture,
            $"training replays: {training}; finished: {campaigns.Count(campaign => campaign.Finished)} of {campaigns.Count}"
        );
        return text.ToString();
    }
}
