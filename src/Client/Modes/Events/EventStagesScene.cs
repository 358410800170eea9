namespace Quillane.Client.Modes;

/// <summary>The stage list of the running event, where its battles start from and return to.</summary>
public partial class EventStagesScene : CommonScene
{
    public const string SceneName = "EventStages";
}
