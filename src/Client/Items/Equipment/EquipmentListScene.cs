namespace Quillane.Client.Items;

/// <summary>The screen that lists, mounts and raises equipment.</summary>
public partial class EquipmentListScene : CommonScene
{
    public const string SceneName = "EquipmentList";

    /// <summary>What the back button does instead of its ordinary step, once.</summary>
    public static Action? BackAction;

    /// <summary>The unique id of the item that is being raised, 0 for none.</summary>
    public static ulong ReinforceId;
}
