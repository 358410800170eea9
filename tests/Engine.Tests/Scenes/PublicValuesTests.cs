/*
 * Checks which members PublicValues.CopyInto carries from one component to another, using Holder
 * as the type whose members are copied and a class derived from it as the receiver.
 */
namespace Quillane.Engine.Tests.Scenes;

public class PublicValuesTests : WorldTest
{
    [Fact]
    public void The_copy_takes_public_fields_and_settable_properties_but_no_shared_or_hidden_value()
    {
        var original = SceneObject.Create("original").Add<Holder>();
        original.Shown = 3;
        original.Settable = "kept";
        original.SetHidden(9);
        original.name = "original";
        Holder.Shared = 5;
        var copy = SceneObject.Create("copy").Add<Derived>();

        PublicValues.CopyInto<Holder>(original, copy);
        Holder.Shared = 6;

        // Hidden stays 0 because its field is private and its property has no setter, while name
        // keeps "own" although it is public and settable.
        Assert.Equal((3, "kept", 0, 6, "own"), (copy.Shown, copy.Settable, copy.Hidden, Holder.Shared, copy.name));
    }

    class Holder : Component
    {
        public static int Shared;
        public int Shown;
        int m_Hidden;
        public string Settable { get; set; } = "";
        public int Hidden => m_Hidden;

        // A property by this name is the engine object's own name, which a copy keeps.
        public string name { get; set; } = "own";

        public void SetHidden(int value) => m_Hidden = value;
    }

    sealed class Derived : Holder;
}
