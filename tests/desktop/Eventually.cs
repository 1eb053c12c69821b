using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Vantor.Desktop.Tests;

static class Eventually
{
    static readonly TimeSpan UsualPause = TimeSpan.FromSeconds(0.5);

    /// <summary>Tries a condition, which may act too, until it holds, and fails once the time is up.</summary>
    public static async Task Until(
        Func<Task<bool>> condition,
        TimeSpan within,
        TimeSpan? pause = null,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var waiting = Stopwatch.StartNew();
        while (!await condition())
        {
            Assert.True(waiting.Elapsed < within, $"This never came true: {what}");
            await Task.Delay(pause ?? UsualPause);
        }
    }
}
