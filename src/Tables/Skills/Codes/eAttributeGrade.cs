namespace QuillaneGames.DataSet;

/// <summary>The Vantorel grade that an attribute belongs to.</summary>
public enum eAttributeGrade
{
    Zero = 0,
    OneLevel = 1,
    TwoLevel = 2,
    ThreeLevel = 3,
}
