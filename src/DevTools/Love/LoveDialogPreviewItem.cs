using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace LoveMode.Debug;

/// <summary>A line or an answer on the preview, tinted by who speaks it; a tap shows the heroine's face of the line.</summary>
public sealed class LoveDialogPreviewItem : MonoBase, ILayout
{
    /// <summary>The speech bubble of the lines that the player speaks.</summary>
    public int User = 5;

    public Color m_ZedazarColor = Color.Black;
    public Color m_UserColor = Color.Black;
    public Label m_IDText = null!;
    public Label m_DescriptionText = null!;
    public Sprite? m_BG;
    LoveDialogPreviewItemInfo? m_Info;

    public LoveDialogPreviewItemInfo? Info => m_Info;

    public void Layout()
    {
        m_ZedazarColor = Palette.Surface;
        m_UserColor = new Color(0.1f, 0.32f, 0.42f);
        m_BG =
            this.Holding(
                    Lines(m_IDText = Caption().Wrapped(), m_DescriptionText = Paragraph().FontSize(22))
                        .On("ui_solid")
                        .Pad(Space.Medium, Space.Small)
                        .Fill()
                )
                .Fill()
                .OnClick(OnClickItem)
                .Named("Item")
                .Get<Sprite>()
            ?? GetInChildren<Sprite>();
        // Answers show their text keys as their ids.
        m_IDText.Object.Tag = WidgetQuery.TextKeysTag;
    }

    public void Display(LoveDialogPreviewItemInfo? info)
    {
        m_Info = info;
        if (info is null)
            return;
        m_IDText.Text = $"{info.ID}  {FindEmotion(info.CharFace)} ";
        m_DescriptionText.Text = info.Description;
        m_BG?.Color = info.SpeechBubble == User ? m_UserColor : m_ZedazarColor;
    }

    public static string FindEmotion(int charface) => charface < 0 ? "" : $"[FFFF00]표정:{charface}[-]";

    public void OnClickItem()
    {
        if (LoveDialogPreview.Instance is { } preview && m_Info is { CharFace: >= 0 } info)
            preview.ApplyEmotion(info.CharFace);
    }
}
