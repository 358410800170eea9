namespace Quillane.LocalServer.Tests;

/// <summary>The tests that run the client on the headless host, whose engine and caches are one for the process.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClientCollection
{
    public const string Name = "Client on the headless host";
}
