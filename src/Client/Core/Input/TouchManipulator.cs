namespace Quillane.Client.Core;

/// <summary>Picks with up to five fingers, of which the mouse is the first.</summary>
public sealed class TouchManipulator : InteractManipulator
{
    public const int MaxTouches = 5;

    readonly Manipulation[] m_Candidates = [.. Enumerable.Range(0, MaxTouches).Select(_ => new Manipulation())];

    public bool IsTouched => Touches.Count > 0;

    protected override void OnUpdate()
    {
        for (var i = 0; i < Math.Min(Touches.Count, MaxTouches); i++)
            Track(m_Candidates[i], Touches.Get(i).Phase, Touches.Get(i).Position);
    }
}
