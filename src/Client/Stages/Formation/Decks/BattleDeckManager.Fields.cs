using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

// The parts of the screen that the carousel drives; the formation screen's layout sets them.
public sealed partial class BattleDeckManager
{
    public ScrollView m_DeckScrollView = null!;
    public ChildCenterer m_DeckCenterOnChild = null!;
    public StackLayout m_PositionGrid = null!;
    public StackLayout m_WrapContent = null!;
    public SceneObject m_StartButtonsObject = null!;
    public SceneObject m_TeamFormatinoButtonsObject = null!;
    public Label m_AllyTeamPower = null!;

    /// <summary>The team's power with its caption, hidden while nobody in the team fights.</summary>
    public SceneObject? m_AllyTeamPowerRoot;
    public Label m_NeedTeamPowerText = null!;
    public Label m_NeedTeamPower = null!;
    public Label m_LeaderAbility = null!;

    /// <summary>The leader skill's icon beside the ability, shown only while there is an ability to show.</summary>
    public SceneObject? m_LeaderAbilityIcon;
    public WidgetTween m_TeamNameTween = null!;
    public Label m_TeamNameText = null!;
    public Label m_ChangeLeaderButtonText = null!;
    public SceneObject[] m_DisableButtons = [];
    public SceneObject m_RightArrowButton = null!;
    public SceneObject m_LeftArrowButton = null!;
    public SceneObject m_DisableTeamFormationButton = null!;
    public SceneObject m_TeamTagEffect = null!;

    /// <summary>Makes one deck of the carousel.</summary>
    public Func<BattleDeck> m_BattleDeckTemplate = () => Build<BattleDeck>("Deck");

    /// <summary>Makes one position dot: a faint ring with the lit dot "On" inside.</summary>
    public Func<SceneObject> m_DeckPositionTemplate = () =>
        Icon("ui_circle", 16)
            .Tint(Palette.Muted.WithAlpha(0.5f))
            .Holding(Icon("ui_circle", 16).Tint(Palette.Accent).Named("On").Hidden())
            .Named("Position")
            .Object;
}
