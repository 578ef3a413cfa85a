namespace Kelvra.Tests;

/// <summary>A process has one SDL, so these tests take turns, after the others.</summary>
[CollectionDefinition(nameof(NeedsGraphics), DisableParallelization = true)]
public sealed class NeedsGraphics;
