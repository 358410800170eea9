namespace LoveMode.Debug;

/// <summary>One line or answer of the preview: the text shown as its id, its text, who speaks it and her face.</summary>
public sealed class LoveDialogPreviewItemInfo(string id = "", string description = "")
{
    public string ID = id;
    public string Description = description;
    public int SpeechBubble;
    public int CharFace = -1;
}

/// <summary>One heroine of the card list.</summary>
public sealed class LoveDialogPreviewCardInfo
{
    public string IconPath = "";
    public int AttractID = 1;
    public string ZedazarName = "";
}
