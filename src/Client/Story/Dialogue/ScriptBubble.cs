namespace Quillane.Client.Story;

/// <summary>A speech bubble: its line appears letter by letter, and its tail points at the speaker.</summary>
public sealed class ScriptBubble : MonoBase
{
    public float TailPosLeft = -98.0f;
    public float TailPosRight = 92.8f;
    public Label? ScriptText;
    public SceneObject? DirectionalCenter;
    public SceneObject? Directional;

    Typewriter? m_TypeEffect;

    public void ApplyText(string script, int direction, eDialogType type)
    {
        if (ScriptText is not null)
        {
            ScriptText.Text = script;
            FindTypeEffect()?.ResetToBeginning();
        }
        if (type != eDialogType.BattleDialogue || DirectionalCenter is null || Directional is null)
            return;
        DirectionalCenter.Deactivate();
        Directional.Deactivate();
        if (direction == 0)
        {
            DirectionalCenter.Activate();
            return;
        }
        Directional.Activate();
        var (scale, position) = (Directional.LocalScale, Directional.LocalPosition);
        switch (direction)
        {
            case 1:
                Directional.LocalScale = scale with { X = -MathF.Abs(scale.X) };
                Directional.LocalPosition = position with { X = TailPosRight };
                break;
            case 2:
                Directional.LocalScale = scale with { X = MathF.Abs(scale.X) };
                Directional.LocalPosition = position with { X = TailPosLeft };
                break;
        }
    }

    /// <summary>Only the text; a running reveal goes on.</summary>
    public void ApplyText(string script) => ScriptText?.Text = script;

    public bool IsActiveTypeEffect() => FindTypeEffect() is { IsActive: true };

    public void FinishText() => FindTypeEffect()?.Complete();

    public void CharsPerSecond(int charsPerSecond)
    {
        if (FindTypeEffect() is { } effect)
            effect.CharactersPerSecond = charsPerSecond;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (FindTypeEffect() is null)
            Debug.LogError("Label need TypewriterEffectEvent");
    }

    Typewriter? FindTypeEffect() => m_TypeEffect ??= ScriptText?.Get<Typewriter>();
}
