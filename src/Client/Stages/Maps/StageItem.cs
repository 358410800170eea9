using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Stages;

/// <summary>One stage on a map page: its number, stars, lock, highlight and the line to the next stage.</summary>
public sealed partial class StageItem : Component
{
    public int StageId;
    public int NextStageId;

    public Color[] m_LineColors = [Palette.Accent, Palette.Warning, Palette.Rare];
    public Color[] m_HexagonColors = [Palette.Accent, Palette.Warning, Palette.Rare];

    int m_Story;
    bool m_Event;
    eEpisodeLevel m_StageEpisodeLevel = eEpisodeLevel.Normal;

    public eEpisodeLevel StageEpisodeLevel
    {
        get => m_StageEpisodeLevel;
        set
        {
            m_StageEpisodeLevel = value;
            var index = Math.Clamp((int)value - 1, 0, m_HexagonColors.Length - 1);
            m_Hexagon.Color = m_HexagonColors[index];
            m_LinkLine.Color = m_LineColors[index].WithAlpha(0.8f);
        }
    }

    public float LinkLineRotate
    {
        set => m_LinkLine.Object.LocalEulerAngles = new(0, 0, value);
    }

    public int LinkLineLength
    {
        set
        {
            m_LinkLine.Width = value;
            m_LinkLine.Object.Active = value > 0;
        }
    }

    public string StageBackground
    {
        set => m_StageBackground.SpriteName = value;
    }

    public bool IsLock
    {
        get => m_Lock.Object.Active;
        set
        {
            m_Lock.Object.Active = value;
            m_StageNumberCover.Active = value;
        }
    }

    public int StageNumber
    {
        set => m_StageNumber.WriteText($"{value}");
    }

    public int Story
    {
        get => m_Story;
        set
        {
            m_Story = value;
            if (value >= 0 && value < m_Type.Length)
                m_Type[value].Active = true;
        }
    }

    public int ClearStarCount
    {
        set
        {
            for (int i = 0; i < m_Stars.Length; i++)
                m_Stars[i].Active = i < value;
        }
    }

    public bool Event
    {
        get => m_Event;
        set
        {
            m_Event = value;
            m_EventIcon?.Active = value;
        }
    }

    /// <summary>What a tap on the marker does; the stage list sets it.</summary>
    public Action<StageItem>? OnClick { get; set; }

    public void ShowSelectedEffect()
    {
        var effect = m_SelectedEffects[Math.Clamp((int)m_StageEpisodeLevel - 1, 0, m_SelectedEffects.Length - 1)]();
        effect.Object.SetParent(m_SelectedEffectRoot);
        effect.Object.Active = true;
    }

    public void HideSelectedEffect()
    {
        foreach (var child in m_SelectedEffectRoot.Children.ToList())
            child.Destroy();
    }
}
