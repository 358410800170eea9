/*
 * Stands for one group in the tab row and opens that group on a click. GuideTaps calls Init with
 * the group id first, then DisplayLock and DisplayOn as the step and the chosen group change; a
 * click goes on to GuideScene.UpdateGroup.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>One group's tab: its number in the tier, its highlight, and its cover while the group is ahead.</summary>
public sealed partial class GuideTap : Script
{
    SceneObject m_Lock = null!;
    SceneObject m_On = null!;
    Label m_GroupIDText = null!;
    Label m_LockGroupIDText = null!;
    int m_GroupID;

    public int GroupID => m_GroupID;

    public void Init(int groupID)
    {
        m_GroupID = groupID;
        DisplayOn(false);
    }

    public void DisplayLock(bool isLock)
    {
        var scene = GuideScene.Instance;
        m_Lock.Active = isLock && (scene?.ControlValue1 ?? 0) < 1;
        // The cover carries the number itself.
        m_GroupIDText.Object.Active = !m_Lock.Active;
        // Group 8 in the middle tier shows 8 - 6 = 2. TapIndex follows the chosen tier, so Init
        // must have used the same tier.
        var number = m_GroupID - GuideTaps.TapIndex;
        m_GroupIDText.Text = m_LockGroupIDText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "Guide_class_1".FindDescription(),
            number
        );
    }

    public void DisplayOn(bool isOn) => m_On.Active = isOn;

    public void OnClickTap()
    {
        if (m_GroupID <= 0 || GuideScene.Instance is not { CanTab: true } scene)
            return;
        // Blocks further tab clicks for a moment before the list is rebuilt.
        scene.ClickTab();
        scene.UpdateGroup(m_GroupID);
    }

    public void OnClickLockTap() => Notice.DisplayTableText("ui_guide_cannot_progress");
}
