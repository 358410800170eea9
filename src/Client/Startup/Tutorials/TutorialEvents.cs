using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;

namespace Quillane.Client.Startup;

/// <summary>One body of the tutorial popup, started with a row of its own table.</summary>
public interface ITutorialEvent
{
    void Register(Action finishAction, int eventID);

    void Next();
}

/// <summary>The guide speaks, page by page, with her voice; a tap shows the whole page, the next tap turns it.</summary>
public sealed class TutorialEventDialog : Script, ITutorialEvent
{
    public SceneObject m_Body = null!;
    public SceneObject m_SpineRoot = null!;
    public Label m_DialogText = null!;
    public Typewriter m_Typewriter = null!;
    public SoundSource? m_AudioSource;
    public float m_DelayActivateTime = 0.1f;

    /// <summary>The fewest lines that the guide's box keeps room for, so that a short page does not make it a strip.</summary>
    const int FewestLines = 2;

    readonly List<string> m_Dialogs = [];
    readonly List<string> m_Voices = [];
    int m_CurrentIndex = -1;
    Action? m_FinishAction;

    public bool IsNotFirst() => m_CurrentIndex >= 0;

    public int CurrentIndex => m_CurrentIndex;

    public void Register(Action finishAction, int eventID)
    {
        m_FinishAction = finishAction;
        m_Dialogs.Clear();
        m_Voices.Clear();
        if (DataStorage.Find<TutorialEventDialogData>(eventID) is { ID: > 0 } row)
        {
            TutorialPopupScene.SendMessage(row.ObjName, row.SendMessage);
            m_Dialogs.AddRange(row.Dialogs);
            m_Voices.AddRange(row.TutorialVoice);
            m_DelayActivateTime = row.Delay;
            StartRoutine(LoadSpine());
        }
        FitToPages();
        m_CurrentIndex = -1;
        StartRoutine(Appear());
    }

    public void Next()
    {
        if (m_Typewriter.IsActive && IsNotFirst())
        {
            m_Typewriter.Complete();
            return;
        }
        if (++m_CurrentIndex >= m_Dialogs.Count)
        {
            m_FinishAction?.Invoke();
            return;
        }
        m_DialogText.Text = PageText(m_Dialogs[m_CurrentIndex]);
        if (m_Voices.Count == m_Dialogs.Count && Resources.Find<Sound>(m_Voices[m_CurrentIndex]) is { } voice)
            m_AudioSource?.PlayVioce(voice);
        m_Typewriter.ResetToBeginning();
    }

    /// <summary>
    /// The box is as tall as the longest of the row's pages needs, and no taller: it stands over the bottom of the screen
    /// below, and every line of room that the words do not use would hide more of what the step shows. It keeps one
    /// height over all the pages, so that it does not jump as they turn.
    /// </summary>
    void FitToPages()
    {
        var lines = m_Dialogs.Select(page => m_DialogText.Wrap(PageText(page)).Split('\n').Length).Append(FewestLines);
        m_DialogText.Height(lines.Max() * m_DialogText.LineHeight);
    }

    /// <summary>A page's words, with the player's name in them.</summary>
    static string PageText(string key)
    {
        var name = Networker.Data.HasEntry(DataKeys.UserName) ? Networker.Data.Find(DataKeys.UserName) : "";
        return string.Format(key.FindDescription(), name);
    }

    public void LoadSpine(SceneObject template)
    {
        var copy = template.Copy(m_SpineRoot);
        copy.ResetTransform();
    }

    IEnumerator Appear()
    {
        m_Body.Deactivate();
        yield return Wait.Seconds(m_DelayActivateTime);
        m_Body.Activate();
        Next();
    }

    IEnumerator LoadSpine()
    {
        yield return Wait.EndOfFrame;
        var manager = TutorialManager.Instance;
        if (manager is { IsPreloadSpine: true, SpineCache: { } cached } && cached.Exists())
            LoadSpine(cached);
        else if (manager is not null)
            Resources.Load<object>(
                manager.DefaultSpinePath,
                loaded =>
                {
                    if (loaded is not SceneObject template || this.OrNull() is null)
                        return;
                    manager.SpineCache = template;
                    LoadSpine(template);
                },
                true
            );
    }
}

/// <summary>A cover over part of the screen, which may end by itself.</summary>
public sealed class TutorialEventBlind : Script, ITutorialEvent
{
    public Sprite m_Blind = null!;

    Action? m_FinishAction;

