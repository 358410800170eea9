using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.UI;

/// <summary>A web page laid over a popup's frame. An address without a host is one on the content server.</summary>
public sealed class WebView : Script
{
    PageView? m_WebViewObject;

    /// <summary>Where the page's own title goes, in place of the page's heading; the popup's frame holds it.</summary>
    public Label? m_TitleText;

    public void Init() =>
        m_WebViewObject ??= Object.Add(
            new PageView
            {
                Style = new(
                    Palette.Ground,
                    Palette.Text,
                    Palette.Gold,
                    Palette.Accent,
                    TypeSize.Body,
                    "ui_page_failure".FindDescription()
                ),
                TitleShown = m_TitleText is { } title
                    ? text => title.Text = text.Length > 0 ? text : "ui_web_page".FindDescription()
                    : null,
            }
        );

    public void Show(float left, float top, float right, float bottom, string URL) =>
        Show(new(left, top, right, bottom), URL);

    public void Show(Vector4 margins, string URL)
    {
        if (m_WebViewObject is null)
            return;
        m_WebViewObject.SetMargins(new((int)margins.X, (int)margins.Y, (int)margins.Z, (int)margins.W));
        m_WebViewObject.Load(WebLinks.Resolve(URL));
        m_WebViewObject.Visible = true;
    }

    public void Hide() => m_WebViewObject?.Visible = false;
}
