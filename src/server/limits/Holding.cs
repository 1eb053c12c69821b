namespace Vantor.Server;

/// <summary>Several turns or leases taken one after another, let go together, the last taken first.</summary>
sealed class Holding(params IDisposable[] held) : IDisposable
{
    public void Dispose()
    {
        foreach (IDisposable one in held.Reverse())
            one.Dispose();
    }
}
