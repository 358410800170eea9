namespace Quillane.Client.Story;

/// <summary>Turns a picture from the flat colour "_Color" into itself as "_Fade" goes from <see cref="From"/> to <see cref="To"/>.</summary>
public class TweenColorFadeIn : WidgetTween
{
    public Color m_Color = Color.White;
    public float From = 1.0f;
    public float To = 1.0f;

    Graphic? m_Texture;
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
        Cache()?.Material?.SetFloat("_Fade", m_Value);
    }

    protected Graphic? Cache()
    {
        if (m_Texture is not null)
            return m_Texture;
        m_Texture = Get<Graphic>() ?? Object.GetInChildren<Graphic>();
        if (m_Texture is null)
            return null;
        m_Texture.Material ??= new Material { Shader = Shader.ColorFade };
        m_Texture.Material.SetColor("_Color", m_Color);
        return m_Texture;
    }
}

/// <summary>The same fade, which can also be made to show the picture at once.</summary>
public sealed class TweenColorFadeInOut : TweenColorFadeIn
{
    public void FinishedTweenColorFadeInOut() => Cache()?.Material?.SetFloat("_Fade", 1.0f);
}
