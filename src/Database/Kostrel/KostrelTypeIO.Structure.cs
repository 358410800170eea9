namespace Assets.Kostrel.Kernel;

public static partial class KostrelTypeIO
{
    /// <summary>Reads and writes composite values field by field. Every field's type is tested before any byte moves.</summary>
    public static class Structure
    {
        public static void Write<T1>(Stream aStream, T1 aField1) => Registered<T1>().Write(aStream, aField1);

        public static void Write<T1, T2>(Stream aStream, T1 aField1, T2 aField2)
        {
            var last = Registered<T2>();
            Write(aStream, aField1);
            last.Write(aStream, aField2);
        }

        public static void Write<T1, T2, T3>(Stream aStream, T1 aField1, T2 aField2, T3 aField3)
        {
            var last = Registered<T3>();
            Write(aStream, aField1, aField2);
            last.Write(aStream, aField3);
        }

        public static void Write<T1, T2, T3, T4>(Stream aStream, T1 aField1, T2 aField2, T3 aField3, T4 aField4)
        {
            var last = Registered<T4>();
            Write(aStream, aField1, aField2, aField3);
            last.Write(aStream, aField4);
        }

        public static void Write<T1, T2, T3, T4, T5>(
            Stream aStream,
            T1 aField1,
            T2 aField2,
            T3 aField3,
            T4 aField4,
            T5 aField5
        )
        {
            var last = Registered<T5>();
            Write(aStream, aField1, aField2, aField3, aField4);
            last.Write(aStream, aField5);
        }

        public static TResult Read<T1, TResult>(Stream aStream, Func<T1, TResult> aFunc) =>
            aFunc(Registered<T1>().Read(aStream));

        public static TResult Read<T1, T2, TResult>(Stream aStream, Func<T1, T2, TResult> aFunc)
        {
            var (a, b) = (Registered<T1>(), Registered<T2>());
            return aFunc(a.Read(aStream), b.Read(aStream));
        }

        public static TResult Read<T1, T2, T3, TResult>(Stream aStream, Func<T1, T2, T3, TResult> aFunc)
        {
            var (a, b, c) = (Registered<T1>(), Registered<T2>(), Registered<T3>());
            return aFunc(a.Read(aStream), b.Read(aStream), c.Read(aStream));
        }

        public static TResult Read<T1, T2, T3, T4, TResult>(Stream aStream, Func<T1, T2, T3, T4, TResult> aFunc)
        {
            var (a, b, c, d) = (Registered<T1>(), Registered<T2>(), Registered<T3>(), Registered<T4>());
            return aFunc(a.Read(aStream), b.Read(aStream), c.Read(aStream), d.Read(aStream));
        }
    }
}
