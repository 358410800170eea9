/*
 * Fills the heroine panel from rows copied out of SoulmateTable in OnWake; ClickCard uses the enum
 * value as the index, so the rows must keep the enum's order.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>What the selection says of the heroine shown: her name, role, voice and a line of hers.</summary>
public sealed class SoulmateSelectRect : Component
{
    public sealed record Info(SoulmateData Data);

    public List<Info> m_Infos = [];
    public SceneObject m_Rect = null!;
    public Label m_SpeechText = null!;
    public Label m_NameText = null!;
    public Label m_JobText = null!;
    public Label m_VoicerText = null!;

    public static string FindDescription(string key) => SystemTableManager.Instance.FindSystemStringDescription(key);

    public void ClickCard(eSoulmateSelect type)
    {
        // The panel's tween replays before the lookup, so an index without a row still moves the
        // panel but leaves the old texts in place.
        m_Rect.ResetTweenAndPlay();
        if (m_Infos.ElementAtOrDefault((int)type) is not { Data: var row })
            return;
        m_NameText.Text = FindDescription(row.Name);
        m_JobText.Text = FindDescription(row.JobName);
        m_VoicerText.Text = FindDescription(row.Voicer);
        m_SpeechText.Text = FindDescription(row.Speech);
    }

    protected override void OnWake() =>
        m_Infos = [.. (SoulmateTable.Instance?.SoulmateDatas ?? []).Select(row => new Info(row))];
}
