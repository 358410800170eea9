using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

/// <summary>One hot time's icon in the lobby; a tap says what it brings.</summary>
public sealed class HotTimeItem : Script
{
    public Sprite m_Icon = null!;
    public HotTimeEventData? m_Data;

    public void UpdateItem(int id)
    {
        m_Data = DataStorage.Find<HotTimeEventData>(id);
        if (m_Data is { ID: > 0 })
            m_Icon.SpriteName = m_Data.Icon;
        else
            Debug.LogErrorFormat("not found HotTimeEventData id : {0}", id);
    }

    public void OnClickButton()
    {
        Debug.Log("OnClickButton");
        Notice.DisplayTableText(m_Data?.Description ?? "");
    }
}
