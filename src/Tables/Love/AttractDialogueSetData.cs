/*
 * Joins a heroine and a range of love levels to her talks, and to two groups of arrays that are
 * read by index, one for speeches and one for the lobby.
 */
namespace QuillaneGames.DataSet;

/// <summary>A heroine's talks, touch reactions and greetings for a range of love levels.</summary>
public sealed class AttractDialogueSetData : TableRow
{
    [RowOf<CharacterAttractGroupData>]
    public int AttractID { get; set; }
    public int AttractState { get; set; }
    public int LevelRange0 { get; set; }
    public int LevelRange1 { get; set; }

    [RowOf<AttractChoiceRewardData>]
    public int[] Dialogs { get; set; } = [];

    [TextKey]
    public string[] Speechs { get; set; } = [];

    [Code<EmotionType>, PairedWith(nameof(Speechs))]
    public int[] Emotions { get; set; } = [];

    /// <summary>
    /// A line without a voice keeps an empty entry: the pairing counts it, while the sound lookup
    /// skips it.
    /// </summary>
    [Content(ContentKind.Sound), PairedWith(nameof(Speechs))]
    public string[] Voice { get; set; } = [];

    [TextKey]
    public string[] LobbySpeech { get; set; } = [];

    /// <summary>
    /// The entries are strings, so Enum.IsDefined compares them with member names: "1" fails, and
    /// so does an empty entry.
    /// </summary>
    [Code<EmotionType>, PairedWith(nameof(LobbySpeech))]
    public string[] LobbyEmotion { get; set; } = [];

    [Content(ContentKind.Sound), PairedWith(nameof(LobbySpeech))]
    public string[] LobbyVoice { get; set; } = [];
}
