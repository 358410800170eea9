namespace QuillaneGames.DataSet;

/// <summary>An episode of the main story or of a side story.</summary>
public interface IEpisodeData
{
    int ID { get; set; }
    int Number { get; set; }
    string Name { get; set; }
    string ListImage { get; set; }

    /// <summary>The items of the star rewards.</summary>
    int[] StarScoreCompensationType { get; set; }
    int[] StarScoreCompensationValue { get; set; }
}
