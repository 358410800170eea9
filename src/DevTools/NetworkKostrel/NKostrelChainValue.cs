namespace Assets.NetworkKostrel.Kernel;

/// <summary>A chain that carries one value from step to step.</summary>
public class NKostrelChainValue<T>(Action<Exception>? aFailure = null) : NKostrelChain(aFailure)
{
    public T? Value { get; set; }

    public void StartChain(T aValue)
    {
        Value = aValue;
        StartChain();
    }
}
