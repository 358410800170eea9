namespace QuillaneGames.DataSet;

/// <summary>A line of any kind of dialogue.</summary>
public interface IDialogueData
{
    int ID { get; set; }

    /// <summary>When not 0, the background is a template with moving layers instead of a texture.</summary>
    int Gyro { get; set; }
    string Background { get; set; }

    /// <summary>0 none, 1 and 2 a fade, 3 a shake, 4 a scroll.</summary>
    int CutType { get; set; }

    /// <summary>The cut-in's texture; for a scroll, two joined by "@".</summary>
    string CutEffect { get; set; }

    /// <summary>The widget that shows the background; 2 is blurred.</summary>
    int BackgroundEffect { get; set; }
    string FxEffect { get; set; }
    string CharFxEffect { get; set; }
    string BgmSound { get; set; }
    string FxSound { get; set; }

    /// <summary>
    /// At the beginning, then at the end: 1 and 2 black in and out, 3 and 4 white, 5 a shake, 6 and 7 red.
    /// </summary>
    int[] ScreenEffect { get; set; }
    float CharDelay { get; set; }

    /// <summary>0 is the centre, 1 and 2 the sides.</summary>
    int CharPosition { get; set; }
    string IllustResource { get; set; }

    /// <summary>1 shakes the speaker, 2 enlarges and 3 shrinks her.</summary>
    int CharEffect { get; set; }
    string CharNick { get; set; }
    int CharID { get; set; }

    /// <summary>Text key; the text's {0} is the player's name.</summary>
    string CharName { get; set; }
    int CharFace { get; set; }
    int SpeechBubble { get; set; }

    /// <summary>The next line; 0 ends the dialogue.</summary>
    int NextId { get; set; }

    /// <summary>Text key; the text's {0} is the player's name.</summary>
    string Dialogue { get; set; }
    int HasNext { get; set; }
    string Icon1 { get; set; }
    string IconFace1 { get; set; }
    string Icon2 { get; set; }
    string IconFace2 { get; set; }
    string Icon3 { get; set; }
    string IconFace3 { get; set; }
    string Icon4 { get; set; }
    string IconFace4 { get; set; }
}
