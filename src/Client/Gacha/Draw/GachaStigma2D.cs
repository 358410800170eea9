/*
 * Drives the two stigma reveals and the panel that the multi reveal uses. A static Show stores the
 * packets and a close action in static fields and then asks for the scene, whose OnStart reads
 * them, so they must be set before the scene starts. Both scenes open on an intro and move to the
 * result through OnClickSkip; the single one also does so by itself after a delay. Hide runs the
 * close action at most once and takes the scene away.
 */
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Gacha;

/// <summary>The reveal of one stigma from a summons: a staged effect until it is skipped or its time is up, then the card.</summary>
public sealed partial class GachaStigma2D : AdditiveIllustScene
{
    public const string SceneName = "GachaStigma2D";

    public static StigmaPacket? stigmaInfo;
    public static Action? CloseAction;

    /// <summary>
    /// The cleared state is no stigma and no close action, which ApplyInformation and Hide both
    /// accept.
    /// </summary>
    static GachaStigma2D() => Runtime.Defaults(() => (stigmaInfo, CloseAction) = (null, null));

    public float m_SkipDeleyTime = 2.5f;
    float m_StartTime;
    /// <summary>
    /// True once the result is showing, by tap or by time; it stops the timer in OnUpdate.
    /// </summary>
    bool m_EnableSkip;

    public override string AdditiveName => SceneName;

    public static void Show(StigmaPacket info, Action? closeAction)
    {
        (stigmaInfo, CloseAction) = (info, closeAction);
        ShowDisplaying(SceneName);
    }

    public void ApplyInformation()
    {
        // Without a stigma the labels and cards keep what Layout gave them, but the timer below
        // still starts.
        if (stigmaInfo is { } packet)
        {
            var stigma = new StigmaInformation(packet);
            m_StigmaName.Text = stigma.Name;
            foreach (var card in m_StigmaCards)
                card.UpdateStigmaInformation(stigma);
            var options = stigma.FindCombineOptions();
            // Goes by rows, not options: with 2 options, rows 0 and 1 are filled and rows 2 and 3
            // are hidden.
            for (var i = 0; i < m_StigmaStatTypes.Length; i++)
            {
                if (i < options.Length)
                {
                    m_StigmaStatTypes[i].Text = options[i].StatName;
                    m_StigmaStatValues[i].Text = options[i].StatValue;
                }
                else
                    m_StigmaStatRoots[i].Active = false;
            }
        }
        m_StartTime = Clock.Time;
    }

    public void OnClickSkip()
    {
        Debug.Log("OnClickSkip");
        m_EnableSkip = true;
        m_Direction.Active = false;
        m_Flash.Active = m_MiddleField.Active = m_Foreground.Active = true;
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
    }

    public static void Hide()
    {
        // Taken and cleared before the call, so a second Hide, even one from inside the action,
        // finds nothing to run, and an action stored during the call is not wiped.
        var close = CloseAction;
        CloseAction = null;
        close?.Invoke();
        HideDisplaying(SceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        m_EnableSkip = false;
        ApplyInformation();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // With a start at 10 and a delay of 2.5, the result opens in the first update at 12.5 or
        // later, unless a tap came first.
        if (!m_EnableSkip && Clock.Time >= m_StartTime + m_SkipDeleyTime)
            OnClickSkip();
    }
}

/// <summary>The reveal of several stigmas: an intro, then up to eleven cards that grow in one after another.</summary>
public sealed partial class GachaStigma2DMulti : AdditiveIllustScene
{
    public const string SceneName = "GachaStigma2DMulti";
    public const int Max = 11;
    public static readonly Vector3 FromScale = new(0, 0.01f, 1);

    static StigmaPacket[] m_StigmaInfos = null!;
    static Action? m_CloseAction;

    /// <summary>
    /// The cleared state is an empty array and not null, because the loops below read its Length
    /// without a check.
    /// </summary>
    static GachaStigma2DMulti() => Runtime.Defaults(() => (m_StigmaInfos, m_CloseAction) = ([], null));

    public float m_EffectDelay = 0.1f;
    bool m_IsDirection = true;

    public override string AdditiveName => SceneName;

    public static void Show(StigmaPacket[] infos, Action? closeAction)
    {
        (m_StigmaInfos, m_CloseAction) = (infos, closeAction);
        ShowDisplaying(SceneName);
    }

