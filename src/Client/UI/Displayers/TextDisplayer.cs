using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Fills the label on its object from a text table, once, on its first frame.</summary>
public abstract class TextDisplayer : Script
{
    public string StringAlias = "";

    Label? m_DisplayText;

    protected abstract string FindText();

    protected override void OnWake()
    {
        m_DisplayText = Get<Label>();
        if (m_DisplayText is null)
            Debug.LogErrorFormat("not found Label component [{0}]", StringAlias);
        m_DisplayText?.Text = "";
    }

    protected override void OnFirstFrame()
    {
        try
        {
            m_DisplayText!.Text = FindText();
        }
        catch (Exception error)
        {
            Debug.LogWarning(error.StackTrace);
        }
    }
}
