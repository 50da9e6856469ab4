namespace Busway.Tests.Support;

/// <summary>Tests that must not share the process with others running at the same moment.</summary>
[CollectionDefinition(nameof(RunsAlone), DisableParallelization = true)]
public sealed class RunsAlone;
