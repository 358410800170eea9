namespace Quillane.Engine.Animation;

/// <summary>A way into a state, open once the normalised time has reached the exit time and all conditions hold.</summary>
internal sealed record Transition(string Target, float ExitTime, When[] Conditions)
{
    public bool NeedsTrigger { get; } = Conditions.Any(condition => condition.IsTrigger);
}
