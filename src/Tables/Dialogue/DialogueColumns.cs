/*
 * Gives the dialogue tables one shared set of columns: each concrete table derives from this class
 * and adds nothing, so a column changed here changes in all of them. IDialogueData lets a reader
 * handle a row without knowing its table, and the ID it asks for is inherited from TableRow. The
 * attributes declare which values or references a column may hold.
 */
namespace QuillaneGames.DataSet;

/// <summary>The columns of one line of dialogue with its staging.</summary>
public abstract class DialogueColumns : TableRow, IDialogueData
{
    public int Gyro { get; set; }

    /// <summary>
    /// Any kind of content, because Gyro decides whether the name means a texture or a template.
    /// </summary>
    [Content(ContentKind.Any)]
    public string Background { get; set; } = "";

    [Between(0, 4)]
    public int CutType { get; set; }
    /// <summary>
    /// Read together with CutType: type 4 needs two names joined by "@", the others a single one.
    /// </summary>
    public string CutEffect { get; set; } = "";

    [Between(0, 2)]
    public int BackgroundEffect { get; set; }

    [Content(ContentKind.Template)]
    public string FxEffect { get; set; } = "";

    [Content(ContentKind.Template)]
    public string CharFxEffect { get; set; } = "";

    [Content(ContentKind.Sound)]
    public string BgmSound { get; set; } = "";

    [Content(ContentKind.Sound)]
    public string FxSound { get; set; } = "";

    /// <summary>
    /// Empty by default, so check the length before reading the opening or the closing effect.
    /// </summary>
    [Between(0, 7)]
    public int[] ScreenEffect { get; set; } = [];
    public float CharDelay { get; set; }

    [Between(0, 2)]
    public int CharPosition { get; set; }

    [Content(ContentKind.Illustration)]
    public string IllustResource { get; set; } = "";
    public int CharEffect { get; set; }

    [TextKey]
    public string CharNick { get; set; } = "";

    [CharacterId]
    public int CharID { get; set; }

    [TextKey]
    public string CharName { get; set; } = "";

    /// <summary>
    /// Stores the enum's value, not the number in the face's name: 4 is specialface3 and 9 is
    /// specialface11.
    /// </summary>
    [Code<SpineEmotionerType>]
    public int CharFace { get; set; }
    public int SpeechBubble { get; set; }

    [NextRow]
    public int NextId { get; set; }

    [TextKey]
    public string Dialogue { get; set; } = "";
    public int HasNext { get; set; }

    [Content(ContentKind.Sprite)]
    public string Icon1 { get; set; } = "";

    [Content(ContentKind.Sprite)]
    public string IconFace1 { get; set; } = "";

    [Content(ContentKind.Sprite)]
    public string Icon2 { get; set; } = "";

    [Content(ContentKind.Sprite)]
    public string IconFace2 { get; set; } = "";

    [Content(ContentKind.Sprite)]
    public string Icon3 { get; set; } = "";

    [Content(ContentKind.Sprite)]
    public string IconFace3 { get; set; } = "";

    [Content(ContentKind.Sprite)]
    public string Icon4 { get; set; } = "";

    [Content(ContentKind.Sprite)]
    public string IconFace4 { get; set; } = "";
}
