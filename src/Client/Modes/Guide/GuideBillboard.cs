using Quillane.Client.Core;

namespace Quillane.Client.Modes;

/// <summary>A picture chosen at random for the guide; the reward popup plays the voice of the same index.</summary>
public sealed class GuideBillboard : Script
{
    /// <summary>The picture picked, which the reward popup reads.</summary>
    public static int Index;

    static GuideBillboard() => Runtime.Defaults(() => Index = default);

    public Picture m_Billboard = null!;
    public List<string> m_TexturePaths = [];

    protected override void OnFirstFrame()
    {
        if (m_TexturePaths.Count == 0)
            return;
        Index = Rng.Range(0, m_TexturePaths.Count);
        Display(Index);
    }

    public void Display(int index)
    {
        if (Resources.Load<Texture>(m_TexturePaths[index]) is { } texture)
            m_Billboard.Texture = texture;
    }
}
