/*
 * Shows one album entry by reusing the heroine's own screen: Layout lets the base class build it,
 * switches off buttons by name, rewires three others and adds a panel of its own at the bottom.
 * The entry comes in through two statics, the inherited Character and m_IsSilhouette, which must
 * be set before the scene loads. OnStart then fills the panel in a fixed order: entry copy, stars,
 * stats. An entry never obtained is darkened separately in the 2D and the 3D view, each from a
 * routine with its own finished flag.
 */
using System.Globalization;
using Quillane.Client.Battle;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Engine.Skeletal;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>
/// One album entry on the heroine's own screen: her stats at level 1 or at the grade's last level, the grade that the
/// player's copy reached, and a dark figure without voice for an entry never obtained.
/// </summary>
public sealed class CollectCharacterManagement : CharacterManagementScene
{
    public new const string SceneName = "CollectCharacterManagement";

    /// <summary>The entry has never been obtained.</summary>
    public static bool m_IsSilhouette;

    /// <summary>
    /// A static constructor runs before the first access to the field, so a caller's assignment to
    /// m_IsSilhouette always comes after this registration.
    /// </summary>
    static CollectCharacterManagement() => Runtime.Defaults(() => m_IsSilhouette = default);

    public static readonly Color SilhouetteColor = new(0.2f, 0.2f, 0.2f, 1f);

    Label m_LevelText = null!;
    Label m_MaxLevelText = null!;
    Label m_MinMaxText = null!;
    SceneObject m_AchieveStarRoot = null!;
    SceneObject[] m_AchieveStars = [];
    SceneObject m_NoGot = null!;
    /// <summary>
    /// Names the state before the next press. It starts as true, so the call in OnStart flips it to
    /// false and shows the lower level.
    /// </summary>
    bool m_IsMaxLevel = true;
    bool m_IsFinishedColorSpine;
    bool m_IsFinishedColorModel;
    /// <summary>
    /// Holds the entry's grade and MaxLevel for the preview. It stays null when no Character was
    /// set, and the preview button then does nothing.
    /// </summary>
    CharacterInformation? m_CollectCharacterInfomation;

    /// <summary>Her figure as the lobby shows it, made the first time the 3D view opens.</summary>
    LobbyPlayer? m_LobbyPlayer;

    public static new IEnumerable<SceneObject> Build() => BuildScene<CollectCharacterManagement>(SceneName);

    public override void Layout()
    {
        // The base layout must come first, because the loop and Rewire below look up its objects
        // by name. A name that is not found is skipped.
        base.Layout();
        // The album's entry is a look, not a heroine of the squad: none of her own screen's actions apply.
        foreach (
            var name in new[]
            {
                "CardLockButton",
                "MainCharacterButton",
                "EquipmentTab",
                "GrowTab",
                "StigmaTab",
                "AppraisalButton",
                "TeamFormationButton",
                "StoryButton",
                "AttractButton",
            }
        )
            Object.FindInTree(name)?.Deactivate();
        Rewire("SkillButton", OnClickSkillButtonCollect);
        Rewire("BackButton", OnBackCollect);
        Rewire("HomeButton", OnGoMainCollect);
        var stars = Stars(6, 32);
        m_AchieveStars = stars.Stars;
        var panel = Row(
                Space.Small,
                Column(
                    0,
                    m_LevelText = Title("Lv. 1").Outlined(),
                    Row(2, Caption("ui_collect_max_level"), m_MaxLevelText = Number())
                ),
                SmallButton("LevelPreviewButton", "MIN", OnClickLevelPreviewButton, primary: true).As(out m_MinMaxText),
                Spacer(),
                Group(
                    Widget.Of(stars.Object).Named("AchieveStars").As(out m_AchieveStarRoot),
                    Chip(Icon("glyph_help", 28).Tint(Palette.Muted), Caption("ui_collect_not_got").Bold())
                        .Named("NoGot")
                        .As(out m_NoGot)
                        .Hidden()
                )
            )
            .On("ui_panel")
            .Pad(Space.Medium, Space.Small)
            .Width(Screen.Width - 2 * Space.Margin)
            .Anchor(Anchor.Bottom, 0, 608)
            .Named("CollectPanel");
        // The panel goes under SceneBase when the base layout has one, otherwise directly under
        // this object.
        panel.Object.SetParent(Object.FindInTree("SceneBase") ?? Object);
    }

