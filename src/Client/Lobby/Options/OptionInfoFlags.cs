using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Lobby;

/// <summary>The buttons of the "tw" information tab that the server switches on and off.</summary>
public sealed class OptionInfoFlags : Script
{
    int[] m_Flags = [];

    /// <summary>By <see cref="ToggleButton"/>.</summary>
    public SceneObject[] m_FlagObjects = [];

    public void Display()
    {
        if (Networker.Data.HasEntry(DataKeys.OptionFlags))
            Apply();
        else
            OptionPopup.RequestFlag(Apply);
    }

    /// <summary>A list of another length than the buttons' is left unapplied.</summary>
    public void Apply()
    {
        if (!Networker.Data.HasEntry(DataKeys.OptionFlags))
            return;
        var flags = Networker.Data.Find(DataKeys.OptionFlags);
        if (flags.Length != m_FlagObjects.Length)
            return;
        m_Flags = [.. flags];
        for (int i = 0; i < m_FlagObjects.Length; i++)
            m_FlagObjects[i].ApplyActive(m_Flags[i] == 1);
    }
}
