namespace Vantor.Dev;

static class NetBenchmark
{
    [Benchmark("net")]
    static object Measure() => new { Relay = RelayLoad.Measure(matches: 250, TimeSpan.FromSeconds(8)) };
}
