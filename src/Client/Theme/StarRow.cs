namespace Quillane.Client.Theme;

/// <summary>Shows a grade or a rating as its first so many stars.</summary>
public sealed class StarRow : Component
{
    public SceneObject[] Stars { get; init; } = [];

    public int Count
    {
        get => Stars.Count(star => star.Active);
        set
        {
            for (int i = 0; i < Stars.Length; i++)
                Stars[i].Active = i < value;
        }
    }
}
