/*
 * Opens a popup with two texts and runs an optional action when OK is pressed. Display keeps the
 * texts in static fields, as the popup's instance comes into being only with its scene, and
 * OnStart copies them to the labels. OnClickOK is static too and lasts until the next press of OK.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Characters;

/// <summary>A title and a help text about growing a heroine.</summary>
public sealed partial class CharacterGrowGuidePopupScene : AdditiveIllustScene
{
    public const string SceneName = "CharacterGrowGuide";

    static Action? m_OnClickOK;
    static string m_Title = null!;
    static string m_Message = null!;

    static CharacterGrowGuidePopupScene() => Runtime.Defaults(() => (m_OnClickOK, m_Title, m_Message) = (null, "", ""));

    EventCamera m_Camera = null!;
    Label m_TitleText = null!;
    Label m_DescritionText = null!;

    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    public override string AdditiveName => SceneName;

    /// <summary>Takes keys of the texts, or the texts themselves.</summary>
    public static void Display(string title, string message)
    {
        (m_Title, m_Message) = (title.FindDescription(), message.FindDescription());
        ShowDisplaying(SceneName);
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
        var action = m_OnClickOK;
        // Cleared before the call, so that an action which sets OnClickOK again for a further
        // popup does not lose it.
        m_OnClickOK = null;
        action?.Invoke();
    }

    public void Hide() => HideDisplaying(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        m_TitleText.Text = m_Title;
        m_DescritionText.Text = m_Message;
        m_Camera.Enabled = true;
    }
}
