/*
 * Fills in the title screen and swaps its decoration for the current season's. Init keeps the
 * scene, sets the logo and labels, then picks the season's row and loads its music, effect,
 * backdrop and character. Init must come before a start press or LoadBGM, since both go through
 * m_TitleScene. The character arrives later, through a load callback and a coroutine, which then
 * gives its animator to m_CharacterTouch.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Startup;

/// <summary>The title's logo, labels and the decoration of the current season.</summary>
public sealed class TitleUI : Script
{
    public const float HoldTouchTime = 0.3f;
    public const int m_DefultEventSeasonNumber = 1;
    public const string PathLogo = "Image/GameLogo_";

    TitleScene m_TitleScene = null!;
    bool m_IsEnableTouch = true;
    public TitleCharacterTouch m_CharacterTouch = null!;
    public SceneObject m_StartButton = null!;
    public SceneObject m_CharacterRoot = null!;
    public SceneObject m_EffectRoot = null!;
    public Label m_Version = null!;
    public Label m_Copyright = null!;
    public Label m_SubTitle = null!;
    public Picture m_SpriteRenderer = null!;
    public Picture[] m_GameLogos = [];

    public bool IsEnableTouch => m_IsEnableTouch;

    public void Init(TitleScene titleScene)
    {
        m_TitleScene = titleScene;
        ApplyUI();
        ApplySeasonEvent();
    }

    public void OnClickStart()
    {
        Debug.Log("OnClickStart");
        m_TitleScene.SendLoginEnterMain();
    }

    public void ApplyUI()
    {
        var logo = BuiltInResources.Load<Texture>($"{PathLogo}{Defines.CountryCode}");
        foreach (var picture in m_GameLogos)
            picture.Texture = logo;
        m_Version.Text = $"Version : {Defines.ServerInfomations.Version}";
        m_Copyright.Text = SystemTableManager.Instance.FindSystemStringDescription("Copyright_brenlo");
    }

    public void ApplySeasonEvent()
    {
        var server = Defines.ServerInfomations;
        var now = Clock.Now;
        // The start counts as in season and the end does not: an event from 10:00 to 12:00 is on
        // at 10:00 and off at 12:00. Both times are made local to match the clock they are
        // compared with.
        var inSeason = server.EventStartTime.ToLocalTime() <= now && now < server.EventEndTime.ToLocalTime();
        var season = inSeason ? server.EventSeasonNumber : m_DefultEventSeasonNumber;
        // Without a row for the season, the look that Layout built stays as it is.
        if (DataStorage.Find<CodeEventGroupData>(season) is not { } row)
            return;
        if (row.SubTitle.Length > 0)
            m_SubTitle.Text = row.SubTitle.FindDescription();
        else
            m_SubTitle.Object.Active = false;
        LoadBGM(row.Bgm);
        LoadEffect(row.Fx);
        LoadSprite(row.Textures);
        LoadCharacter(row.Spines);
    }

    public void LoadBGM(string path)
    {
        if (path.Length > 0 && Resources.Load<Sound>(path) is { } clip)
            m_TitleScene.m_BGMClip = clip;
    }

    public void LoadEffect(string path)
    {
        // The old effect goes first, so an empty or unknown path leaves none. LoadSprite differs:
        // it keeps the present picture in that case.
        DestroyChildren(m_EffectRoot);
        if (path.Length > 0 && Resources.Load<SceneObject>(path) is { } template)
        {
            var effect = template.CopyDetached();
            effect.SetParent(m_EffectRoot);
            effect.ResetTransform();
        }
    }

    public void LoadSprite(string path)
    {
        if (path.Length > 0 && Resources.Load<Texture>(path) is { } texture)
            m_SpriteRenderer.Texture = texture;
    }

    public void LoadCharacter(string path)
    {
        DestroyChildren(m_CharacterRoot);
        if (path.Length > 0)
            Resources.Load<SceneObject>(path, template => StartRoutine(BeginShowCharacter(template)));
    }

    public IEnumerator BeginShowCharacter(SceneObject? template)
    {
        yield return Wait.EndOfFrame;
        // Tested after the wait, because the load can yield nothing and the title can be gone by
        // the time the callback and this routine run.
        if (template is null || !m_CharacterRoot.Exists())
            yield break;
        var character = template.CopyDetached();
        character.SetParent(m_CharacterRoot);
        character.ResetTransform();
        character.Active = true;
        if (character.Get<Animator>() is { } animator)
            m_CharacterTouch.CharacterAnimator = animator;
    }

    static void DestroyChildren(SceneObject root)
    {
        // Iterates over a copy, since destroying a child can change the list being walked.
        foreach (var child in root.Children.ToArray())
            child.Destroy();
    }

    public void ShowStartButton() => m_StartButton.Active = true;

    public void HideStartButton() => m_StartButton.Active = false;

    /// <summary>
    /// Turns IsEnableTouch off for 0.3 seconds. It has to be started as a routine; a plain call
    /// runs none of its body.
    /// </summary>
    public IEnumerator DelayClickCharacter()
    {
        m_IsEnableTouch = false;
        yield return Wait.Seconds(HoldTouchTime);
        m_IsEnableTouch = true;
    }
}
