namespace QuillaneGames.DataSet;

/// <summary>What a step-up summons draws.</summary>
public enum eStepupGachaType
{
    Zedazar = 0,
    Equipment = 1,
}
