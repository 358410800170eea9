namespace Quillane.Client.Items;

/// <summary>One of the side boards of the stigma screen, of which the screen shows one at a time.</summary>
public interface IStigmaBoard
{
    bool ForceDisplay { get; set; }
    bool Focused { get; }
    StigmaItemPlatter ItemPlatter { set; }

    void Redisplay();
    void Display();
    void Undisplay();
}
