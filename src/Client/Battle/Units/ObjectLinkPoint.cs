using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>A unit's whole set of attach points, found by type and name.</summary>
[Copied]
public class ObjectLinkPoint
{
    LinkPoint[] m_LinkPoints = [];

    public LinkPoint[] LinkPoints
    {
        get => m_LinkPoints;
        set => m_LinkPoints = value;
    }

    /// <summary>The first point of the type, and of that exact name when one is given.</summary>
    public LinkPoint? FindLinkPoint(eLinkPointType linkType, string? linkerName = null) =>
        Array.Find(
            m_LinkPoints,
            link =>
                link.Type == linkType
                && (linkerName.IsNullOrEmpty() || string.Equals(link.Point?.Name, linkerName, StringComparison.Ordinal))
        );

    public LinkPoint[] FindLinkPoints(eLinkPointType linkType) =>
        Array.FindAll(m_LinkPoints, link => link.Type == linkType);

    public void Appear()
    {
        foreach (var link in m_LinkPoints)
            link.Appear();
    }

    public void Disappear()
    {
        foreach (var link in m_LinkPoints)
            link.Disappear();
    }
}
