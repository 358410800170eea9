/*
 * Shows one drawn heroine or material card and leads on to the next reveal, the result or the
 * shop. Show leaves the card and two flags in static fields and opens the scene; OnStart reads
 * them back. DisplayDefault then sets the picture and fills m_StepActions, DisplayDraw writes
 * texts, counts and buttons, and PlayVoice speaks. The step actions run later, as the reveal
 * advances, and the last one brings up the grade. GachaManager supplies the draw type, the
 * soulmate state and the progress.
 */
using Quillane.Client.Battle;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Story;
using Quillane.Client.Theme;
using Quillane.Client.UI;

namespace Quillane.Client.Gacha;

/// <summary>
/// The values are positions in m_ButttonTypes, so they must change together with the array that
/// Layout fills.
/// </summary>
public enum eButtonType
{
    Single = 0,
    Multi = 1,
    Action = 2,
    Soulmate = 3,
}

/// <summary>
/// Positions in m_ButttonMultiTypes, used only inside the Multi group.
/// </summary>
public enum eButtonMultiType
{
    Next = 0,
    Skip = 1,
    OK = 2,
}

/// <summary>The reveal of one drawn heroine: her illustration, names, grade, element and stigma colour, and the way on.</summary>
public sealed partial class GachaCharacter2D : GrowIllustScene
{
    public const string RevealSceneName = "99.GachaCharacter2D";

    /// <summary>
    /// Static because Show writes it without having an instance of the scene; OnStart reads it once
    /// the scene runs.
    /// </summary>
    public static CharacterInformation? CharacterData;
    public static bool IsCallMail;
    public static bool IsLast;

    /// <summary>
    /// Registers the starting values of the static fields; a static field added for Show to fill
    /// needs its own line here.
    /// </summary>
    static GachaCharacter2D() =>
        Runtime.Defaults(() =>
        {
            CharacterData = null;
            IsCallMail = false;
            IsLast = false;
        });

    public SceneObject m_SpineRoot = null!;
    public SceneObject m_CardRoot = null!;
    public CharacterCard m_Card = null!;
    /// <summary>
    /// Indexed by arousal less one; the first entry also serves as the fallback, so the array must
    /// not be empty.
    /// </summary>
    public string[] m_AfterStarSpriteNames = ["star_normal", "star_zedazar", "star_dovu"];
    public Color m_BestAttributeColor = Palette.Gold;
    public SceneObject[] m_CompleteObjects = [];
    public string[] m_StigmataSpriteNames = [];
    public Sprite[] m_AttributeInfos = [];
    public Sprite[] m_StigmataInfo = [];
    public Label[] m_CompleteTextLabel = [];
    public SceneObject m_NewIcon = null!;
    public Label m_CurrentCharacterCountText = null!;
    public Label m_MaxCharacterCountText = null!;
    public Label m_ProgressInfo = null!;
    public Label m_NameEng = null!;
    public GachaCharacterInfo m_GachaCharacterInfo = null!;
    public SceneObject[] m_ButttonTypes = [];
    public SceneObject[] m_ButttonMultiTypes = [];
    /// <summary>
    /// Stays null when the card stands in for an illustration, which is why Intro reaches through
    /// it with null checks.
    /// </summary>
    SpineEventController? m_EventController;
    bool m_CanClick = true;
    public SceneObject[] m_CountObjs = [];
    public SceneObject m_TouchRect = null!;
    public SceneObject m_SoulmateRoot = null!;

    /// <summary>What the drawn card did: joined the squad, or was added to the materials.</summary>
    Label m_JoinedText = null!;

    public static void Show(CharacterInformation characterData, Action? onCloseAction, bool isCallMail, bool isLast)
    {
        SceneName = RevealSceneName;
        CharacterData = characterData;
        // A null action keeps the one set by an earlier call rather than clearing it.
        if (onCloseAction is not null)
            m_CloseAction = onCloseAction;
        // This call comes before the two flags are written, so anything that runs inside it still
        // sees the flags of the previous reveal.
        Show(RevealSceneName);
        (IsCallMail, IsLast) = (isCallMail, isLast);
        Displaying = true;
    }

    public override void OnFinishedOriginGrade()
    {
        // Second half of a grade rise: ShowGrade first showed one grade less, and the true grade
        // follows here. With IsCallMail set, the true grade was shown at once and nothing is left
        // to do.
        if (!IsCallMail && CharacterData is { } character)
            DisplayNewGrade(character.Grade);
    }

    public void OnClickSingleOK()
    {
        Debug.Log("OnClickOKSingle");
        SceneLoader.LoadLevel(SummonsShopSceneName);
    }

    public void OnClickSingleAgain()
    {
        Debug.Log("OnClickAgain");
        GachaManager.BuyProductAgain();
    }

    public void OnClickMultiNext()
    {
        Debug.Log("OnClickOKMulti");
        // Drops a second press within one second, so that a double tap does not advance two steps.
        if (!m_CanClick)
            return;
        StartRoutine(Lock());
        NextStep();
    }

