using Xunit.Abstractions;
using Xunit.Sdk;

namespace DeucesWild.Tests;

/// <summary>
/// The test collections of this assembly: a class marked <see cref="SideBySideAttribute"/> gets one of
/// its own, run in parallel with the rest; every other class joins one collection, run a test at a time,
/// so that a new test of the real game is safe without anyone having to remember to mark it.
/// </summary>
public sealed class SharedStateCollections(ITestAssembly assembly, IMessageSink diagnostics) : IXunitTestCollectionFactory
{
    private static readonly string Marker = typeof(SideBySideAttribute).AssemblyQualifiedName!;

    private readonly CollectionPerAssemblyTestCollectionFactory _shared = new(assembly, diagnostics);
    private readonly CollectionPerClassTestCollectionFactory _own = new(assembly, diagnostics);

    public string DisplayName => "one collection for the shared state, one per class beside it";

    public ITestCollection Get(ITypeInfo testClass) =>
        testClass.GetCustomAttributes(Marker).Any() ? _own.Get(testClass) : _shared.Get(testClass);
}
