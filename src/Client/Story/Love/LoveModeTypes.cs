namespace Quillane.Client.Story;

/// <summary>What the love screen shows: also the index of its state objects.</summary>
public enum eLoveUIState
{
    Default = 0,
    Dialog = 1,
    SelectCostume = 2,
    SelectAccesary = 3,
}

/// <summary>The kinds of love-mode dialogue.</summary>
public enum eLoveDialog
{
    Default = 0,
    Event = 1,
    Stigmata = 2,
}

/// <summary>A talk's start, as the server answers it.</summary>
public sealed record LoveDialogStartInfo(LoveTalkPointInfo TalkPointInfo, int StartDialogID, bool IsEnableDialog);

/// <summary>An answer's outcome, as the server answers it.</summary>
public sealed record LoveDialogAnswerInfo(int StartDialogID, int PrevLevel, int NewLevel, int NewExp);
