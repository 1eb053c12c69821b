namespace Vantor.Desktop.Tests;

/// <summary>
/// Tests that open a window inside the test process take turns, since a process has one video system. They run beside
/// the tests whose windows are games of their own.
/// </summary>
[CollectionDefinition(nameof(WindowsOfThisProcess))]
public sealed class WindowsOfThisProcess;
