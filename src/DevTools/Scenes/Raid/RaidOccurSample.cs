using Quillane.Client.ArenaRaid;
using Quillane.Client.Core;

namespace Quillane.DevTools;

/// <summary>One button that announces a raid boss with the occurrence popup, to try the popup without a battle.</summary>
public sealed partial class RaidOccurSample : CommonScene
{
    public const string SceneName = "RaidOccurSample";

    public int RaidID = 101;

    /// <summary>Neither the base scene's start nor its music: the sample only waits for its button.</summary>
    protected override void OnStart() { }

    public void OnClickOccur()
    {
        RaidManager.DovuInfo = new RaidDovuInfo(RaidID);
        RaidPopupOccur.Show();
    }
}
