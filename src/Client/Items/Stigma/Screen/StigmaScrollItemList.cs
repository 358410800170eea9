namespace Quillane.Client.Items;

/// <summary>The base of the stigma screen's scrolling lists, which hold the screen's controller.</summary>
public abstract class StigmaScrollItemList : ScrollItemList
{
    protected StigmaItemPlatter m_ItemPlatter = null!;

    public StigmaItemPlatter ItemPlatter
    {
        set => m_ItemPlatter = value;
    }

    /// <summary>Shows the list; it stays in its place on screen, so no slide is needed.</summary>
    public override void Display()
    {
        Object.Activate();
        base.Display();
    }

    public override void Undisplay()
    {
        base.Undisplay();
        Object.Deactivate();
    }
}
