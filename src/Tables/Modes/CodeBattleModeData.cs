/*
 * Keeps a separate limit for weekdays, weekends and holidays, as plain numbers that carry no rule
 * attributes.
 */
namespace QuillaneGames.DataSet;

/// <summary>The daily play limits of a battle mode.</summary>
public sealed class CodeBattleModeData : TableRow
{
    public int BattleGroup { get; set; }
    public string BattleName { get; set; } = "";
    public int MaxWeekday { get; set; }
    public int MaxWeekend { get; set; }
    public int MaxHoliday { get; set; }
    public string ModeName { get; set; } = "";
    public string Description { get; set; } = "";
}
