namespace QuillaneGames.DataSet;

/// <summary>A player whom the local server makes up. A blank in the name keeps it apart from every real one.</summary>
public sealed class SimulatedPlayerData : TableRow
{
    public string Name { get; set; } = "";

    [RowOf<CharacterData>]
    public int CharacterID { get; set; }

    /// <summary>How many levels the heroine is ahead of the real player's best.</summary>
    public int LevelLead { get; set; }

    /// <summary>0 a friend of every new account, 1 asks every new account to become one, 2 neither.</summary>
    public int Standing { get; set; }

    /// <summary>How long ago the player last signed in.</summary>
    public int LoginMinutes { get; set; }
}
