using Quillane.Client.Core;

namespace Quillane.Client.Modes;

/// <summary>Puts the hub's paintings on its entries: the texture of each path on the picture of the same index.</summary>
public sealed class ChallengeScreens : Component
{
    public List<string> m_Paths = [];
    public List<Picture> m_Screens = [];

    protected override void OnWake()
    {
        for (int index = 0; index < m_Paths.Count && index < m_Screens.Count; index++)
            m_Screens[index].Texture = Resources.Load<Texture>(m_Paths[index]);
    }
}
