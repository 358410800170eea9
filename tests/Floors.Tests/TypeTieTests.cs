/*
 * Runs TypeTies.Of over this test assembly and compares the ties it reports with those that the
 * fixture's sources are known to make. The tests share one list, read once, and pick out their
 * ties by the full name of the using type.
 */
namespace Quillane.Floors.Tests;

/// <summary>The reader of ties finds each way that code names a type, and counts it for the file that holds it.</summary>
public sealed class TypeTieTests
{
    /// <summary>
    /// Files come out relative to the fixture folder, as "Users/Users.cs"; types with no file in
    /// it, this class among them, make no ties. Of throws if the portable debug file is missing,
    /// which fails every test here.
    /// </summary>
    static readonly IReadOnlyList<TypeTie> s_ties = TypeTies.Of(
        typeof(TypeTieTests).Assembly.Location,
        "tests/Floors.Tests/Fixture"
    );

    [Theory]
    [InlineData("ViaBase", "UsedBase")]
    [InlineData("ViaInterface", "IUsed")]
    [InlineData("ViaField", "UsedField")]
    [InlineData("ViaParameter", "UsedParameter")]
    [InlineData("ViaCall", "UsedStatic")]
    [InlineData("ViaLambda", "UsedInLambda")]
    [InlineData("ViaTypeArgument", "UsedTypeArgument")]
    [InlineData("ViaTypeOf", "UsedTypeOf")]
    [InlineData("ViaAttribute", "UsedAttribute")]
    [InlineData("ViaIterator", "UsedInIterator")]
    [InlineData("ViaPattern", "UsedPattern")]
    [InlineData("ViaAttributeArgument", "UsedInAttributeArgument")]
    [InlineData("ViaCapture", "UsedCaptured")]
    [InlineData("ViaUsingStatic", "UsedByUsingStatic")]
    [InlineData("ViaNested", "UsedOuter")]
    [InlineData("ViaPositional", "UsedPositional")]
    [InlineData("ViaAwait", "UsedAcrossAwait")]
    [InlineData("ViaConstraint", "UsedConstraint")]
    public void Each_way_of_naming_a_type_is_a_tie_of_the_file_that_holds_it(string user, string used)
    {
        var ties = s_ties.Where(tie => tie.User == "Quillane.Floors.Tests.Fixture.Users." + user).ToArray();
        // A user may have other ties, but only one to this type: ties are records in a set, so
        // repeated uses from one file to one file merge.
        var tie = Assert.Single(ties, tie => tie.Used == "Quillane.Floors.Tests.Fixture.Used." + used);
        Assert.Equal(("Users/Users.cs", "Used/Used.cs"), (tie.File, tie.UsedFile));
    }

    [Fact]
    public void A_type_in_two_files_ties_from_the_file_whose_code_names_the_other_and_not_to_its_own_nested_types()
    {
        // No filter on the used type, so an extra tie fails the test. A type nested in Split
        // resolves to Split itself, which TieAll skips.
        var tie = Assert.Single(s_ties, tie => tie.User == "Quillane.Floors.Tests.Fixture.Users.Split");
        Assert.Equal(("Users/Split.More.cs", "Quillane.Floors.Tests.Fixture.Used.UsedInSplit"), (tie.File, tie.Used));
    }

    [Fact]
    public void A_method_written_in_another_folder_than_its_type_ties_to_the_file_that_holds_it()
    {
        // A call ties through MethodFile, not through the file chosen for the whole type, hence
        // Spread.There.cs.
        var tie = Assert.Single(s_ties, tie => tie.User == "Quillane.Floors.Tests.Fixture.Users.ViaSpread");
        Assert.Equal(("Users/Users.cs", "Used/Spread.There.cs"), (tie.File, tie.UsedFile));
    }

    [Fact]
    public void A_type_in_two_files_ties_from_the_file_of_each_field_value_lambda_and_property()
    {
        var ties = s_ties.Where(tie => tie.User == "Quillane.Floors.Tests.Fixture.Users.Spliced").ToArray();
        // The list must match exactly, so a tie from another file of Spliced fails. Distinct
        // ignores UsedFile, and Order makes the result independent of the reader's own sorting.
        Assert.Equal(
            [
                ("Users/Spliced.More.cs", "Quillane.Floors.Tests.Fixture.Used.UsedAsProperty"),
                ("Users/Spliced.More.cs", "Quillane.Floors.Tests.Fixture.Used.UsedInCachedLambda"),
                ("Users/Spliced.More.cs", "Quillane.Floors.Tests.Fixture.Used.UsedInInitializer"),
            ],
            ties.Select(tie => (tie.File, tie.Used)).Distinct().Order()
        );
    }
}
