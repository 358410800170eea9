using System.Reflection;

namespace Quillane.Database;

/// <summary>One column of a record class.</summary>
public abstract class TableColumn(PropertyInfo property)
{
    public PropertyInfo Property { get; } = property;
    public string Name => Property.Name;
    public Type Type => Property.PropertyType;

    public abstract object Get(TableRow row);

    public abstract void Set(TableRow row, object value);

    internal abstract void Bind(KostrelDescriptor descriptor, TableRow row);

    internal static TableColumn For(PropertyInfo property) =>
        (TableColumn)
            Activator.CreateInstance(
                typeof(Typed<,>).MakeGenericType(property.DeclaringType!, property.PropertyType),
                property
            )!;

    sealed class Typed<TRow, T>(PropertyInfo property) : TableColumn(property)
        where TRow : TableRow
        where T : notnull
    {
        readonly Func<TRow, T> m_Get = property.GetMethod!.CreateDelegate<Func<TRow, T>>();
        readonly Action<TRow, T> m_Set = property.SetMethod!.CreateDelegate<Action<TRow, T>>();

        public override object Get(TableRow row) => m_Get((TRow)row);

        public override void Set(TableRow row, object value) => m_Set((TRow)row, (T)value);

        internal override void Bind(KostrelDescriptor descriptor, TableRow row) =>
            descriptor.Structure((TRow)row, m_Get, m_Set);
    }
}
