namespace Quillane.Client.Core;

/// <summary>The state of the current screen that input and presentations consult.</summary>
public interface ISceneUpdater
{
    /// <summary>Set while a long presentation plays; others wait, and picking and dragging stop.</summary>
    bool HoldOn { get; set; }
    bool UseNotice { get; }

    void UpdateSoftCoin(uint softCoin);

    void UpdateHardCoin(uint hardCoin);
}
