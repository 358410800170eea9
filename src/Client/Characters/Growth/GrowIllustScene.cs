using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Characters;

/// <summary>
/// The base of the grade-up cut-ins: timed steps, grade stars that light from the old grade to the new one, and a
/// completion text. A tap shows the next step at once; after the last one a tap closes it.
/// </summary>
public abstract class GrowIllustScene : AdditiveIllustScene
{
    public static string SceneName = null!;
    public static GrowIllustScene? Instance;
    protected static Action? m_CloseAction;

    static GrowIllustScene() => Runtime.Defaults(() => (SceneName, Instance, m_CloseAction) = ("", null, null));

    public SceneObject[] m_Stars = [];
    public SceneObject[] m_StarEffects = [];
    public SceneObject[] m_StarAfters = [];
    public Label m_NameText = null!;
    public SceneObject m_ComplateText = null!;
    public SceneObject[] m_Steps = [];
    public float[] m_StepDelayTimes = [];
    public float m_ComplateStartDelayTime = 1;
    public int m_CurrentStep;
    public float m_CurrentTime;
    public List<Action?> m_StepActions = [];

    public override string AdditiveName => SceneName;

    public static void Hide() => HideDisplaying(SceneName);

    public virtual void OnFinishedOriginGrade() { }

    /// <summary>
    /// Gives every star the sprite of her arousal state. The star of the grade reached is gold only on the plain star:
    /// over the coloured stars of an awakened form a gold tint would turn it into a colour that no other star has, and
    /// the count would read one short.
    /// </summary>
    protected void ApplyStarSprite(string starSprite)
    {
        foreach (var star in m_Stars.Concat(m_StarEffects).Concat(m_StarAfters))
            if (star.Get<Sprite>() is { } sprite)
                sprite.SpriteName = starSprite;
        var plain = starSprite == "star_normal";
        foreach (var after in m_StarAfters)
            if (after.Get<Sprite>() is { } sprite)
                sprite.Color = plain ? Palette.Gold : Color.White;
    }

    public void DisplayGrade(int grade)
    {
        for (var i = 0; i < m_Stars.Length; i++)
            m_Stars[i].Active = i < grade;
        if (StarTween(m_Stars, grade - 1) is { } tween)
        {
            tween.Finished.Add(OnFinishedOriginGrade);
            tween.Restart();
        }
        else if (grade <= 0)
            OnFinishedOriginGrade();
    }

    public void DisplayNewGrade(int grade)
    {
        if (grade - 1 < 0 || grade - 1 >= m_StarAfters.Length)
        {
            OnFinishedNewGrade();
            return;
        }
        if (m_StarEffects.ElementAtOrDefault(grade - 1) is { } effect)
            effect.Active = true;
        m_StarAfters[grade - 1].Active = true;
        if (StarTween(m_StarAfters, grade - 1) is { } tween)
        {
            tween.Finished.Add(OnFinishedNewGrade);
            tween.Restart();
        }
        else
            OnFinishedNewGrade();
    }

    public void NextStep()
    {
        if (m_CurrentStep >= m_Steps.Length)
        {
            OnClose();
            return;
        }
        m_Steps[m_CurrentStep].Active = true;
        m_Steps[m_CurrentStep].ResetTweenAndPlay();
        m_StepActions.ElementAtOrDefault(m_CurrentStep)?.Invoke();
        m_CurrentStep++;
    }

    public void OnClickSkip()
    {
        Debug.Log("OnClickSkip");
        NextStep();
    }

    public void OnClose()
    {
        var close = m_CloseAction;
        m_CloseAction = null;
        close?.Invoke();
        Hide();
    }

    public IEnumerator ShowComplateText()
    {
        yield return Wait.Seconds(m_ComplateStartDelayTime);
        m_ComplateText.Active = true;
        m_ComplateText.ResetTweenAndPlay();
    }

    protected void OnFinishedNewGrade() => StartRoutine(ShowComplateText());

    /// <summary>The close action this cut-in was shown with.</summary>
    Action? m_ShownCloseAction;

    protected override void OnAwake()
    {
        base.OnAwake();
        Instance = this;
        m_ShownCloseAction = m_CloseAction;
    }

    protected override void OnStart()
    {
        base.OnStart();
        EnableCamera();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_CurrentStep >= m_Steps.Length || m_CurrentStep >= m_StepDelayTimes.Length)
            return;
        m_CurrentTime += Clock.Delta;
        if (m_CurrentTime < m_StepDelayTimes[m_CurrentStep])
            return;
        m_CurrentTime = 0;
        NextStep();
    }

    protected override void OnCombinedDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
            // Gone without being closed: its action belongs to a screen that may have gone too, and must neither run
            // for a later cut-in nor keep that screen alive.
            if (m_CloseAction == m_ShownCloseAction)
                m_CloseAction = null;
        }
        base.OnCombinedDestroy();
    }

    static WidgetTween? StarTween(SceneObject[] stars, int index) =>
        index >= 0 && index < stars.Length ? stars[index].GetInChildren<WidgetTween>(includeInactive: true) : null;
}