    public void OnClickOK()
    {
        // During the intro this opens the result; only after that does it close the scene.
        if (m_IsDirection)
            OnClickSkip();
        else
            Hide();
    }

    public void OnClickSkip()
    {
        m_IsDirection = false;
        m_Direction.Active = false;
        m_Viewer.Active = true;
        // The viewer and the slots in use are switched on before InitEffects restarts the tweens
        // on them.
        InitObject();
        InitEffects();
    }

    public void ApplyCardInfo()
    {
        // Runs at start, while the viewer is still hidden, so the cards are ready when it opens.
        // The bounds drop stigmas past the eleventh.
        for (var i = 0; i < Math.Min(Max, m_StigmaInfos.Length) && i < m_Cards.Count; i++)
        {
            var stigma = new StigmaInformation(m_StigmaInfos[i]);
            var card = m_Cards[i];
            card.UpdateStigmaInformation(stigma);
            card.IsNewLabel = false;
            // stigma is declared inside the loop, so each card's click keeps its own one.
            card.OnClick = _ => m_Info.ShowInfo(stigma);
            card.Object.Active = true;
        }
        if (m_StigmaInfos.Length > 0)
            m_Info.ShowInfo(new StigmaInformation(m_StigmaInfos[0]));
    }

    public void InitObject()
    {
        for (var i = 0; i < m_RootSilhouette.Children.Count; i++)
            m_RootSilhouette.Children[i].Active = i < m_StigmaInfos.Length;
        for (var i = 0; i < m_RootSlot.Children.Count; i++)
            m_RootSlot.Children[i].Active = i < m_StigmaInfos.Length;
    }

    public void InitEffects()
    {
        for (var i = 0; i < Math.Min(Max, m_StigmaInfos.Length) && i < m_RootSlot.Children.Count; i++)
        {
            var slot = m_RootSlot.Children[i];
            // Sets the start scale at once, so a slot whose tween still has a delay to wait out
            // does not stand at full size.
            slot.LocalScale = FromScale;
            var effect = m_EffectPrefab();
            effect.SetParent(slot);
            effect.LocalPosition = Vector3.Zero;
            if (slot.Get<ScaleTween>() is { } tween)
            {
                ApplyEffect(effect, tween.Delay);
                tween.Restart();
            }
        }
    }

    public void ApplyEffect(SceneObject effect, float delay)
    {
        if (effect.Get<ObjectsActivator>() is not { } activator)
            return;
        float[] delays = activator.DelayTimes is [_, ..] times ? [.. times] : [0];
        // The light comes one step after its slot starts to grow: a tween delay of 0.3 gives 0.4.
        // The array is a copy with at least one entry, so index 0 exists.
        delays[0] = m_EffectDelay + delay;
        activator.DelayTimes = delays;
        activator.InitData();
    }

    public static void Hide()
    {
        var close = m_CloseAction;
        m_CloseAction = null;
        close?.Invoke();
        // Calls the overload that takes a scene name, not this method again.
        Hide(SceneName);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_Direction.Active = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        ApplyCardInfo();
    }
}

/// <summary>The panel of the stigma tapped in the multi reveal: its name and options.</summary>
public sealed class GachaStigmaInfo : Script
{
    public Label m_TitleText = null!;
    public Label[] m_AbilityTypeTexts = [];
    public Label[] m_AblityValueTexts = [];
    public SceneObject m_Root = null!;

    public void ShowInfo(StigmaInformation? info)
    {
        // For null the panel keeps the stigma it showed before.
        if (info is null)
            return;
        m_Root.ResetTweenAndPlay();
        m_TitleText.Text = info.Name;
        var options = info.FindCombineOptions();
        for (var i = 0; i < m_AbilityTypeTexts.Length; i++)
        {
            // Sets labels both on and off, because the panel is reused: after a stigma with 2
            // options, one with 4 needs the last two rows back.
            var shown = i < options.Length;
            m_AbilityTypeTexts[i].Object.Active = shown;
            m_AblityValueTexts[i].Object.Active = shown;
            if (!shown)
                continue;
            m_AbilityTypeTexts[i].Text = options[i].StatName;
            m_AblityValueTexts[i].Text = options[i].StatValue;
        }
    }
}
