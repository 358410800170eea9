/*
 * Plays the discovery animation of a boss and then lets the player fight it or leave. Display
 * loads the animation for RaidManager.DovuInfo, which therefore has to be set before the scene
 * starts, and OnUpdate watches it until it is time to switch to the loop. The OK button sends the
 * join query and opens the formation from its answer. The close button drops the waiting join
 * action and loads the level that BattleFormationScene.SceneType stands for.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// The discovery of a shared boss: its animation, then the choice of fighting it now, through its formation, or going
/// back to where the battle was started.
/// </summary>
public sealed class RaidPopupOccur : AdditiveScene, ILayout
{
    public const string SceneName = "RaidPopupOccur";

    /// <summary>The share of the "start" state after which the animation switches to its loop.</summary>
    const float KeepAt = 0.9f;

    EventCamera m_Camera = null!;
    SceneObject m_AlarmObject = null!;
    SceneObject m_SpineRoot = null!;
    Label m_InfoText = null!;
    /// <summary>
    /// Null until the load in Display has delivered the animation, and for good when there is none
    /// to show; OnUpdate does nothing while it is null.
    /// </summary>
    Animator? m_Animator;
    /// <summary>
    /// Goes from false to true once and is not reset here, so the trigger is fired a single time.
    /// </summary>
    bool m_IsKeep;

    public override string AdditiveName => SceneName;

    public Animator? Animator => m_Animator;
    public bool IsKeep => m_IsKeep;

    public static void Show() => Show(SceneName);

    public static void Hide() => Hide(SceneName);

    public void Layout()
    {
        // The alarm is built hidden. Two routes show it: OnUpdate, when the animation reaches its
        // loop, and TweenFinished, which is handed to the info text's fade.
        PopupFrame(
                this,
                out m_Camera,
                "ui_raid_occur_title",
                Group(
                        Image("ui_fade").Tint(Palette.Shade).Cover(),
                        Group().Size(560, 560).Pin(Anchor.Center).Named("SpineRoot").As(out m_SpineRoot),
                        Row(Space.Small, Icon("glyph_warning", 32).Tint(Palette.Ink), Heading("ui_raid_occur_alarm"))
                            .On("ui_pill")
                            .Tint(Palette.Warning)
                            .Pad(Space.Large, Space.Small)
                            .Pin(Anchor.Bottom, 0, Space.Medium)
                            .Pulse(0.8f, 1.05f)
                            .Named("AlarmObject")
                            .As(out m_AlarmObject)
                            .Hidden()
                    )
                    .Fill()
                    .Height(600)
                    .Named("Stage"),
                m_InfoText = Body()
                    .Wrapped(4)
                    .Fill()
                    .Align(Anchor.Center)
                    .FadeIn(0.6f, 1.2f, TweenFinished)
                    .Named("InfoText"),
                Footer(
                    SecondaryButton("CloseButton", "ui_raid_occur_later", OnClickButtonClose, backKey: true),
                    PrimaryButton("OKButton", "ui_raid_occur_go", OnClickButtonOK)
                )
            )
            .Height(1020);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // A flag on RaidManager, visible outside this scene; it is held true from enabling to
        // disabling, and OnDisabled sets it to false whatever it was before.
        RaidManager.UseNetwork = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        RaidManager.UseNetwork = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Display();
    }

    public void Display()
    {
        m_InfoText.Text = string.Format("ui_raid_29".FindDescription());
        var boss = RaidManager.DovuInfo;
        Debug.LogFormat("discovery user : {0}", boss.DiscoveryUser);
        // Without a row for the boss the text and both buttons still work, there is just no
        // animation. The alarm then depends on TweenFinished.
        if (DataStorage.Find<RaidMainData>(boss.RaidID) is not { } raid)
            return;
        Resources.Load<SceneObject>(
            raid.OccurSpinePath,
            template =>
            {
                // The load answers through a callback, and the popup may have been closed by then;
                // copying onto a root that is gone has to be avoided.
                if (template is null || !m_SpineRoot.Exists())
                    return;
                var animation = template.Copy(m_SpineRoot);
                animation.ResetTransform();
                // Storing the animator is what sets OnUpdate to work, so it comes after the copy
                // is in place.
                m_Animator = animation.GetInChildren<Animator>();
            }
        );
    }

    /// <summary>Once the opening has nearly played, the animation loops and the alarm shows.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_IsKeep || m_Animator is null)
            return;
        var state = m_Animator.CurrentState;
        // The time counts within the current state, so the name is tested too. At 0.85 of the
        // start state nothing happens yet; from 0.9 on the switch is made.
        if (!state.IsName(RaidOccurAnimation.StartState) || state.NormalizedTime < KeepAt)
            return;
        m_IsKeep = true;
        m_Animator.SetTrigger(RaidOccurAnimation.KeepTrigger);
        // TweenFinished may have shown the alarm already; the two can come in either order.
        m_AlarmObject.Activate();
    }

    public void TweenFinished() => m_AlarmObject.Activate();

    /// <summary>The join is sent again, and its answer now opens the boss's formation.</summary>
    public void OnClickButtonOK()
    {
        SimpleLoading.Show();
        // The overlay is taken down before the result is looked at, so a failure does not leave it
        // covering the popup, and the player can press again. The boss is read from RaidManager
        // when the answer arrives, not when the button is pressed.
        Networker.Do.RaidCrushListupQuery(
            (ok, _, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "raid crush listup is failure.");
                    return;
                }
                Replies.Try(
                    "raid crush listup exception. [{0}]",
                    () => RaidManager.LoadBattleFormation(eRaidType.DovuCrash, RaidManager.DovuInfo)
                );
            }
        );
    }

    /// <summary>Without the formation waiting, a later join on another raid screen opens nothing unasked.</summary>
    public void OnClickButtonClose()
    {
        RaidManager.JoinAction = null;
        LoadScene();
    }

    /// <summary>Back to the map, mode or lobby that the battle was started from.</summary>
    public void LoadScene()
    {
        // The scene type remembered from the battle picks the level. The modes that go through
        // LeaveFor also stop the music and hide this popup first; an unlisted type ends in the
        // lobby.
        switch (BattleFormationScene.SceneType)
        {
            case eBattleFormationSceneType.MainStory:
                SceneLoader.LoadLevel(MainWorldMapScene.SceneName, null);
                break;
            case eBattleFormationSceneType.BehindStory:
                SceneLoader.LoadLevel("BehindStoryWorldMap", null);
                break;
            case eBattleFormationSceneType.BonusStory:
                LeaveFor("BonusStages");
                break;
            case eBattleFormationSceneType.StrategyMode:
                LeaveFor("StrategyMode");
                break;
            case eBattleFormationSceneType.AbyssMode:
                LeaveFor("AbyssMode");
                break;
            default:
                SceneLoader.LoadLevel(SceneLoader.LobbySceneName);
                break;
        }
        // Runs for all the branches, after the new level has been requested.
        SceneLoader.ClearLoadedLevelInfos();
    }

    static void LeaveFor(string level)
    {
        BGMPlayer.Stop();
        Hide();
        SceneLoader.LoadLevel(level);
    }
}
