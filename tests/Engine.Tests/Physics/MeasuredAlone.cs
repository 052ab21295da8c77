using Xunit;

namespace Engine.Tests.Physics;

/// <summary>
/// Tests that count a thread's allocations across physics steps. Every world's step takes one lock shared by all
/// worlds, and the runtime allocates the first time a lock is contended, so these run while no other test steps.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "measured alone";
}