    public void Register(Action finishAction, int eventID)
    {
        m_FinishAction = finishAction;
        if (DataStorage.Find<TutorialEventBlindData>(eventID) is not { ID: > 0 } row)
        {
            Debug.LogErrorFormat("not found TutorialEventBlindData ID : {0}", eventID);
            Next();
            return;
        }
        TutorialPopupScene.SendMessage(row.ObjName, row.SendMessage);
        if (row.AutoClose > 0)
            StartRoutine(CloseAfter(row.AutoClose));
        Widget.Of(m_Blind).At(row.X, row.Y).Size(row.Width, row.Height);
    }

    public void Next() => m_FinishAction?.Invoke();

    public void OnClickESC() { }

    IEnumerator CloseAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Next();
    }
}

/// <summary>Left, right, top and bottom of the hole that a finger points into.</summary>
public enum eTutorialFingerBlind
{
    Left,
    Right,
    Top,
    Bottom,
}

/// <summary>
/// A finger on a control in a lit hole. A tap in the hole reaches what lies under it, then calls the row's method and
/// ends the event; the rest of the screen is covered.
/// </summary>
public sealed class TutorialEventFinger : Script, ITutorialEvent
{
    public int BattleDefeatID = 40044;
    public SceneObject m_Finger = null!;
    public List<Sprite> m_Shapes = [];
    public Widget m_Button = null!;
    public SceneObject[] m_Blinds = new SceneObject[4];

    /// <summary>Points from the side of the hole that faces the middle of the screen.</summary>
    public SceneObject m_Hand = null!;

    /// <summary>How far the hand's corner stands from the middle of the hole, along each axis.</summary>
    const float HandGap = 16;

    /// <summary>The room that the shape leaves around the hole, all round, where the screen has it.</summary>
    const float ShapeMargin = 8;

    string m_Object = "";
    string m_SendMessage = "";
    Action? m_FinishAction;
    Vector2 m_HoleSize;
    bool m_Ready;
    bool m_Pressed;

    /// <summary>Where the hole is, from the middle of the screen.</summary>
    public Vector2 Point { get; private set; }

    public void Register(Action finishAction, int eventID)
    {
        m_FinishAction = finishAction;
        if (eventID == BattleDefeatID)
            StartRoutine(ReadLater(eventID));
        else
            Read(eventID);
    }

    public void Next()
    {
        m_Ready = false;
        TutorialPopupScene.SendMessage(m_Object, m_SendMessage);
        m_FinishAction?.Invoke();
    }

    /// <summary>A press and its release both in the hole count as its tap.</summary>
    protected override void OnFrame()
    {
        if (!m_Ready || Touches.Count == 0)
            return;
        var touch = Touches.Get(0);
        var inHole = IsInHole(touch.Position);
        if (touch.Phase == TouchPhase.Began)
            m_Pressed = inHole;
        else if (touch.Phase == TouchPhase.Ended && m_Pressed && inHole)
        {
            m_Pressed = false;
            Next();
        }
    }

    bool IsInHole(Vector2 position)
    {
        var offset = position - (Screen.Size / 2 + Point);
        return MathF.Abs(offset.X) <= m_HoleSize.X / 2 && MathF.Abs(offset.Y) <= m_HoleSize.Y / 2;
    }

    /// <summary>
    /// The hand hangs below the hole on the side that faces the middle of the screen, and above it, pointing down,
    /// where there is no room below: it is mirrored about its own corner at the hole, so that it never leaves the screen.
    /// </summary>
    void PlaceHand(TutorialEventFingerData row)
    {
        var size = Widget.Of(m_Hand).Size;
        var fromRight = row.X > 0;
        var fromAbove = Screen.Height / 2 + row.Y - HandGap - size.Y < 0;
        Widget.Of(m_Hand).Pivot(Anchor.TopLeft).At(fromRight ? -HandGap : HandGap, fromAbove ? HandGap : -HandGap);
        m_Hand.LocalScale = new(fromRight ? -1 : 1, fromAbove ? -1 : 1, 1);
    }

    /// <summary>
    /// The shape stands a margin clear of the hole, less where the hole is near an edge of the screen, so that it
    /// stays on the screen; it never comes inside the hole.
    /// </summary>
    static Vector2 ShapeSize(TutorialEventFingerData row)
    {
        Vector2 hole = new(row.Width, row.Height),
            room = Screen.Size / 2 - new Vector2(MathF.Abs(row.X), MathF.Abs(row.Y));
        return Vector2.Max(hole, Vector2.Min(hole + new Vector2(2 * ShapeMargin), 2 * room));
    }

    IEnumerator ReadLater(int eventID)
    {
        yield return Wait.Seconds(2);
        Read(eventID);
    }

