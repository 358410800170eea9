namespace Quillane.Client.Battle;

/// <summary>The looks of a status-effect row.</summary>
public static class BuffExtensions
{
    /// <summary>The opaque colour of the row's red, green and blue bytes; white with fewer than three.</summary>
    public static Color MakeTintColor(this BuffData row) =>
        row.Tint is { Length: >= 3 } tint ? new Color(tint[0] / 255f, tint[1] / 255f, tint[2] / 255f, 1) : Color.White;
}
