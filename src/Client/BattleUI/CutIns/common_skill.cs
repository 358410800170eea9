#pragma warning disable CS8981, IDE1006 // The cut-ins keep the names that the skill rows and the roster know them by.
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Story;
using Quillane.Engine.Skeletal;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The skill cut-in: a heroine's illustration with her name and the skill's, and her voice, before an active skill.
/// Its animation fires the skill event that starts the skill while it is still on screen. The scene stays loaded
/// after it closes, and the next use of the same skill shows it again.
/// </summary>
public partial class common_skill : CutInScene<common_skill>
{
    static Action<int>? m_SkillAction;
    static string[] m_SkillNames = null!;
    static string m_ZedazarName = null!;
    static string m_SkillSoundPath = null!;

    static common_skill() =>
        Runtime.Defaults(() =>
        {
            (m_ZedazarName, m_SkillSoundPath) = ("", "");
            (m_SkillAction, m_SkillNames) = (null, []);
        });

    protected Camera? m_RootCamera;
    protected Sound? m_SkillSound;
    public Label ZedazarNameText = null!;
    public Label SkillNameText = null!;
    public Label EnglishSkillNameText = null!;
    public SpineEventController? SpineEventController;

    public common_skill() => m_AutoCloseDelayTime = 2.3f;

    public static void SkillName(string[] skillNames) => m_SkillNames = skillNames;

    public static void ZedazarName(string zedazarName) => m_ZedazarName = zedazarName;

    public static void SoundPath(string soundPath) => m_SkillSoundPath = soundPath;

    public static void SkillAction(Action<int>? onSkillAction) => m_SkillAction = onSkillAction;

    /// <summary>
    /// A cut-in of that name that is still loaded shows again at once; otherwise it opens as every cut-in does, but
    /// even without a name, so that a skill whose illustration is missing still begins.
    /// </summary>
    public static new void Show(string sceneName, Action? onCloseAction)
    {
        SceneName = sceneName;
        if (SceneBase.HistoryKeeper?.Find(sceneName) is { } entry)
        {
            if (entry.ObjectInstance is common_skill open)
            {
                if (onCloseAction is not null)
                    m_CloseAction = onCloseAction;
                open.Redisplay();
            }
            return;
        }
        if (!Defines.UseSkillIllustScreen)
        {
            onCloseAction?.Invoke();
            return;
        }
        if (onCloseAction is not null)
            m_CloseAction = onCloseAction;
        Load(sceneName, StartWithoutIllustration);
    }

    /// <summary>
    /// Without its illustration there is no animation to report the moment of the skill, which would then never
    /// begin: it begins at once, with the attack that every illustration reports, and nothing is shown.
    /// </summary>
    static void StartWithoutIllustration()
    {
        Debug.LogErrorFormat("The skill cut-in \"{0}\" has no illustration.", SceneName);
        var close = m_CloseAction;
        m_CloseAction = null;
        var skill = m_SkillAction;
        m_SkillAction = null;
        skill?.Invoke(IllustrationMotions.SkillAttackType);
        close?.Invoke();
    }

    /// <summary>The same cut-in once more, for another use of its skill.</summary>
    public void Redisplay()
    {
        // The panel carries this component: it must be on again before the close can be scheduled.
        UiRootPanel.Activate();
        UiRootPanel.ResetTweenAndPlay();
        SpineEventController?.OnSkillAction = m_SkillAction;
        ShowSkillNames();
        PlaySkillVoice();
        ScheduleClose();
        if (SpineEventController.IsNotNull())
        {
            SpineEventController.Object.Active = true;
            SpineEventController.Object.Get<Animator>()?.Play("skill");
        }
        m_RootCamera.Activate();
        Displaying = true;
    }

    /// <summary>
    /// The scene stays loaded for the skill's next use; only what it shows goes, and the skill that it started, which
    /// holds its whole battle: the next use hands over its own.
    /// </summary>
    public override void OnClose()
    {
        LetGoOfSkill();
        RunCloseAction();
        Displaying = false;
        Undisplay();
    }

    /// <summary>
    /// Hides it until the skill's next use. Its illustration's picture, the largest thing that a battle holds, leaves
    /// the display meanwhile; the next showing uploads it again.
    /// </summary>
    public void Undisplay()
    {
        StopAllRoutines();
        m_RootCamera.Deactivate();
        SpineEventController.Deactivate();
        UiRootPanel.Deactivate();
        Graphics.Release(IllustrationTextures());
    }

    IEnumerable<Texture> IllustrationTextures() =>
        SpineEventController.IsNotNull()
            ? SpineEventController
                .Object.GetAllInChildren<SkeletonRenderer>(includeInactive: true)
                .Select(renderer => renderer.Data.Atlas.Texture)
            : [];

    public void CollectComponents()
    {
        if (SceneDirector.FindScene(AdditiveName) is { IsLoaded: true } scene)
            m_RootCamera = scene
                .Roots.Select(root => root.GetInChildren<Camera>(true))
                .FirstOrDefault(c => c is not null);
        ShowSkillNames();
        if (m_ZedazarName.IsValidText())
            ZedazarNameText.Text = m_ZedazarName.FindDescription();
        PlaySkillVoice();
        ScheduleClose();
        SpineEventController.Activate();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (SpineEventController.IsNotNull())
        {
            SpineEventController.Object.Active = false;
            SpineEventController.OnSkillAction = m_SkillAction;
        }
    }

    /// <summary>A battle that ends with its cut-in still open lets go of the skill too.</summary>
    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        LetGoOfSkill();
    }

    /// <summary>
    /// Only the skill that this cut-in was given: the next skill may already wait for a cut-in of its own that is still
    /// on its way.
    /// </summary>
    void LetGoOfSkill()
    {
        if (SpineEventController?.OnSkillAction is { } action && action == m_SkillAction)
            m_SkillAction = null;
    }

    protected override void OnStart()
    {
        base.OnStart();
        CollectComponents();
    }

    void ShowSkillNames()
    {
        if (m_SkillNames.Length > 0)
            SkillNameText.Text = m_SkillNames[0].FindDescription();
        if (m_SkillNames.Length > 1)
            EnglishSkillNameText.Text = m_SkillNames[1].FindDescription();
    }

    void PlaySkillVoice()
    {
        if (!m_SkillSoundPath.IsValidText())
            return;
        m_SkillSound = Resources.Find<Sound>(m_SkillSoundPath);
        m_SkillSound.PlayVoice();
    }

    void ScheduleClose()
    {
        if (m_AutoCloseDelayTime > 0)
            DelayAction(m_AutoCloseDelayTime, OnClose);
    }
}
