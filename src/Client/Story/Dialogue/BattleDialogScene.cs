namespace Quillane.Client.Story;

/// <summary>The story dialogue of a stage, played over the screen that asked for it.</summary>
public partial class BattleDialogScene : AdditiveScene
{
    public const string SceneName = "BattleDialog";

    static Action? m_OnCloseAction;

    public static int DialogId { get; private set; }
    public static bool IsShowStory { get; private set; }

    /// <summary>Plays a dialogue and runs the action when it closes; without one the action runs at once.</summary>
    public static void Show(int dialogId, Action? onCloseAction, bool isShowStory)
    {
        if (dialogId <= 0 || !Defines.UseDialogScreen)
        {
            onCloseAction?.Invoke();
            return;
        }
        (DialogId, m_OnCloseAction, IsShowStory) = (dialogId, onCloseAction, isShowStory);
        Show(SceneName);
    }

    /// <summary>Hands the close action to the dialogue that ends, once.</summary>
    protected static Action? TakeCloseAction()
    {
        var action = m_OnCloseAction;
        m_OnCloseAction = null;
        return action;
    }
}
