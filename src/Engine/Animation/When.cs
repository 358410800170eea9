namespace Quillane.Engine.Animation;

/// <summary>One condition of a transition: a test of one of the animator's parameters.</summary>
public readonly struct When
{
    enum Test
    {
        Trigger,
        Equal,
        NotEqual,
        Above,
        Below,
    }

    readonly Test _test;
    readonly double _operand;

    When(string parameter, Test test, double operand) => (Parameter, _test, _operand) = (parameter, test, operand);

    internal string Parameter { get; }
    internal bool IsTrigger => _test == Test.Trigger;

    /// <summary>The trigger is set. The transition that is taken on it consumes it.</summary>
    public static When Trigger(string name) => new(name, Test.Trigger, 0);

    public static When True(string name) => new(name, Test.NotEqual, 0);

    public static When False(string name) => new(name, Test.Equal, 0);

    public static When Is(string name, int value) => new(name, Test.Equal, value);

    public static When Above(string name, float value) => new(name, Test.Above, value);

    public static When Below(string name, float value) => new(name, Test.Below, value);

    internal bool HoldsFor(double value) =>
        _test switch
        {
            Test.Equal => value == _operand,
            Test.Above => value > _operand,
            Test.Below => value < _operand,
            _ => value != _operand,
        };
}
