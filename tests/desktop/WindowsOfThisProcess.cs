namespace Vantor.Desktop.Tests;

/// <summary>Tests that open a window inside the test process take turns: a process has one video system.</summary>
[CollectionDefinition(nameof(WindowsOfThisProcess), DisableParallelization = true)]
public sealed class WindowsOfThisProcess;
