using Quillane.Client.Battle;
using Quillane.Engine.Sequences;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The cameras that now and then follow a heroine's normal attack: a low angle beside her when it strikes a weaker
/// property or critically, and a sweep round her when it does both.
/// </summary>
public static class AttackCameraScenes
{
    public const string FirstType = "AttackCameraLow";
    public const string SecondType = "AttackCameraSweep";

    /// <summary>Under the battle display, which stays in view.</summary>
    const float CameraDepth = 5;

    public static void Register()
    {
        SceneCatalogue.Register(FirstType, () => Scene(FirstType, new(1.6f, 0.5f, 2.8f), new(2.3f, 0.8f, 1.6f), 1.1f));
        SceneCatalogue.Register(
            SecondType,
            () => Scene(SecondType, new(-2.6f, 1.7f, 2.2f), new(2.4f, 1.1f, 2.0f), 1.4f)
        );
    }

    static SceneObject Scene(string name, Vector3 from, Vector3 to, float seconds)
    {
        var drama = new SceneObject(name);
        // The name plates stand where the field camera sees the units, which this camera does not.
        drama.Add<UnitDisplaysHider>();
        drama.Add<FieldCameraHider>();
        var displayer = drama.Add(
            new DramaticScreenDisplayer { m_CombinePoint = CombinePoint.Actor, m_LockPoint = CombinePoint.Actor }
        );
        var eye = new SceneObject("DramaCamera") { LocalPosition = from };
        eye.Add(
            new Camera
            {
                Depth = CameraDepth,
                FieldOfView = 46,
                CullingMask = ~(1 << Layers.UI),
            }
        );
        eye.SetParent(drama);
        var look = new LookAtObjectEvent { Offset = new(0, 0.9f, 0) };
        displayer.m_Sequencer = drama
            .Add(new CutScene { Duration = seconds })
            .At(0, eye, BlendEvent.Move(eye, (from, Vector3.Zero), (to, Vector3.Zero)), duration: seconds)
            .At(0, eye, look, duration: seconds);
        displayer.m_ObjectToLookAts = [look];
        return drama;
    }
}

/// <summary>Hides the units' plates and numbers of the battle display while its object is on.</summary>
public sealed class UnitDisplaysHider : Script
{
    protected override void OnEnabled() => UserScreen.Instance?.ShowUnitDisplays(false);

    protected override void OnDisabled() => UserScreen.Instance?.ShowUnitDisplays(true);
}

/// <summary>
/// Stops the field camera while its object is on. The drama's camera draws the whole field from nearer, over every
/// pixel of the field camera's picture, which would be drawn for nothing and double the cost of each frame of the drama.
/// </summary>
public sealed class FieldCameraHider : Script
{
    Camera? m_Hidden;

    protected override void OnEnabled()
    {
        if (BattleExecutor.CurrentField?.FieldCamera is { Enabled: true } camera && camera.Exists())
            (m_Hidden = camera).Enabled = false;
    }

    protected override void OnDisabled()
    {
        if (m_Hidden is { } camera && camera.Exists())
            camera.Enabled = true;
        m_Hidden = null;
    }
}
