/*
 * Plays the cut-in for one heroine. Show leaves her in the static CharacterData and opens the
 * scene, whose OnStart reads her, picks the star sprite, puts up her illustration or else her
 * card, and queues the step actions. The last action shows her old grade, and
 * OnFinishedOriginGrade then brings the new one. Without CharacterData the scene sets none of this
 * up.
 */
using Quillane.Client.Battle;
using Quillane.Client.Core;

namespace Quillane.Client.Characters;

/// <summary>The cut-in of a heroine's preferment or arousal: her illustration, or her card, and her grade rising.</summary>
public sealed partial class CharacterGrowIllustScene : GrowIllustScene
{
    public const string GrowSceneName = "CharacterGrowDirection";

    public static CharacterInformation? CharacterData;

    static CharacterGrowIllustScene() => Runtime.Defaults(() => CharacterData = null);

    public SceneObject m_SpineRoot = null!;
    public string[] m_AfterStarSpriteNames = ["star_normal", "star_zedazar", "star_dovu"];
    public SceneObject m_CardRoot = null!;
    public Func<CharacterCard> m_CardPrefab = () => CharacterCard.Sized(240);
    SpineEventController? m_EventController;

    public static void Show(CharacterInformation characterData, Action? onCloseAction)
    {
        // The heroine must be stored before the scene opens, because OnStart reads her. A null
        // onCloseAction leaves the earlier m_CloseAction in place.
        SceneName = GrowSceneName;
        CharacterData = characterData;
        if (onCloseAction is not null)
            m_CloseAction = onCloseAction;
        Show(GrowSceneName);
        Displaying = true;
    }

    /// <summary>The last old star has come: the new one follows.</summary>
    public override void OnFinishedOriginGrade()
    {
        if (CharacterData is { } character)
            DisplayNewGrade(character.Grade);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (CharacterData is not { } character)
            return;
        // Types 0 and 1 both give index 0, type 2 gives index 1 and type 3 index 2. A type of 4 is
        // past the end, so it falls back to the first sprite.
        var starSprite =
            m_AfterStarSpriteNames.ElementAtOrDefault(Math.Max(1, character.ArousalType) - 1)
            ?? m_AfterStarSpriteNames[0];
        ApplyStarSprite(starSprite);

        var shown = HeroineIllustration.LoadWithWeapon(
            character.CharacterData,
            template =>
            {
                // m_EventController stays null when no copy is attached, which is why Touch checks
                // for it.
                if (HeroineIllustration.AttachCopy(template, m_SpineRoot) is { } copy)
                    m_EventController = copy.Get<SpineEventController>();
            }
        );
        if (!shown)
        {
            var card = m_CardPrefab();
            card.Object.SetParent(m_CardRoot);
            card.Object.ResetTransform();
            card.UpdateCharacterInformation(character);
            card.IsNewLabel = false;
        }

        m_NameText.Text = character.Name;
        // Matched by index to m_Steps: Intro runs with the name, and the grade with the stars. The
        // heroine already carries her new grade, so one of grade 5 shows 4 here and 5 afterwards.
        m_StepActions.AddRange([null, null, Intro, null, () => DisplayGrade(character.Grade - 1)]);
    }

    void Intro()
    {
        m_Steps[0].Active = false;
        m_Steps[1].Active = false;
        StartRoutine(Touch());
    }

    IEnumerator Touch()
    {
        yield return Wait.Seconds(0.1f);
        m_EventController?.Object.Get<Animator>()?.SetTrigger("Touch");
    }
}
