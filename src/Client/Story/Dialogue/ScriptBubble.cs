using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Story;

/// <summary>
/// A speech bubble: its line appears letter by letter, and its tail points at the speaker. A line may hold event
/// markers, "[symbol]payload[-]", which never show: as the reveal reaches one, its payload goes to the listeners of
/// its symbol; a line shown whole at once drops the markers still ahead.
/// </summary>
public sealed class ScriptBubble : MonoBase
{
    public float TailPosLeft = -98.0f;
    public float TailPosRight = 92.8f;
    public Label? ScriptText;
    public SceneObject? DirectionalCenter;
    public SceneObject? Directional;

    public List<TypewriterEffectEvent.EventType> EventTypes = [];

    Typewriter? m_TypeEffect;

    // The markers still ahead of the reveal: the number of letters before each, in order.
    readonly List<(int At, TypewriterEffectEvent.EventType Type, string Payload)> m_Markers = [];

    public void ApplyText(string script, int direction, eDialogType type)
    {
        if (ScriptText is not null)
        {
            ScriptText.Text = TakeMarkers(script);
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

    public void FinishText()
    {
        if (FindTypeEffect() is not { IsActive: true } effect)
            return;
        m_Markers.Clear();
        effect.Complete();
    }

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

    protected override void OnUpdate()
    {
        base.OnUpdate();
        while (m_Markers.Count > 0 && ScriptText is { } label && label.VisibleCharacters >= m_Markers[0].At)
        {
            var (_, type, payload) = m_Markers[0];
            m_Markers.RemoveAt(0);
            foreach (var listener in type.EventAction)
                (listener.Target as Script)?.Object.Send(listener.MethodName, payload);
        }
    }

    /// <summary>The line without its markers, which are kept for the reveal; symbols that nobody hears stay as text.</summary>
    string TakeMarkers(string script)
    {
        m_Markers.Clear();
        var shown = new System.Text.StringBuilder();
        for (int i = 0; i < script.Length; i++)
        {
            if (script[i] == '[' && MarkerAt(script, i) is var (type, payload, length))
            {
                m_Markers.Add((Markup.Strip(shown.ToString()).Length, type, payload));
                i += length - 1;
                continue;
            }
            shown.Append(script[i]);
        }
        return shown.ToString();
    }

    (TypewriterEffectEvent.EventType Type, string Payload, int Length)? MarkerAt(string script, int start)
    {
        foreach (var type in EventTypes)
        {
            var open = $"[{type.Simbol}]";
            if (type.Simbol.Length == 0 || string.CompareOrdinal(script, start, open, 0, open.Length) != 0)
                continue;
            int end = script.IndexOf("[-]", start + open.Length, StringComparison.Ordinal);
            if (end < 0)
                continue;
            return (type, script[(start + open.Length)..end], end + 3 - start);
        }
        return null;
    }

    Typewriter? FindTypeEffect() => m_TypeEffect ??= ScriptText?.Get<Typewriter>();
}
