using AssetBundles;
using Quillane.Client.Core;
using Quillane.Client.Figures;
using Quillane.Client.Theme;
using QuillaneGames;
using static Quillane.Client.Theme.Kit;

namespace Quillane.DevTools;

public sealed partial class CameraCaptureScene : ILayout
{
    static readonly Vector3 s_Eye = new(0, 1.3f, -4.1f);

    /// <summary>The screen, and the stage as a tree of its own, outside the screen's widgets.</summary>
    public static IEnumerable<SceneObject> Build()
    {
        var screen = Build<CameraCaptureScene>(SceneName);
        return [screen.Stage(), screen.Object];
    }

    SceneObject m_Recording = null!;

    public void Layout()
    {
        var frame = ScreenFrame(
            this,
            "Camera capture",
            OnClickBack,
            Spacer(),
            Card(
                Row(Badge("REC", Palette.Warning).Named("Recording").As(out m_Recording), Spacer()),
                m_Status = Caption(wrap: true)
            ),
            Footer(
                SecondaryButton("StopButton", "Stop", OnClickStop),
                PrimaryButton("StartButton", "Start", OnClickStart)
            )
        );
        // The stage shows through where the screen has no panel, and the screen lets taps through to it.
        foreach (
            var layer in frame
                .Root.Object.Children.Where(child => child != frame.Box.Object && child.Get<Graphic>() is not null)
                .ToArray()
        )
            layer.Deactivate();
        frame.Root.Object.Get<HitArea>()?.DestroyNow();
    }

    /// <summary>The plaza, a heroine in the middle and the camera that is recorded, under the screen's widgets.</summary>
    SceneObject Stage()
    {
        var stage = new SceneObject("Stage");
        var eye = new SceneObject("MainCamera") { LocalPosition = s_Eye };
        eye.LocalRotation = Quaternion.Looking(new Vector3(0, 0.8f, 0) - s_Eye);
        var camera = eye.Add(new Camera { FieldOfView = 40, CullingMask = ~(1 << Layers.UI) });
        eye.SetParent(stage);
        if (FigureFactory.Shared.Place("plaza") is { } place)
            place.SetParent(stage);
        m_Stage = stage;
        m_Capture = stage.Add(new CameraCapture { m_MainCamera = camera, m_RootObject = m_Recording });
        return stage;
    }

    const string HeroinePath = "figures/jorra";
    const string FiguresPath = "figures/battle";

    SceneObject m_Stage = null!;

    /// <summary>The heroine comes once the figures' bundle is open.</summary>
    void PlaceHeroine() =>
        AssetLoader.LoadScene(
            FiguresPath,
            _ =>
            {
                if (!IsDestroyed && FigureFactory.Shared.Figure(HeroinePath) is { } figure)
                {
                    if (FigureFactory.Shared.Costume(HeroinePath + "_cloth1") is { } costume)
                        figure.Wear(costume);
                    var heroine = figure.Object;
                    heroine.LocalRotation = Quaternion.Euler(0, 180, 0);
                    heroine.SetParent(m_Stage);
                }
            },
            downloadDependencies: true
        );
}
