namespace Quillane.Client.UI;

/// <summary>Makes the button that it sits on open the help pages of one help event.</summary>
public sealed class HelpTutorialButton : Script
{
    public int m_TutorialHelpID;

    public void ShowTutorialHelpPopup() => HelpTutorialPopupScene.Show(m_TutorialHelpID);

    protected override void OnWake() => Get<Button>()?.Clicked.Add(ShowTutorialHelpPopup);
}
