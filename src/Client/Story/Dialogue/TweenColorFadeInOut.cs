namespace Quillane.Client.Story;

/// <summary>Turns a picture from the flat colour "_Color" into itself as "_Fade" goes from <see cref="From"/> to <see cref="To"/>.</summary>
public class TweenColorFadeIn : WidgetTween
{
    public Color m_Color = Color.White;
    public float From = 1.0f;
    public float To = 1.0f;

    Graphic? m_Texture;
    bool m_Cached;
    Material? m_Mat;
    Sprite? m_Sr;
    float m_Value = 1;

    public float Value => m_Value;

    /// <summary>Starts a plain fade of the object's alpha; no duration jumps to the end.</summary>
    public static AlphaTween Begin(SceneObject go, float duration, float alpha, float delay)
    {
        var tween = go.GetOrAdd<AlphaTween>();
        (tween.From, tween.To, tween.Duration, tween.Delay) = (Widget.Of(go).Alpha, alpha, duration, delay);
        if (duration <= 0)
        {
            Widget.Of(go).Alpha = alpha;
            tween.Enabled = false;
            return tween;
        }
        tween.Restart();
        return tween;
    }

    public void SetStartToCurrentValue() => From = m_Value;

    public void SetEndToCurrentValue() => To = m_Value;

    protected override void OnUpdate(float factor, bool isFinished)
    {
        m_Value = From + (To - From) * factor;
        Cache();
        m_Mat?.SetFloat("_Fade", m_Value);
    }

    /// <summary>The picture's colour, sprite and material are looked up once, found or not.</summary>
    protected Graphic? Cache()
    {
        if (m_Cached)
            return m_Texture;
        m_Cached = true;
        m_Texture = Get<Graphic>() ?? Object.GetInChildren<Graphic>();
        m_Sr = m_Texture as Sprite;
        if (m_Texture is null)
            return null;
        m_Mat = m_Texture.Material ??= new Material { Shader = Shader.ColorFade };
        m_Mat.SetColor("_Color", m_Color);
        return m_Texture;
    }
}

/// <summary>The same fade, which can also be made to show the picture at once.</summary>
public sealed class TweenColorFadeInOut : TweenColorFadeIn
{
    public void FinishedTweenColorFadeInOut() => Cache()?.Material?.SetFloat("_Fade", 1.0f);
}
