namespace Quillane.Client.Core;

/// <summary>Covers a change of screen with the last picture of the old one, which breaks apart over the new one.</summary>
public sealed class FragmentScreenCover : MonoBase
{
    const int PictureSize = 1024;

    /// <summary>Above every popup and the toast.</summary>
    const float CameraDepth = 1000;

    static FragmentScreenCover? m_Instance;
    static LoadingData? m_LoadingData;

    readonly AnimatorGraph[] m_AnimatorControllers = [.. ShatterSurface.Clips().Select(clip => AnimatorGraph.Of(clip))];
    readonly int m_AspectRatioWidth = 9;
    readonly int m_AspectRatioHeight = 16;
    SkinnedMeshRenderer m_MirrorScreen = null!;
    Animator m_FragmentAnimator = null!;

    /// <summary>Null until the first cover: the pane is built then, not while the game starts.</summary>
    Camera? m_Camera;

    public static Texture? MirrorTexture { get; private set; }

    /// <summary>True while a captured picture waits to be shown.</summary>
    public static bool HasTakenScreen { get; private set; }

    static FragmentScreenCover() =>
        Runtime.Defaults(() =>
        {
            m_Instance = null;
            m_LoadingData = null;
            MirrorTexture = null;
            HasTakenScreen = false;
        });

    public static void TakeScreen(LoadingData loadingData)
    {
        MirrorTexture = ScreenSnapshot.ActionFrom(PictureSize, PictureSize);
        (m_LoadingData, HasTakenScreen) = (loadingData, true);
    }

    public static void Show()
    {
        if (m_Instance is not null && m_LoadingData is not null)
        {
            // The end of an earlier cover must not cut this one short.
            m_Instance.StopAllRoutines();
            m_Instance.Activate(m_LoadingData.PuzzleLoading);
            m_Instance.DelayAction(m_LoadingData.DelayTime, m_Instance.Deactivate);
        }
        (m_LoadingData, HasTakenScreen) = (null, false);
    }

    /// <summary>An animation number without a controller keeps the last one.</summary>
    public void Activate(int animType)
    {
        var camera = m_Camera ?? Build();
        if (m_AnimatorControllers.ElementAtOrDefault(animType - 1) is { } controller)
            m_FragmentAnimator.Graph = controller;
        LetGo(m_MirrorScreen.Material.Texture);
        m_MirrorScreen.Material.Texture = MirrorTexture;
        camera.Activate();
        m_FragmentAnimator.Play(ShatterSurface.StateName);
        WidgetSounds.Play("Sounds/ui_shatter");
    }

    /// <summary>
    /// Ends the cover. Its picture, as large as four screens with its smaller copies, goes with it, unless a newer one
    /// waits for the next cover.
    /// </summary>
    public void Deactivate()
    {
        if (m_Camera is null)
            return;
        m_Camera.Deactivate();
        var shown = m_MirrorScreen.Material.Texture;
        m_MirrorScreen.Material.Texture = null;
        if (!HasTakenScreen)
            MirrorTexture = null;
        LetGo(shown);
    }

    /// <summary>
    /// A picture that the cover showed leaves the display as the cover ends, unless it is the one that waits for the next
    /// cover: the collector would find it gone only later, often as the next screen's pictures come in.
    /// </summary>
    static void LetGo(Texture? shown)
    {
        if (shown is RenderTexture picture && picture != MirrorTexture)
            Graphics.Discard(picture);
    }

    protected override void OnAwake() => m_Instance = this;

    protected override void OnCombinedDestroy() =>
        (m_Instance, m_LoadingData, MirrorTexture, HasTakenScreen) = (null, null, null, false);

    Camera Build()
    {
        Camera camera;
        (camera, m_MirrorScreen, m_FragmentAnimator) = ShatterSurface.Build(CameraDepth);
        m_FragmentAnimator.Graph = m_AnimatorControllers[0];
        camera.Object.Add(new CameraAspectPortrait { Enabled = false });
        camera.Object.SetParent(Object);
        if ((float)Screen.Width / Screen.Height / ((float)m_AspectRatioWidth / m_AspectRatioHeight) >= 1)
            camera.Get<CameraAspectPortrait>().Enable();
        return m_Camera = camera;
    }
}
