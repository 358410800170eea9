/*
 * Heads a step-up summons, whose steps are the StepupGachaStepData rows with its id in StepupID.
 */
namespace QuillaneGames.DataSet;

/// <summary>A step-up summons.</summary>
public sealed class StepupGachaData : TableRow
{
    public string Name { get; set; } = "";

    [Code<eStepupGachaType>]
    public int Gachatype { get; set; }
}