    public void OnClickMultiSkip() => OnClickMultiOK();

    public void OnClickMultiOK()
    {
        Debug.Log("OnClickOKMulti");
        SceneLoader.LoadLevel(ResultMultiSceneName);
    }

    /// <summary>
    /// Does nothing when no finish action is set.
    /// </summary>
    public void OnClickAction() => GachaManager.FinishAction?.Invoke();

    public void OnClickSoulmateAgain()
    {
        // Set before the popup opens, so the request goes out only once the player confirms.
        CommonPopupScene.OnClickOK = () => SoulmateTable.Instance?.RequestSoulmateGacha();
        CommonPopupScene.DisplayMultiMessagePopup(
            SystemTableManager.Instance.FindSystemStringDescription("soulmate_again_message")
        );
    }

    public void OnClickBoard() => Debug.Log("OnClickBoard");

    public void OnPressCharacter()
    {
        Debug.Log("OnPressCharacter");
        if (CharacterData is { } character)
            m_GachaCharacterInfo.ShowInfo(character);
    }

    public void OnReleaseCharacter()
    {
        Debug.Log("OnReleaseCharacter");
        m_GachaCharacterInfo.HideInfo();
    }

    public void SkipStartEffect()
    {
        // Index 2 is the name plate, whose action also hides the flash and burst. Without a delay,
        // and with the current step moved there, the opening effects are passed over.
        if (m_StepDelayTimes.Length > 2)
            m_StepDelayTimes[2] = 0;
        m_CurrentStep = 2;
    }

    const string SummonsShopSceneName = "SummonsShop";
    const string ResultMultiSceneName = "GachaCharacterResultMulti";

    protected override void OnStart()
    {
        base.OnStart();
        // Without the touch area, a soulmate reveal cannot open the info panel by pressing.
        if (GachaManager.IsSoulmate)
            m_TouchRect.Active = false;
        if (CharacterData is not { } character)
            return;
        DisplayDefault(character);
        DisplayDraw(character);
        PlayVoice(character);
    }

    void DisplayDefault(CharacterInformation character)
    {
        // An arousal of 0 counts as 1. Then 1 to 3 pick the three sprites in turn, 2 giving
        // "star_zedazar", while 4 or more falls back to the first.
        var arousal = Math.Max(1, character.ArousalType);
        var starSprite = m_AfterStarSpriteNames.ElementAtOrDefault(arousal - 1) ?? m_AfterStarSpriteNames[0];
        ApplyStarSprite(starSprite);

        if (GachaManager.IsSoulmate)
            AttachIllustration(SoulmateTable.Instance?.CacheSpineGacha);
        else if (!HeroineIllustration.LoadWithWeapon(character.CharacterData, AttachIllustration))
        {
            // Reached when LoadWithWeapon returns false: the card takes the place of the
            // illustration.
            m_CardRoot.Active = true;
            m_Card.UpdateCharacterInformation(character);
            m_Card.IsNewLabel = false;
            if (GachaCharacterInfo.IsMaterial(character))
                (m_Card.IsLevel, m_Card.IsAttribute) = (false, false);
        }

        m_NameText.Text =
            GachaManager.IsSoulmate && SoulmateTable.Instance?.Info is { } info ? info.Data.Name : character.Name;
        // Emptied first, because the five actions added next are matched to the five steps by
        // position, and leftovers would shift them. A null leaves its step without an extra
        // action.
        m_StepActions.Clear();
        // A material joins no squad and rises in no grade: its row of grade stars stays away, and its line comes
        // when a heroine's would come after her stars.
        if (GachaCharacterInfo.IsMaterial(character))
            m_StepActions.AddRange([
                null,
                null,
                () => HideFirstSteps(true),
                () => m_Steps[3].Active = false,
                OnFinishedNewGrade,
            ]);
        else
            m_StepActions.AddRange([null, null, () => HideFirstSteps(true), null, () => ShowGrade(character)]);
    }

