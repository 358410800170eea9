/*
 * Builds the PrologueUserScreen under the scene and keeps it as its UserScreen.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public partial class PrologueBattleScene : ILayout
{
    public new void Layout() => UserScreen = this.Holding(Build<PrologueUserScreen>()).Get<PrologueUserScreen>();
}
