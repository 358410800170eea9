namespace Quillane.Client.Theme;

/// <summary>A component that builds the objects under it and sets its own fields, before anything wakes.</summary>
public interface ILayout
{
    void Layout();
}
