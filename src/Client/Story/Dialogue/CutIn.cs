using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>A picture that cuts into a dialogue line. Its own tween reports the end with <see cref="FinishedCutIn"/>.</summary>
public interface ICutIn
{
    bool IsFinishedCutIn { get; }

    void FinishedCutIn();

    void Display(string texturePath);

    void ImmediatelyFinish();
}

/// <summary>The base of the cut-ins: it only knows whether it has finished.</summary>
public class CutIn : Script, ICutIn
{
    protected bool m_IsFinishedCutIn;

    public bool IsFinishedCutIn => m_IsFinishedCutIn;

    public void FinishedCutIn() => m_IsFinishedCutIn = true;

    public virtual void Display(string texturePath) { }

    public virtual void ImmediatelyFinish() => m_IsFinishedCutIn = true;

    /// <summary>Cut-in pictures are shown a quarter larger than they are drawn.</summary>
    public static void ApplyScale(Picture? texture) => texture?.Object.LocalScale *= 1.25f;

    protected static bool ShowPicture(Picture? widget, string path)
    {
        if (widget is null || Resources.Find<Texture>(path) is not { } picture)
            return false;
        widget.Texture = picture;
        widget.Size = new(picture.Width, picture.Height);
        return true;
    }
}

/// <summary>Kinds 1 and 2: a picture that turns from a flat colour into itself.</summary>
public sealed class CutInColorFadeIn : CutIn
{
    public Picture m_Texture = null!;

    public override void Display(string texturePath)
    {
        if (ShowPicture(m_Texture, texturePath))
            m_Texture.Material?.SetTexture(Material.MainTexture, m_Texture.Texture);
        ApplyScale(m_Texture);
        m_Texture.ResetTweenAndPlay();
    }

    public override void ImmediatelyFinish()
    {
        base.ImmediatelyFinish();
        if (m_Texture.Get<TweenColorFadeInOut>() is { } fade)
        {
            fade.FinishedTweenColorFadeInOut();
            fade.Enabled = false;
        }
    }
}

/// <summary>Kind 3: pictures that shake into place; finishing early lets them shake on.</summary>
public sealed class CutInShake : CutIn
{
    public Picture[] m_Textures = [];
    public SceneObject[] m_TweenObjs = [];

    public override void Display(string texturePath)
    {
        foreach (var texture in m_Textures)
        {
            ShowPicture(texture, texturePath);
            ApplyScale(texture);
            texture.ResetTweenAndPlay();
        }
        foreach (var tweened in m_TweenObjs)
            tweened.ResetTweenAndPlay();
    }
}

/// <summary>Kind 4: two pictures, given as "first@second", that scroll past.</summary>
public sealed class CutInAutoScroll : CutIn
{
    public Picture[] m_Textures = [];
    public SceneObject m_TweenObj = null!;

    public Vector3 FinishPos { get; private set; }

    public override void Display(string texturePath)
    {
        var parts = texturePath.Split('@');
        if (parts.Length >= 2)
        {
            for (int i = 0; i < Math.Min(2, m_Textures.Length); i++)
                if (Resources.Find<Texture>(parts[i]) is { } picture)
                    m_Textures[i].Texture = picture;
        }
        else
            Debug.LogErrorFormat("not found simbole [@], texturePath {0}\n{1}", texturePath, Environment.StackTrace);
        m_TweenObj.ResetTweenAndPlay();
    }

    public override void ImmediatelyFinish()
    {
        base.ImmediatelyFinish();
        if (m_TweenObj.Get<PositionTween>() is { } tween)
            tween.Enabled = false;
        m_TweenObj.LocalPosition = FinishPos;
    }

    protected override void OnWake()
    {
        if (m_TweenObj?.Get<PositionTween>() is { } tween)
            FinishPos = tween.To;
    }
}
