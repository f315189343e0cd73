namespace Wheelhouse.Engine.Tests;

/// <summary>
/// Tests that count the bytes their thread allocates run on their own, after the others: work that tests on other
/// threads do at the same moment (a class set up for the first time, a cache the process shares) would now and then
/// make them allocate on this thread.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "allocation counting";
}
