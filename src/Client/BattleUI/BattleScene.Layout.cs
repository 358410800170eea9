namespace Quillane.Client.BattleUI;

public partial class BattleScene : ILayout
{
    public UserScreen? UserScreen;

    public void Layout() =>
        UserScreen = this.Holding(Build<UserScreen>()).Get<UserScreen>() ?? Object.GetInChildren<UserScreen>();
}
