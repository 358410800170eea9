using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>The fade that closes a prologue step: it covers the screen, tells the scene, and uncovers it again.</summary>
public sealed class PrologueFade : MonoBase
{
    public float Seconds = 0.6f;

    protected override void OnStart()
    {
        base.OnStart();
        var cover = Widget.Of(Object);
        cover.Alpha = 0;
        Tween
            .Chain(Object)
            .Append(Tween.Value(0, 1, Seconds, alpha => cover.Alpha = alpha, Object))
            .AppendCallback(() => Object.GetInParents<PrologueScene>()?.OnFinishedFadeIn())
            .Append(Tween.Value(1, 0, Seconds, alpha => cover.Alpha = alpha, Object))
            .AppendCallback(() => Object.GetInParents<PrologueScene>()?.OnFinishedFadeOut(Object));
    }
}
