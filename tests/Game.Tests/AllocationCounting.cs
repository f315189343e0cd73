namespace Wheelhouse.Tests;

/// <summary>
/// Tests that count the bytes their thread allocates run on their own, after the others: caches shared by the whole
/// process (the kept waits, the shared array pool) that tests on other threads fill at the same moment would now and
/// then make them allocate on this thread.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "allocation counting";
}