    void Read(int eventID)
    {
        if (DataStorage.Find<TutorialEventFingerData>(eventID) is not { ID: > 0 } row)
        {
            Debug.LogErrorFormat("not found TutorialEventFingerData ID : {0}", eventID);
            Next();
            return;
        }
        Point = new(row.X, row.Y);
        Widget.Of(m_Finger).At(row.X, row.Y);
        for (var i = 0; i < m_Shapes.Count; i++)
            m_Shapes[i].Object.Active = i == row.Shape;
        var shapeSize = ShapeSize(row);
        foreach (var shape in m_Shapes)
            Widget.Of(shape).Size(shapeSize.X, shapeSize.Y);
        m_Button.Size(row.Width, row.Height);
        var (w, h) = (row.Width / 2, row.Height / 2);
        Widget.Of(m_Blinds[(int)eTutorialFingerBlind.Left]).At(-w, 0);
        Widget.Of(m_Blinds[(int)eTutorialFingerBlind.Right]).At(w, 0);
        Widget.Of(m_Blinds[(int)eTutorialFingerBlind.Top]).At(0, h).Width(row.Width);
        Widget.Of(m_Blinds[(int)eTutorialFingerBlind.Bottom]).At(0, -h).Width(row.Width);
        PlaceHand(row);
        (m_Object, m_SendMessage) = (row.ObjName, row.SendMessage);
        // A finger that does the step itself keeps the tap from the control under it, which would do it a second time.
        m_Button.Object.Get<HitArea>()!.Enabled = !row.SendMessage.IsNullOrEmpty();
        m_HoleSize = new(row.Width, row.Height);
        (m_Ready, m_Pressed) = (true, false);
        m_Finger.ResetTweenAndPlay();
    }
}

/// <summary>Pages of pictures and words, turned forward and back.</summary>
public sealed partial class TutorialEventHelp : Script, ITutorialEvent
{
    public SceneObject m_Body = null!;
    public Label m_TitleText = null!;
    public Label m_CurrentText = null!;
    public Label m_LastText = null!;

    /// <summary>The next button's word: the last page's turn closes the pages, and says so.</summary>
    public Label? m_NextText;
    public Label m_DescriptionText = null!;
    public Picture m_Texture = null!;
    public SceneObject m_PrevButtonBlind = null!;
    public float m_DelayActivateTime;
    public bool UseDelay = true;

    readonly List<string> m_TexturePaths = [];
    readonly List<Texture?> m_Textures = [];
    readonly List<string> m_Descriptions = [];
    int m_CurrentIndex = -1;
    Action? m_FinishAction;

    public void Register(Action finishAction, int eventID)
    {
        m_FinishAction = finishAction;
        m_TexturePaths.Clear();
        m_Textures.Clear();
        m_Descriptions.Clear();
        if (DataStorage.Find<TutorialEventHelpData>(eventID) is { ID: > 0 } row)
        {
            TutorialPopupScene.SendMessage(row.ObjName, row.SendMessage);
            m_TexturePaths.AddRange(row.Textures);
            m_Descriptions.AddRange(row.Descriptions);
            m_TitleText.Text = row.Title.FindDescription();
            m_LastText.Text = $"{row.Textures.Length}";
            m_DelayActivateTime = UseDelay ? row.Delay : 0;
        }
        m_Textures.AddRange(m_TexturePaths.Select(path => Resources.Find<Texture>(path)));
        m_CurrentIndex = -1;
        StartRoutine(Appear());
    }

    public void Next()
    {
        if (++m_CurrentIndex < m_TexturePaths.Count)
            ShowPage();
        else
            m_FinishAction?.Invoke();
    }

    public void Prev()
    {
        m_CurrentIndex = Math.Max(0, m_CurrentIndex - 1);
        ShowPage();
    }

    IEnumerator Appear()
    {
        m_Body.Deactivate();
        yield return Wait.Seconds(m_DelayActivateTime);
        m_Body.Activate();
        m_Body.ResetTweenAndPlay();
        Next();
    }

    void ShowPage()
    {
        m_CurrentText.Text = $"{m_CurrentIndex + 1}";
        m_PrevButtonBlind.Active = m_CurrentIndex == 0;
        m_Texture.Texture = m_Textures[m_CurrentIndex];
        m_DescriptionText.Text = m_Descriptions[m_CurrentIndex].FindDescription();
        m_NextText?.Text = (
            m_CurrentIndex == m_TexturePaths.Count - 1 ? "ui_close" : "ui_tutorial_next"
        ).FindDescription();
    }
}
