/*
 * Registers BattleDialogScene with the layouts under the name constant that the scene class holds.
 */
using Quillane.Client.Theme;

namespace Quillane.Client.Story;

/// <summary>The story dialogue popup.</summary>
public sealed class DialogueArea : GameArea
{
    public override void Register() => Layouts.Register<BattleDialogScene>(BattleDialogScene.BattleDialogSceneName);
}
