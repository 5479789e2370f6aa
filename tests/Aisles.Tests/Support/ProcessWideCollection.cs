namespace Aisles.Tests.Support;

/// <summary>
/// Tests that use what the whole test process shares: the window library, which keeps one window
/// and answers one thread at a time, and the folder the program reads its data from. They run
/// alone, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "Process-wide";
}
