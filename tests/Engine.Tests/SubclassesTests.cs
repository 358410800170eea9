/*
 * Checks that Subclasses.Of gives the concrete descendants of a class, first on a small nested
 * hierarchy and then on the engine's components, where reflection supplies the expected list.
 */
namespace Quillane.Engine.Tests;

public class SubclassesTests
{
    abstract class Shape;

    class Square : Shape;

    abstract class Rounded : Shape;

    sealed class Ring : Rounded;

    class Oval : Rounded;

    sealed class Egg : Oval;

    abstract class Tile<T> : Shape;

    /// <summary>
    /// Its base is a constructed generic type, which the search has to see through to reach Shape.
    /// </summary>
    sealed class Slate : Tile<int>;

    class Stone;

    [Fact]
    public void Concrete_classes_are_found_at_any_depth_and_abstract_ones_left_out()
    {
        Assert.Equal(
            [typeof(Egg), typeof(Oval), typeof(Ring), typeof(Slate), typeof(Square)],
            Subclasses.Of(typeof(Shape)).OrderBy(type => type.Name)
        );
        // Stone is concrete, yet nothing is found: a class is not its own subclass.
        Assert.Empty(Subclasses.Of(typeof(Stone)));
    }

    [Fact]
    public void The_engine_s_components_are_the_ones_that_reflection_finds()
    {
        var expected = typeof(Component)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            .OrderBy(type => type.FullName, StringComparer.Ordinal);
        var found = Subclasses.Of(typeof(Component)).OrderBy(type => type.FullName, StringComparer.Ordinal);
        Assert.Equal(expected, found);
        // Guards against both lists being empty, which would also compare equal.
        Assert.True(found.Count() > 20);
    }
}
