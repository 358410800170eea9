using Quillane.Client.Figures;
using Quillane.Client.Theme;

namespace Quillane.Client.Battle;

/// <summary>One expression of a face atlas: which cell of the texture shows it.</summary>
[Copied]
public sealed class EmotionInfo
{
    public EmotionType Expression;

    /// <summary>The texture offset of the cell in its group's atlas.</summary>
    public Vector2 Offset;
}

/// <summary>One atlas of expressions; every change goes to this unit's own copy of its material.</summary>
[Copied]
public sealed class EmotionGroup
{
    /// <summary>Shared by every unit that wears the atlas.</summary>
    public Material? Source;
    public EmotionInfo[] EmotionInfos = [];
    public Material? Instantiated;

    public EmotionInfo? FindInfo(EmotionType expression) =>
        Array.Find(EmotionInfos, info => info.Expression == expression);

    public void Instantiate() => Instantiated = Source?.Copy();
}

/// <summary>The result of looking an expression up: the cell and the material of its atlas.</summary>
public readonly record struct EmotionPair(EmotionInfo Info, Material Mat);

/// <summary>
/// The face of a unit: shows a cell of an atlas of expressions, goes back to rest after a time, blinks at random and
/// takes the body's tint. At rest the renderer is hidden and the model's own face shows.
/// </summary>
public class EmotionExpresser : Script
{
    public EmotionGroup[] EmotionGroups = [];

    /// <summary>The longest wait between blinks, in seconds; 0 never blinks.</summary>
    public float BlinkDelayMax = 4.0f;

    [NotCopied]
    Renderer? m_Renderer;
    EmotionType m_CurrentEmotion = EmotionType.Idle;
    float? m_BlinkWatchStart;
    float m_BlinkDelay = 1.0f;

    [NotCopied]
    Routine? m_Timer;
    public List<Material> CachedMaterials = [];
    Color m_Tint = Color.White;

    public EmotionType CurrentEmotion => m_CurrentEmotion;

    public Color Tint => m_Tint;

    public bool HasGroupInfos => EmotionGroups is { Length: > 0 };

    /// <summary>The expressions of a figure's face sheet, in one group over its emotion overlay's material.</summary>
    public static EmotionGroup[] GroupsOf(Renderer face) =>
        [
            new EmotionGroup
            {
                Source = face.SharedMaterial,
                EmotionInfos =
                [
                    .. Expressions.ByEmotion.Select(entry => new EmotionInfo
                    {
                        Expression = entry.Key,
                        Offset = entry.Value.Offset,
                    }),
                ],
            },
        ];

    public EmotionPair? FindEmotionInfo(EmotionType expression)
    {
        foreach (var group in EmotionGroups)
        {
            if (group.FindInfo(expression) is { } info && group.Instantiated is { } material)
                return new EmotionPair(info, material);
        }
        return null;
    }

    /// <summary>Shows the emotion until something else is shown.</summary>
    public void ExpressEmotion(EmotionType emotion)
    {
        if (!Show(emotion))
            MakeDefault();
    }

    /// <summary>Shows the emotion, then goes back to rest after that many seconds of game time.</summary>
    public void ExpressEmotion(EmotionType emotion, float duration)
    {
        if (!Show(emotion))
        {
            MakeDefault();
            return;
        }
        m_Timer = StartRoutine(MakeDefault(duration));
    }

    bool Show(EmotionType emotion)
    {
        if (FindEmotionInfo(emotion) is not { } pair)
            return false;
        if (m_Renderer is { } renderer)
        {
            renderer.Enabled = true;
            pair.Mat.TextureOffset = pair.Info.Offset;
            renderer.SharedMaterial = pair.Mat;
        }
        m_CurrentEmotion = emotion;
        StopTimer();
        return true;
    }

    /// <summary>Back to rest at once.</summary>
    public void MakeDefault()
    {
        m_Renderer?.Enabled = false;
        m_CurrentEmotion = EmotionType.Idle;
        m_Timer = null;
    }

    public IEnumerator MakeDefault(float delay)
    {
        yield return Wait.Seconds(delay);
        MakeDefault();
    }

    public void ChangeTint(Color color)
    {
        m_Tint = color;
        foreach (var group in EmotionGroups)
            group.Instantiated?.Color = color;
    }

    /// <summary>Puts one material in place of every atlas; <see cref="RemoveHitMaterial"/> brings them back.</summary>
    public void ApplyHitMaterial(Material hitted)
    {
        CachedMaterials.Clear();
        foreach (var group in EmotionGroups)
        {
            if (group.Instantiated is null)
                continue;
            CachedMaterials.Add(group.Instantiated);
            group.Instantiated = hitted;
        }
    }

    public void RemoveHitMaterial()
    {
        int k = 0;
        foreach (var group in EmotionGroups)
        {
            if (group.Instantiated is not null && k < CachedMaterials.Count)
                group.Instantiated = CachedMaterials[k++];
        }
    }

    /// <summary>Closes the eyes for a moment, only from rest.</summary>
    public void BlinkEyes()
    {
        if (m_CurrentEmotion != EmotionType.Idle)
            return;
        StopTimer();
        m_Timer = StartRoutine(OpenEyes());
    }

    public IEnumerator OpenEyes()
    {
        Show(EmotionType.CloseEyes);
        yield return Wait.Seconds(0.05f);
        MakeDefault();
    }

    public void ResetBlinkDelay() => m_BlinkDelay = 0.1f + (BlinkDelayMax - 0.1f) * (float)Rng.Cosmetic.NextDouble();

    void StopTimer()
    {
        m_Timer?.Stop();
        m_Timer = null;
    }

    protected override void OnWake()
    {
        m_Renderer = Get<Renderer>();
        foreach (var group in EmotionGroups)
        {
            if (group.Source is not null)
                group.Instantiate();
        }
    }

    protected override void OnEnabled()
    {
        m_BlinkWatchStart ??= Clock.RealTime;
        ResetBlinkDelay();
        MakeDefault();
    }

    // The watch counts real time in whole seconds; a new delay is drawn at every check that passes it.
    protected override void OnFrame()
    {
        if (m_BlinkWatchStart is not { } start || BlinkDelayMax <= 0)
            return;
        if ((int)(Clock.RealTime - start) <= m_BlinkDelay)
            return;
        BlinkEyes();
        m_BlinkWatchStart = Clock.RealTime;
        ResetBlinkDelay();
    }
}
