namespace Quillane.Client.Modes;

/// <summary>The burst that marks a reward just received; it goes by itself.</summary>
public static class AttendanceMark
{
    public const float Seconds = 1;

    public static void AddTo(SceneObject root)
    {
        Sprite mark = null!;
        mark = Rays(Palette.Gold, 150)
            .Named("MarkEffect")
            .Additive()
            .PopIn(0.3f)
            .FadeOut(0.4f, Seconds - 0.4f, () => mark.Object.Destroy());
        mark.Object.SetParent(root);
        Widget.Of(mark).Pin(Anchor.Center);
    }
}
