/*
 * Holds the state of one carousel card and passes its contacts and taps to callbacks. The owner
 * sets the id, the texts, the lock and the callbacks; contact with the collider named by
 * CenterTriggerName then reports the card. IsSelect switches the card between its plain and its
 * raised look.
 */
using System.Globalization;
using Quillane.Client.Core;

namespace Quillane.Client.Stages;

/// <summary>
/// One episode card of a story's carousel. It tells the carousel when it meets and leaves the carousel's centre, which
/// is how the centred card is known.
/// </summary>
public sealed partial class EpisodeItem : Component, ITriggerListener
{
    public int EpisodeId;

    Action<EpisodeItem>? m_OnTriggerEnter;
    Action<EpisodeItem>? m_OnTriggerExit;
    bool m_IsSelect;

    public Action<EpisodeItem>? OnTriggerEnterAction
    {
        set => m_OnTriggerEnter = value;
    }

    public Action<EpisodeItem>? OnTriggerExitAction
    {
        set => m_OnTriggerExit = value;
    }

    /// <summary>What a tap on the card does; the carousel sets it.</summary>
    public Action<EpisodeItem>? OnClick { get; set; }

    public string EpisodeIllust
    {
        set =>
            Resources.Load<Texture>(
                value,
                texture =>
                {
                    // The load can end after the card is gone, so the picture is checked before it
                    // is written.
                    if (texture is not null && m_EpisodeBack.Exists())
                        m_EpisodeBack.Texture = texture;
                }
            );
    }

    public bool IsSelect
    {
        get => m_IsSelect;
        set
        {
            m_IsSelect = value;
            m_EpisodeName.Object.Active = value;
            m_ShadowObject.Active = value;
            // DepthControl adds 10 to the current depth or takes 10 off, so a true must be paired
            // with a false: from 5 to 15 and back to 5.
            DepthControl(value);
            m_DisableCover.Active = !value;
            Object.ResetTweenAndReversePlay(isReset: false);
        }
    }

    public int EpisodeNumber
    {
        // Two digits padded on the right to five places: 7 becomes 07 and three spaces.
        set => m_EpisodeNumber.WriteText(string.Format(CultureInfo.InvariantCulture, "{0,-5:00}", value));
    }

    public string EpisodeName
    {
        // Interpolation turns a null name into an empty text.
        set => m_EpisodeName.Text = $"{value}";
    }

    public bool IsLock
    {
        get => m_Lock.Object.Active;
        set => m_Lock.Object.Active = value;
    }

    public void DepthControl(bool isHigh)
    {
        var step = isHigh ? 10 : -10;
        m_NeedDepthControlSprite.Depth += step;
        m_NeedDepthControlTexture.Depth += step;
        foreach (var label in m_NeedDepthControlLabels)
            label.Depth += step;
    }

    void ITriggerListener.OnContactBegan(Collider other)
    {
        if (other.Object.Name == CenterTriggerName)
            m_OnTriggerEnter?.Invoke(this);
    }

    void ITriggerListener.OnContactEnded(Collider other)
    {
        if (other.Object.Name == CenterTriggerName)
            m_OnTriggerExit?.Invoke(this);
    }
}
