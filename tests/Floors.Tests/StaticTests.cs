/*
 * Checks StaticStates first on fixture classes compiled into this test assembly, then on the
 * assemblies of GameClient and DevToolsArea. StaticStates.Of gives each static a StaticKind, and
 * StaticStates.Drifts gives a message for each static whose declaration and reset may disagree.
 * The two facts over the game's assemblies pass on an empty result, so they rely on the fixture
 * theories to show that faults are found at all.
 */
using Quillane.Client;
using Quillane.DevTools;
using Quillane.Engine;

namespace Quillane.Floors.Tests;

/// <summary>
/// Holds the game's statics to the handbook's rule: each that holds state gets its value in its class's reset, which
/// <see cref="Runtime.Defaults"/> runs at once and on every <see cref="Runtime.Resetting"/>,
/// or says with <see cref="OutlivesResetAttribute"/> why it may outlive the reset.
/// </summary>
public sealed class StaticTests
{
    [Theory]
    [InlineData("s_ClearedByLambda", StaticKind.Cleared)]
    [InlineData("s_ClearedAsNullable", StaticKind.Cleared)]
    [InlineData("s_ClearedByMethodGroup", StaticKind.Cleared)]
    [InlineData("s_ClearedByArrayClear", StaticKind.Cleared)]
    [InlineData("s_ClearedByCalledMethod", StaticKind.Cleared)]
    [InlineData("ClearedThroughProperty", StaticKind.Cleared)]
    [InlineData("ClearedProperty", StaticKind.Cleared)]
    [InlineData("s_LooseNumber", StaticKind.Loose)]
    [InlineData("s_LooseList", StaticKind.Loose)]
    [InlineData("s_LooseArrayOfTemplates", StaticKind.Loose)]
    [InlineData("LooseProperty", StaticKind.Loose)]
    [InlineData("s_ConstantText", StaticKind.Constant)]
    [InlineData("s_ConstantTable", StaticKind.Constant)]
    [InlineData("s_ConstantRecord", StaticKind.Constant)]
    [InlineData("s_ConstantView", StaticKind.Constant)]
    [InlineData("s_KeptByMark", StaticKind.Kept)]
    [InlineData("s_KeptByMarkOfItsClass", StaticKind.Kept)]
    public void Each_static_is_read_as_cleared_on_the_reset_constant_kept_by_a_mark_or_loose(
        string name,
        StaticKind kind
    )
    {
        // The test assembly holds statics outside the fixture too, such as s_Sentence in
        // TestNameTests, so the namespace picks out the fixture's.
        var fixture = StaticStates
            .Of(typeof(StaticTests).Assembly)
            .Where(state => state.Field.DeclaringType!.Namespace == "Quillane.Floors.Tests.Fixture.Statics");
        // Single fails unless exactly one static bears the name, so names used in the rows must be
        // unique across the fixture's classes.
        Assert.Equal(kind, Assert.Single(fixture, state => state.Name == name).Kind);
    }

