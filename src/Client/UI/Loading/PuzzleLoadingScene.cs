/*
 * Covers the screen with a picture that breaks apart, using the animation that the current loading
 * row selects. Layout builds the surface and its animator graph, then OnAwake picks the clip and
 * applies the picture, so Layout has to run first. MirrorTexture must be set before the scene
 * wakes, because it is read only there.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.UI;

/// <summary>The shattering cover as a popup: it breaks a given picture apart over the current screen.</summary>
public sealed class PuzzleLoadingScene : AdditiveScene, ILayout
{
    public const string SceneName = "PuzzleLoading";

    const string TypeParameter = "LoadingType";

    public static Texture? MirrorTexture;

    static PuzzleLoadingScene() => Runtime.Defaults(() => MirrorTexture = null);

    SkinnedMeshRenderer m_MirrorScreen = null!;
    Animator m_PuzzleAnimator = null!;

    public static void Show() => Show(SceneName);

    public static void Hide() => Hide(SceneName);

    public void Layout()
    {
        (var camera, m_MirrorScreen, m_PuzzleAnimator) = ShatterSurface.Build(cameraDepth: 100);
        camera.Object.SetParent(Object);

        var graph = new AnimatorGraph();
        var whole = graph.State("whole", null);
        // Clip numbers start at 1, so the first clip is "type1", entered when LoadingType is 1. No
        // transition is made for 0, the value OnAwake sets when there is no loading row.
        foreach (var (index, clip) in ShatterSurface.Clips().Index())
        {
            graph.State($"type{index + 1}", clip);
            whole.To($"type{index + 1}", When.Is(TypeParameter, index + 1));
        }
        m_PuzzleAnimator.Graph = graph;
    }

    protected override void OnAwake()
    {
        m_PuzzleAnimator.SetInteger(
            TypeParameter,
            DataStorage.Find<LoadingData>(LoadingScene.LoadingDataId)?.PuzzleLoading ?? 0
        );
        m_MirrorScreen.Material.Texture = MirrorTexture;
        base.OnAwake();
    }
}
