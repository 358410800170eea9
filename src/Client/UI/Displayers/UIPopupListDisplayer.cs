using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Fills the drop-down on its object with the texts of some aliases.</summary>
public sealed class UIPopupListDisplayer : Script
{
    public string[] m_Texts = [];

    protected override void OnWake()
    {
        if (Get<DropDown>() is not { } list)
            return;
        list.Items.Clear();
        list.Items.AddRange(m_Texts.Select(alias => alias.FindDescription()));
    }
}