    [Fact]
    public void Every_static_of_the_game_that_holds_state_is_cleared_on_the_reset_or_marked_with_why_it_outlives_it()
    {
        var states = StaticStates.Of(typeof(GameClient).Assembly, typeof(DevToolsArea).Assembly);
        var faults = new List<string>();
        // Each static gets at most one fault, the first that fits: loose, then a blank reason,
        // then a mark on a static that is not Kept. A constant marked with "cache" gives "is
        // marked, but is constant: take the mark off"; a constant with a null Reason passes.
        foreach (var state in states)
        {
            string at = $"{state.Field.DeclaringType!.FullName}.{state.Name}";
            if (state.Kind == StaticKind.Loose)
                faults.Add(
                    $"{at} holds state: clear it in its class's reset (Runtime.Defaults), or mark it [OutlivesReset(\"why\")]"
                );
            else if (state.Reason is { } reason && string.IsNullOrWhiteSpace(reason))
                faults.Add($"{at} is marked without a reason");
            else if (state.Reason is not null && state.Kind != StaticKind.Kept)
                faults.Add($"{at} is marked, but is {state.Kind.ToString().ToLowerInvariant()}: take the mark off");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Names stand as Drifts leaves them: '+' before a nested class, a backtick and the number of
    /// type parameters on a generic one, and the class alone where the fault is not tied to one
    /// static.
    /// </summary>
    [Theory]
    [InlineData("Twice.s_DeclaredAndReset", "is given a value where it is declared and again in the reset")]
    [InlineData("Subscribed", "hands a reset to Runtime.Resetting")]
    [InlineData("Later", "hands a reset to Runtime.Defaults outside its static constructor")]
    [InlineData("Emptied.s_DeclaredWithWhatTheResetEmpties", "is declared with what the reset empties")]
    [InlineData("Written.s_WrittenByAnotherClass", "is written by the reset of Writer")]
    [InlineData(
        "Primed.s_WrittenByAMethodOfTheStaticConstructor",
        "is used by the static constructor of Primed besides the reset"
    )]
    [InlineData(
        "Filled.s_FilledByTheStaticConstructor",
        "is used by the static constructor of Filled besides the reset"
    )]
    [InlineData("ReadEarly.s_ReadByAnInitialiser", "is used by the static constructor of ReadEarly besides the reset")]
    [InlineData("WithProperty.DeclaredAndReset", "is given a value where it is declared and again in the reset")]
    [InlineData("WithTable.s_DeclaredWithARow", "is declared with what the reset empties")]
    [InlineData("Outer+Inner.s_WrittenByTheOuterClass", "is written by the reset of Outer")]
    [InlineData("Outer.s_WrittenByTheInnerClass", "is written by the reset of Nested")]
    [InlineData("Generic`1.s_DeclaredAndReset", "is given a value where it is declared and again in the reset")]
    [InlineData("Structure.s_DeclaredAndReset", "is given a value where it is declared and again in the reset")]
    [InlineData(
        "ThroughAMethod.s_DeclaredAndResetThroughAMethod",
        "is given a value where it is declared and again in the reset"
    )]
    public void A_static_whose_declaration_and_reset_may_disagree_is_found(string name, string fault)
    {
        // The space closes the name, so the row "Later" matches neither a longer class name nor a
        // member of Later.
        var drifts = Drifts().Where(drift => drift.StartsWith(name + " ", StringComparison.Ordinal));
        // A second drift for the same name fails the row, even if the expected text is among them.
        Assert.Contains(fault, Assert.Single(drifts));
    }

    [Fact]
    public void Statics_given_their_values_in_the_reset_alone_are_not_found()
    {
        // The dot ends the class name, so a class whose name merely begins with "Once" is not
        // caught.
        Assert.DoesNotContain(Drifts(), drift => drift.StartsWith("Once.", StringComparison.Ordinal));
        Assert.DoesNotContain(Drifts(), drift => drift.StartsWith("ByLambda.", StringComparison.Ordinal));
        Assert.DoesNotContain(Drifts(), drift => drift.StartsWith("ByMethod.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Keeps the fixture's drifts and cuts the prefix and the one namespace segment after it: the
    /// search for '.' starts at index 30, the prefix's length, so
    /// "Quillane.Floors.Tests.Fixture.Statics.Twice.s_A is" becomes "Twice.s_A is". A fixture class
    /// placed straight in the Fixture namespace would lose its own name here.
    /// </summary>
    static IEnumerable<string> Drifts() =>
        StaticStates
            .Drifts(typeof(StaticTests).Assembly)
            .Where(drift => drift.StartsWith("Quillane.Floors.Tests.Fixture.", StringComparison.Ordinal))
            .Select(drift => drift[(drift.IndexOf('.', "Quillane.Floors.Tests.Fixture.".Length) + 1)..]);

    [Fact]
    public void Every_static_that_the_reset_writes_gets_its_value_there_alone_and_the_first_run_begins_alike()
    {
        var drifts = StaticStates.Drifts(typeof(GameClient).Assembly, typeof(DevToolsArea).Assembly);
        // The drifts are already whole messages, so a failure prints them as they are, one to a
        // line.
        Assert.True(drifts.Count == 0, string.Join("\n", drifts));
    }
}
