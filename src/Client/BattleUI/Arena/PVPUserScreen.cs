using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>The arena's battle display: three camera modes, a rear view of the field, and an arrow after each change.</summary>
public partial class PVPUserScreen : UserScreen, ILayout
{
    public const string ArrowPath = "UI/BattleArrow/BattleArrow";
    public const string ArrowName = "BattleArrow";

    /// <summary>The rear view's tweens take this long, and the arrow waits as long.</summary>
    public float TweenTime = 0.5f;

    public Vector3 BackRootPos = new(-2.4f, 0.64f, -1.0f);
    public float m_BackRootRotaion = 170;
    public Ease m_CameraEase = Ease.InOutCubic;
    public Animator? m_BattleArrow;

    public new void Layout()
    {
        base.Layout();
        // A marker for each camera mode, by its number: the automatic eye, the rear view, the free eye.
        var markers = m_CameraStates[0].Parent!;
        var back = Icon("glyph_swap", 32).Tint(Palette.Gold).Named("BackView").Hidden();
        Widget.Of(markers).Holding(back);
        m_CameraStates = [m_CameraStates[0], back.Object, m_CameraStates[1]];
    }

    public eAutoCameraType SelectAutoCamera
    {
        set
        {
            m_CameraStates.Deactivates();
            m_CameraStates[(int)value].Activate();
            switch (value)
            {
                case eAutoCameraType.Free:
                    Defines.UseAutoCamera = false;
                    ApplyBackView(false);
                    break;
                case eAutoCameraType.Back:
                    Defines.UseAutoCamera = true;
                    ApplyBackView(true);
                    break;
                default:
                    Defines.UseAutoCamera = true;
                    ApplyBackView(false);
                    break;
            }
            if (Defines.UseAutoCamera && MainCamera.Current?.Object.Get<AutoCameraRotator>() is { } rotator)
                rotator.RotateAngle(0);
            MonoManager.Instance.Action(TweenTime, DisplayBattleArrow);
        }
    }

    /// <summary>Turns and moves the field's rear camera rig, or brings it back.</summary>
    public void ApplyBackView(bool isBack)
    {
        if (BattleExecutor.CurrentField is not PVPBattleField { CameraRootBack: { } root })
            return;
        var rotation = RotationTween.Begin(root, TweenTime, new(0, isBack ? m_BackRootRotaion : 0, 0));
        var position = PositionTween.Begin(root, TweenTime, isBack ? BackRootPos : Vector3.Zero);
        (rotation.Ease, rotation.IgnoreTimeScale) = (m_CameraEase, false);
        (position.Ease, position.IgnoreTimeScale) = (m_CameraEase, false);
    }

    public void DisplayBattleArrow() => m_BattleArrow?.SetTrigger("Arrow");

    public override void AwakeNext()
    {
        SceneDirector.FindObject(ArrowName, includeInactive: true)?.DestroyNow();
        m_BattleArrow = null;
        if (Templates.Build(ArrowPath) is { } made)
        {
            // It lies on the field, in the scene of the battle.
            made.Spawn();
            made.Name = ArrowName;
            m_BattleArrow = made.Get<Animator>();
        }
    }
}
