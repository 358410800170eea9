using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Makes the button on its object open a web page.</summary>
public sealed class CommonWebviewButton : Script
{
    public enum eWebviewRefType
    {
        None,
        StringURL,
        StringSystem,
    }

    public eWebviewRefType m_Type;

    /// <summary>An address, a key of the address table or a system text's alias, as <see cref="m_Type"/> says.</summary>
    public string m_URL = "";

    public void ClickButton() =>
        CommonWebviewPopupScene.ShowURL(
            m_Type switch
            {
                eWebviewRefType.None => m_URL,
                eWebviewRefType.StringURL => m_URL.FindDescription(eStringType.URL),
                eWebviewRefType.StringSystem => m_URL.FindSystemDescription(),
                _ => "",
            }
        );

    protected override void OnWake() => Get<Button>()?.Clicked.Add(ClickButton);
}
