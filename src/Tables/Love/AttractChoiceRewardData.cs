namespace QuillaneGames.DataSet;

/// <summary>The answers at the end of a talk; the id is the talk's first line.</summary>
public sealed class AttractChoiceRewardData : TableRow
{
    /// <summary>Two or three keys of <see cref="StringAttractData"/>, or "select_empty" alone.</summary>
    [Entries(1, 3)]
    public string[] AnswerList { get; set; } = [];

    [PairedWith(nameof(AnswerList))]
    public int[] AttractPoints { get; set; } = [];

    /// <summary>The reply to each answer; -1 for none.</summary>
    [RowOf<AttractDialogueData>, PairedWith(nameof(AnswerList))]
    public int[] Dialogs { get; set; } = [];
}