    /// <summary>
    /// Clears the button's handlers before adding the new one; without that the base screen's
    /// action would run as well. A missing object or one without a Button is left alone.
    /// </summary>
    void Rewire(string name, Action action)
    {
        if (Object.FindInTree(name)?.Get<Button>() is { } button)
        {
            button.Clicked.Clear();
            button.Clicked.Add(action);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // InitData has to run before the preview call, which returns early while the entry copy is
        // null.
        InitData();
        DisplayAchieve();
        OnClickLevelPreviewButton();
    }

    public void InitData()
    {
        if (Character is not { } character)
            return;
        m_CollectCharacterInfomation = new CharacterInformation(
            character.CharacterId,
            character.Grade,
            character.Level
        );
        m_MaxLevelText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", m_CollectCharacterInfomation.MaxLevel);
    }

    /// <summary>
    /// Hides everything first, then shows one of two states: the "not got" chip for a silhouette,
    /// or the star row with its first stars lit.
    /// </summary>
    public void DisplayAchieve()
    {
        m_NoGot.Deactivate();
        m_AchieveStarRoot.Deactivate();
        foreach (var star in m_AchieveStars)
            star.Deactivate();
        if (m_IsSilhouette)
        {
            m_NoGot.Activate();
            return;
        }
        m_AchieveStarRoot.Activate();
        var level = FindAchieveLevel();
        // A level of 4 lights indices 0 to 3. The smaller bound keeps a level above the number of
        // stars from running past the array, and level 0 lights none.
        for (int i = 0; i < Math.Min(level, m_AchieveStars.Length); i++)
            m_AchieveStars[i].Activate();
    }

    /// <summary>The grade that the player's copy of this heroine reached, or the entry's own.</summary>
    public int FindAchieveLevel()
    {
        if (Character is not { } character)
            return 0;
        // The collection record is looked up by VersionCharIndex, not by character id; missing
        // character data falls back to key 0.
        var version = character.CharacterData?.VersionCharIndex ?? 0;
        // HasEntry is asked before Find. Without the table or a record under this key, the entry's
        // own grade is the answer.
        return
            Networker.Data.HasEntry(DataKeys.CollectionVersions)
            && Networker.Data.Find(DataKeys.CollectionVersions).TryGetValue(version, out var record)
            ? record.CharGrade
            : character.Grade;
    }

    /// <summary>Switches her stats between level 1 and her grade's last level; the first press, at the start, shows level 1.</summary>
    public void OnClickLevelPreviewButton()
    {
        if (Character is not { } character || m_CollectCharacterInfomation is not { } entry)
            return;
        // Keeps the state from before the flip, which decides the level and the label. The label
        // names what is on display: "MIN" goes with Character's own level, "MAX" with the entry's
        // MaxLevel.
        var wasMax = m_IsMaxLevel;
        m_IsMaxLevel = !m_IsMaxLevel;
        var level = wasMax ? character.Level : entry.MaxLevel;
        m_MinMaxText.Text = wasMax ? "MIN" : "MAX";
        DisplayDetailStat(entry.Grade, level);
        m_LevelText.Text = string.Format(CultureInfo.InvariantCulture, "Lv. {0}", level);
    }

    /// <summary>
    /// Builds a new CharacterInformation for the asked grade and level, so previewing never changes
    /// the level of Character itself.
    /// </summary>
    public void DisplayDetailStat(int grade, int level)
    {
        if (Character is { } character)
            m_CharacterDetailStat.Display(new CharacterInformation(character.CharacterId, grade, level));
    }

    /// <summary>
    /// The base call starts the figure; the tint has to wait for its skeleton and so runs in a
    /// routine.
    /// </summary>
    public override void DisplaySpine()
    {
        base.DisplaySpine();
        StartRoutine(ColourWhenLoaded());
    }

    IEnumerator ColourWhenLoaded()
    {
        // Ends when the root has a child or no longer exists, so the wait cannot outlast a closed
        // screen. The check after it tells the two cases apart.
        yield return Wait.Until(() => !m_SpineRoot.Exists() || m_SpineRoot.Children.Count > 0);
        if (m_SpineRoot.Exists())
            DisplaySpineSilhouette();
    }

    /// <summary>
    /// Tints once: it returns at once for an obtained entry or after the flag is set. Inactive
    /// skeletons are included, so one that is switched on later is dark too.
    /// </summary>
    public void DisplaySpineSilhouette()
    {
        if (!m_IsSilhouette || m_IsFinishedColorSpine)
            return;
        foreach (var skeleton in m_SpineRoot.GetAllInChildren<SkeletonRenderer>(includeInactive: true))
            skeleton.Tint = SilhouetteColor;
        m_IsFinishedColorSpine = true;
    }

    /// <summary>A figure never obtained neither speaks nor changes her face.</summary>
    public override void SpineIllstratorPressAction()
    {
        if (!m_IsSilhouette)
            base.SpineIllstratorPressAction();
    }

    /// <summary>The entry's 3D view is her lobby figure, which stands and rests but fights no one.</summary>
    public override void DisplayModel()
    {
        m_SpineRootObject.Deactivate();
        m_SpineIllustrator.Enable = false;
        // The figure is made only when none hangs under the root yet, so switching between the
        // views does not stack copies. Inactive ones count as well.
        if (m_ModelRoot.GetInChildren<LobbyPlayer>(includeInactive: true) is null)
        {
            try
            {
                MakeLobbyModel();
            }
            catch (Exception exception)
            {
                // A figure that cannot be made is only logged, and the view still switches to 3D
                // with its buttons in the right state.
                Debug.LogError(exception.Message);
            }
        }
        m_ModelRoot.Rotation = Quaternion.Identity;
        m_ModelRootObject.Activate();
        m_ModelRotator.Enable = true;
        m_3DViewText.Deactivate();
        m_2DViewText.Activate();
        if (m_IsSilhouette && !m_IsFinishedColorModel)
        {
            // A heroine never obtained shows no face of her own.
            m_LobbyPlayer?.Object.GetInChildren<EmotionExpresser>(includeInactive: true)?.Destroy();
            StartRoutine(ReplaceModelMaterial());
        }
    }

    /// <summary>
    /// Returns without a figure when the character, its data or a resource row with a positive ID
    /// is missing. It throws when the resource does not load or has no LobbyPlayer, and
    /// DisplayModel catches that.
    /// </summary>
    void MakeLobbyModel()
    {
        if (
            Character is not { } character
            || character.CharacterData is not { } row
            || DataStorage.Find<CharResourceData>(row.BaseResource) is not { ID: > 0 } resource
        )
            return;
        var template =
            Resources.Load<SceneObject>(resource.LobbyResource)
            ?? throw new InvalidOperationException($"Resource reference not found. [{resource.LobbyResource}]");
        var instance = template.Copy();
        m_LobbyPlayer =
            instance.Get<LobbyPlayer>()
            ?? throw new InvalidOperationException($"not a lobby figure. [{resource.LobbyResource}]");
        m_LobbyPlayer.Id = character.CharacterId;
        instance.SetParent(m_ModelRoot);
        instance.ResetTransform();
        // The half turn comes after ResetTransform, which would otherwise undo it.
        instance.LocalRotation = Quaternion.Euler(0, 180, 0);
    }

    /// <summary>
    /// Colours each material of each renderer under the root at the end of the frame, then sets the
    /// flag that keeps DisplayModel from starting this again.
    /// </summary>
    IEnumerator ReplaceModelMaterial()
    {
        yield return Wait.EndOfFrame;
        foreach (var renderer in m_ModelRoot.GetAllInChildren<Renderer>(includeInactive: true))
        foreach (var material in renderer.Materials)
            material.Color = SilhouetteColor;
        m_IsFinishedColorModel = true;
    }

    public void OnBackCollect()
    {
        // Goes back to the album only when no additive scene is in the history; otherwise the
        // press loads nothing here.
        if (AdditiveHistory.Count < 1)
            CollectMode.LoadLevel();
    }

    public void OnGoMainCollect() => SceneLoader.LoadLevel(MainScene.SceneName);

    public void OnClickSkillButtonCollect()
    {
        if (Character is { } character)
            CharacterSkillUpPopupScene.Show("SkillLevelUpPopup", character, 0, true, true);
    }
}
