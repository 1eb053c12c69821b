namespace Vantor.Platform;

delegate T WireRead<T>(ref WireReader reader);

/// <summary>The wire form of one type, worked out once.</summary>
static class Wire<T>
{
    static readonly WireForm<T> form = (WireForm<T>)WireForms.For(typeof(T));

    public static void Write(WireWriter writer, T value) => form.Write(writer, value);

    public static T Read(ref WireReader reader) => form.Read(ref reader);
}

sealed record WireForm<T>(Action<WireWriter, T> Write, WireRead<T> Read);
