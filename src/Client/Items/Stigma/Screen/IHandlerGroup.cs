namespace Quillane.Client.Items;

/// <summary>A bar of action buttons under the stigma screen's list; the screen shows one at a time.</summary>
public interface IHandlerGroup
{
    StigmaItemPlatter ItemPlatter { set; }
    bool Focused { get; }

    void Display();
    void Undisplay();
}
