namespace Quillane.Client.Items;

/// <summary>The glowing rim of a socket in the wide view, lit while a stigma is mounted in it.</summary>
public sealed class StigmaSlotLine : Script
{
    public SceneObject? m_MountedEffect;
    bool m_Mounted;

    public bool Mounted
    {
        get => m_Mounted;
        set
        {
            m_Mounted = value;
            m_MountedEffect?.Active = value;
        }
    }

    public void ResetLine() => m_MountedEffect?.Deactivate();
}
