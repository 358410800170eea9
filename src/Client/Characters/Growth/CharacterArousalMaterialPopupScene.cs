/*
 * Explains one material slot by letting the caller set up a card and choosing the texts from the
 * result. Display keeps both callbacks in static fields and opens the scene; OnStart then runs the
 * first on the popup's card, and OK hides the popup and runs the second.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Characters;

/// <summary>What one material slot of the arousal screen asks for: the heroine or the kind of heroine, and a word on it.</summary>
public sealed partial class CharacterArousalMaterialPopupScene : AdditiveScene
{
    public const string SceneName = "ArousalMaterialPopup";

    static Action<CharacterCard>? m_OnDisplay;
    static Action? m_OnClickOK;

    static CharacterArousalMaterialPopupScene() => Runtime.Defaults(() => (m_OnDisplay, m_OnClickOK) = (null, null));

    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void Display(Action<CharacterCard> onDisplay, Action? onClickOk)
    {
        (m_OnDisplay, m_OnClickOK) = (onDisplay, onClickOk);
        Show(SceneName);
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide(SceneName);
        // Taken out and cleared before the call, so it runs once, and an action that opens this
        // popup again can set a new one.
        var action = m_OnClickOK;
        m_OnClickOK = null;
        action?.Invoke();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Has to come before the switch, which reads the arousal type and heroine from the card.
        m_OnDisplay?.Invoke(m_CharacterCard);
        var card = m_CharacterCard;
        (string? name, string? description) = card.ArousalType switch
        {
            eArousalType.Dovu => ("ui_arousal_material_info_3".FindDescription(), "ui_arousal_material_info_8"),
            eArousalType.Zedazar => ("ui_arousal_material_info_2".FindDescription(), "ui_arousal_material_info_7"),
            eArousalType.Normal when card.CharacterInformation is { } heroine && card.IsAttribute => (
                heroine.Name,
                "ui_arousal_material_info_5"
            ),
            eArousalType.Normal when card.CharacterInformation is { } heroine => (
                heroine.Name,
                "ui_arousal_material_info_6"
            ),
            eArousalType.Normal => ("ui_arousal_material_info_4".FindDescription(), "ui_arousal_material_info_9"),
            _ => (null, null),
        };
        // Other arousal types give null, and both labels stay blank.
        if (name is not null)
            m_CharacterNameText.Text = name;
        // Still a text key here, whereas the name is already final text.
        if (description is not null)
            m_DescriptionText.Text = description.FindDescription();
        m_Camera.Enabled = true;
    }
}
