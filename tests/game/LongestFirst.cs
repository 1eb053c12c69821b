using System.Reflection;
using Xunit.Sdk;
using Xunit.v3;

[assembly: TestCollectionOrderer(typeof(Vantor.Game.Tests.LongestFirst))]

namespace Vantor.Game.Tests;

/// <summary>Marks a test class whose races take minutes of the run.</summary>
[AttributeUsage(AttributeTargets.Class)]
sealed class RunsLongAttribute : Attribute;

/// <summary>
/// Starts the classes that run long before the others. Classes run side by side, so one of them started near the
/// end would run on alone long after the rest were done.
/// </summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    /// <summary>How a class's own collection is named, so that a class can be told by its collection.</summary>
    static readonly string[] LongNames =
    [
        .. typeof(LongestFirst)
            .Assembly.GetTypes()
            .Where(type => type.GetCustomAttribute<RunsLongAttribute>() is not null)
            .Select(type => $"Test collection for {type.FullName} "),
    ];

    public IReadOnlyCollection<TTestCollection> OrderTestCollections<TTestCollection>(
        IReadOnlyCollection<TTestCollection> testCollections
    )
        where TTestCollection : notnull, ITestCollection =>
        [
            .. DefaultTestCollectionOrderer
                .Instance.OrderTestCollections(testCollections)
                .OrderByDescending(collection => RunsLong(collection.TestCollectionDisplayName)),
        ];

    static bool RunsLong(string collection) =>
        LongNames.Any(name => collection.StartsWith(name, StringComparison.Ordinal));
}
