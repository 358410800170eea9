namespace Quillane.Client.UI;

/// <summary>Keeps the mesh of its object on a sorting layer and order, whatever else sets them.</summary>
public sealed class MeshSortingOrder : Script
{
    public string LayerName = SortingLayers.Default;
    public int Order;

    MeshRenderer? m_Renderer;

    protected override void OnWake()
    {
        m_Renderer = Get<MeshRenderer>();
        m_Renderer?.SortingLayer = LayerName;
        m_Renderer?.SortingOrder = Order;
    }

    protected override void OnFrame()
    {
        if (m_Renderer is null)
            return;
        if (m_Renderer.SortingLayer != LayerName)
            m_Renderer.SortingLayer = LayerName;
        if (m_Renderer.SortingOrder != Order)
            m_Renderer.SortingOrder = Order;
    }
}
