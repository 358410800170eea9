namespace Quillane.Client.Startup;

/// <summary>Marks a card of the start screen's carousel with its row.</summary>
public sealed class CoverFlowCarouselCard : Component
{
    public int m_Index;

    public void InitData(int index) => m_Index = index;
}
