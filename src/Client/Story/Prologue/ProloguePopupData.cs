namespace Quillane.Client.Story;

/// <summary>The kinds of step of the prologue's tutorial popup.</summary>
public enum eProloguePopupType
{
    Character = 0,
    Finger = 1,
    UPSliderFinger = 2,
    DownSliderFinger = 3,
}

/// <summary>One step of the prologue's tutorial popup: a character who speaks, or a finger that shows a gesture.</summary>
public sealed class ProloguePopupData
{
    public eProloguePopupType PrologueType = eProloguePopupType.Finger;
    public Vector2 FingerPosition;
    public string Title = "";
    public string Message = "";
    public string SoundPath = "";
    public string CharacterName = "";
    public string CharacterNickName = "";
    public string CharacterTexturePath = "";
    public Vector2 CharacterOffset;

    /// <summary>The popup hides after this step instead of going on.</summary>
    public bool IsFinished;

    /// <summary>The character stays for the next step, and enters it without her entry.</summary>
    public bool IsHoldCharacter;
}
