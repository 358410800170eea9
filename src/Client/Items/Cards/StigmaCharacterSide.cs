using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>The mark of a character's stigma colour.</summary>
public sealed class StigmaColorDisplayer : Script
{
    /// <summary>Element i belongs to colour i + 1.</summary>
    public SceneObject[] m_StigmaColorObjects = [];

    public bool Available(CharacterInformation? character) =>
        character is { ColorType: > 0 } && m_StigmaColorObjects.Length > 0;

    public void Display(CharacterInformation? character)
    {
        m_StigmaColorObjects.Deactivates();
        if (Available(character))
            m_StigmaColorObjects.ElementAtOrDefault(character!.ColorType - 1).Activate();
    }

    public void Undisplay() => m_StigmaColorObjects.Deactivates();

    protected override void OnWake() => Undisplay();
}

/// <summary>The name tag of the character on the stigma screen, which slides in and out.</summary>
public sealed class StigmaNameTagTweener : Script
{
    public Label? m_NameText;
    public Label? m_LevelText;
    public SceneObject[] m_Stars = [];

    /// <summary>By stigma colour; element 0 is the look without one.</summary>
    public SceneObject[]? m_ColorEffect;

    /// <summary>Her card, shown under the tag where her sockets are not.</summary>
    public CharacterCard? m_Card;
    OffsetTween? m_NameTagTween;

    public void MoveIn(CharacterInformation? character)
    {
        if (m_NameTagTween is null)
            Debug.LogError("not found nametag tweener.");
        else
            m_NameTagTween.Restart(forward: true);
        if (character is null || m_NameText is null)
        {
            Debug.LogError("not found nametag label.");
            return;
        }
        m_NameText.Text = character.Name;
        m_LevelText?.Text = string.Format(CultureInfo.InvariantCulture, "LV. {0}", character.Level);
        DisplayGrade(character.Grade);
        ShowColour(character.ColorType);
        m_Card?.UpdateCharacterInformation(character);
        m_Card?.DisableLabel();
    }

    public void MoveOut()
    {
        if (m_NameTagTween is null)
        {
            Debug.LogError("not found nametag tweener.");
            return;
        }
        m_NameTagTween.Restart(forward: false);
        ShowColour(0);
        // Out of sight: the tag, and her card under it, say nothing of a stigma that nobody wears.
        Object.Deactivate();
    }

    public void DisplayGrade(int grade)
    {
        for (int i = 0; i < m_Stars.Length; i++)
            m_Stars[i].Active = i < grade;
    }

    protected override void OnWake() => m_NameTagTween = Object.Get<OffsetTween>();

    void ShowColour(int colour)
    {
        if (m_ColorEffect is null)
            return;
        m_ColorEffect.Deactivates();
        m_ColorEffect.ElementAtOrDefault(colour).Activate();
    }
}

/// <summary>Shows the first complete set bonus of the stigmas that a character wears.</summary>
public sealed class StigmaSetOptionTweener : Script
{
    public Label? m_OptionText;
    public SceneObject? m_OptionTween;

    public void MoveIn(CharacterInformation? character)
    {
        if (character is null || m_OptionText is null)
        {
            Debug.LogError("not found setoption label.");
            return;
        }
        m_OptionTween.Deactivate();
        foreach (var (group, count) in character.CalcStigmaSetOpions())
        {
            if (DataStorage.Find<StigmaSetOptionData>(group) is not { ID: not 0 } set || count < set.SetValue)
                continue;
            m_OptionText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}: +{1}",
                StigmaStatistics.OptionName(set.Kind),
                set.Value
            );
            m_OptionTween.Activate();
            m_OptionTween.ResetTweenAndPlay();
            return;
        }
    }

    public void MoveOut()
    {
        if (m_OptionTween is null)
            Debug.LogError("not found setoption tweener.");
        else
            m_OptionTween.Deactivate();
    }
}

/// <summary>Stands where the stigma screen switches between its tabs; the switch itself is the screen's.</summary>
public sealed class StigmaCategorySwitcher : Script
{
    public void TurnOnCharacter() { }

    public void TurnOnStigma() { }

    public void TurnOnPiece() { }
}
