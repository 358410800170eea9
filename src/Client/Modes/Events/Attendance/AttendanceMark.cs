using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>The burst of light over a reward just claimed. It plays once and then destroys itself.</summary>
public static class AttendanceMark
{
    public const float Seconds = 1;

    public static void AddTo(SceneObject root) => Template().SetParent(root);

    /// <summary>A burst to copy under each reward that it marks.</summary>
    public static SceneObject Template()
    {
        Sprite mark = null!;
        mark = Rays(Palette.Gold, 150)
            .Named("MarkEffect")
            .Additive()
            .PopIn(0.3f)
            .FadeOut(0.4f, Seconds - 0.4f, () => mark.Object.Destroy());
        Widget.Of(mark).Pin(Anchor.Center);
        return mark.Object;
    }
}