    void DisplayDraw(CharacterInformation character)
    {
        var name =
            GachaManager.IsSoulmate && SoulmateTable.Instance?.Info is { } info ? info.Data.Name : character.Name;
        foreach (var label in m_CompleteTextLabel.Take(2))
            label.Text = $"{name}";
        var isMaterial = GachaCharacterInfo.IsMaterial(character);
        m_NameEng.Text =
            GachaManager.IsSoulmate ? ""
            : isMaterial ? GachaCharacterInfo.MaterialKind(character)
            : character.NickName;
        m_JoinedText.Text = (isMaterial ? "gacha_material_joined" : "gacha_joined").FindDescriptionOrSystem();
        m_NewIcon.Active = false;

        foreach (var mark in m_AttributeInfos)
            mark.Object.Active = false;
        // Elements run from 1 to the number of icons, three in this layout; 0 or 4 leaves all of
        // them hidden, as does a material.
        if (!isMaterial && character.Element > 0 && character.Element <= m_AttributeInfos.Length)
        {
            var mark = m_AttributeInfos[character.Element - 1];
            mark.Object.Active = true;
            if (character.IsBest)
            {
                mark.Color = m_BestAttributeColor;
                m_CompleteObjects[0].Active = false;
                m_CompleteObjects[1].Active = true;
            }
        }

        // Missing character data counts as colour 0, which is outside 1 to 5 and so yields no
        // sprite name.
        var color = character.CharacterData?.ColorType ?? 0;
        foreach (var sprite in m_StigmataInfo)
        {
            sprite.SpriteName = color is >= 1 and <= 5 ? m_StigmataSpriteNames[color - 1] : "";
            // Without its mark, nor the element's, a material's name stands in the middle.
            sprite.Object.Active = !isMaterial;
        }

        // The owned count is the length of the character list in the player's data. Without that
        // entry, the whole row of counts is hidden.
        if (Networker.Data.HasEntry(DataKeys.Characters))
        {
            m_CurrentCharacterCountText.Text = $"{Networker.Data.Find(DataKeys.Characters).Length}";
            m_MaxCharacterCountText.Text = Networker.Data.HasEntry(DataKeys.UserCharacterSlot)
                ? $"{Networker.Data.Find(DataKeys.UserCharacterSlot)}"
                : "";
            // Shows the shared index as it stands, not the position of this card. Reveal raises it
            // after calling Show, so the first of ten reads "1 / 10" once that has happened.
            m_ProgressInfo.Text = $"{GachaManager.CurrentIndex} / {GachaManager.CharacterInfos.Count}";
        }
        else
            foreach (var count in m_CountObjs)
                count.Active = false;

        // All groups go off first, so at most one shows. A soulmate draw outside "tw" falls
        // through to the draw type, and a single draw gets the shop and again buttons only when
        // entered from Summons, otherwise the continue button.
        foreach (var group in m_ButttonTypes)
            group.Active = false;
        if (GachaManager.IsSoulmate && Defines.CountryCode == "tw")
            m_ButttonTypes[(int)eButtonType.Soulmate].Active = true;
        else if (GachaManager.Type is eGachaType.MultiHighCharacter or eGachaType.MultiNormalCharacter)
        {
            m_ButttonTypes[(int)eButtonType.Multi].Active = true;
            foreach (var button in m_ButttonMultiTypes)
                button.Active = false;
            // The last card offers only OK, which opens the result; earlier ones offer next and
            // skip.
            if (IsLast)
                m_ButttonMultiTypes[(int)eButtonMultiType.OK].Active = true;
            else
            {
                m_ButttonMultiTypes[(int)eButtonMultiType.Next].Active = true;
                m_ButttonMultiTypes[(int)eButtonMultiType.Skip].Active = true;
            }
        }
        else if (GachaManager.Type is eGachaType.SingleHighCharacter or eGachaType.SingleNormalCharacter)
            m_ButttonTypes[
                (int)(GachaManager.EntryType == eGachaEntryType.Summons ? eButtonType.Single : eButtonType.Action)
            ].Active = true;
    }

    static void PlayVoice(CharacterInformation character)
    {
        if (GachaManager.IsSoulmate)
            return;
        // No resource row or an empty voice name means silence; missing character data looks up
        // row 0.
        if (
            DataStorage.Find<CharResourceData>(character.CharacterData?.BaseResource ?? 0) is
            { GachaVoice.Length: > 0 } row
        )
            Resources.Find<Sound>(row.GachaVoice).PlayVoice();
    }

    void AttachIllustration(SceneObject? template)
    {
        // A null template or a failed copy leaves the controller as it was and the spine root
        // without a new child.
        if (template is not null && HeroineIllustration.AttachCopy(template, m_SpineRoot) is { } copy)
            m_EventController = copy.Get<SpineEventController>();
    }

    /// <summary>
    /// Runs as the name plate's step action, clearing the flash and burst; with intro set, it also
    /// starts the illustration's reaction.
    /// </summary>
    void HideFirstSteps(bool intro = false)
    {
        m_Steps[0].Active = false;
        m_Steps[1].Active = false;
        if (intro)
            StartRoutine(Intro());
    }

    IEnumerator Intro()
    {
        yield return Wait.Seconds(0.1f);
        // Any missing link, such as no illustration or no Animator, ends the chain quietly.
        m_EventController?.Object.Get<Animator>()?.SetTrigger("Touch");
    }

    /// <summary>
    /// For a heroine of grade 4, this shows 4 at once with IsCallMail set; otherwise 3, and
    /// OnFinishedOriginGrade follows with 4.
    /// </summary>
    void ShowGrade(CharacterInformation character) => DisplayGrade(IsCallMail ? character.Grade : character.Grade - 1);

    IEnumerator Lock()
    {
        m_CanClick = false;
        yield return Wait.Seconds(1);
        m_CanClick = true;
    }
}
