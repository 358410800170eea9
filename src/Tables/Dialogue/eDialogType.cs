namespace QuillaneGames.DataSet;

/// <summary>The kind of a dialogue, which chooses its table.</summary>
public enum eDialogType
{
    BattleDialogue = 0,
    AttractDialogue = 1,
    PreviewDialogue = 2,
    DialogueTest = 3,
    AttractDialogueEvent = 4,
    AttractDialogueStigma = 5,
    Last = 6,
}
