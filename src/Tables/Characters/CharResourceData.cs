namespace QuillaneGames.DataSet;

/// <summary>The models, pictures and voices of a character.</summary>
public sealed class CharResourceData : TableRow
{
    public string Name { get; set; } = "";

    [Content(ContentKind.Figure)]
    public string LobbyResource { get; set; } = "";

    /// <summary>The longest pause between the lobby model's idle motions, in seconds.</summary>
    public int CharacterMotion { get; set; }

    /// <summary>Touches until the lobby model's strong reaction.</summary>
    public int TouchMotion1 { get; set; }

    /// <summary>The fewest and the most touches until the lobby model's costume breaks.</summary>
    [Entries(2)]
    public int[] TouchMotion2 { get; set; } = [];

    [Content(ContentKind.Picture)]
    public string CardResource { get; set; } = "";

    [Content(ContentKind.Figure)]
    public string ModelResource { get; set; } = "";

    /// <summary>Readers append "_normal", "_normalweapon", "_damage" or "_skill".</summary>
    [Content(ContentKind.Illustration, Suffix = "_normal")]
    public string IllustResource { get; set; } = "";

    /// <summary>The distance at which an attacker has arrived, in world units.</summary>
    public float ContactRange { get; set; }

    [Content(ContentKind.Figure)]
    public string Cloth { get; set; } = "";

    /// <summary>The body at grade 5.</summary>
    [Content(ContentKind.Figure)]
    public string Cloth_2 { get; set; } = "";

    /// <summary>The body at grade 6.</summary>
    [Content(ContentKind.Figure)]
    public string Cloth_3 { get; set; } = "";

    /// <summary>The body once the costume is broken.</summary>
    [Content(ContentKind.Figure)]
    public string Underwear { get; set; } = "";
    public string Underwear_2 { get; set; } = "";
    public string Underwear_3 { get; set; } = "";

    [Content(ContentKind.Illustration, Suffix = "_damage")]
    public string CosCrushSpine { get; set; } = "";

    [Content(ContentKind.Template)]
    public string CosCrushEffect { get; set; } = "";

    [Content(ContentKind.Sound)]
    public string[] VoiceActor { get; set; } = [];

    [Content(ContentKind.Sound)]
    public string DieSound { get; set; } = "";

    [PairedWith(nameof(VoiceActor))]
    public int[] VoiceActorFace { get; set; } = [];

    [Content(ContentKind.Sound)]
    public string GachaVoice { get; set; } = "";
}
