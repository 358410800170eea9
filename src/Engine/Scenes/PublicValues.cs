using System.Reflection;

namespace Quillane.Engine.Scenes;

/// <summary>Copies what a component shows of itself, by reflection, into a component of the same or a derived class.</summary>
public static class PublicValues
{
    /// <summary>
    /// Every public instance field of the source's class, then every public property that can be read and written,
    /// but one named "name", goes into the destination.
    /// </summary>
    public static void CopyInto<T>(T source, T destination)
        where T : Component
    {
        var type = source.GetType();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!field.IsInitOnly && !field.IsLiteral)
                field.SetValue(destination, field.GetValue(source));
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (
                property is { CanRead: true, CanWrite: true }
                && property.GetSetMethod() is not null
                && property.GetGetMethod() is not null
                && property.GetIndexParameters().Length == 0
                && !string.Equals(property.Name, "name", StringComparison.Ordinal)
            )
                property.SetValue(destination, property.GetValue(source));
    }
}
