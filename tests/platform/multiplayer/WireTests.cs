/*
 * Pins down the byte format of the wire reader and writer, and what the reader must refuse.
 * Expected bytes are spelled out for writing, whole values are sent there and back, and malformed
 * or undeclared input has to end in InvalidDataException. A last test holds the round trip to zero
 * allocations once the writer has been used.
 */
namespace Vantor.Platform.Tests;

public sealed class WireTests
{
    [Fact]
    public void Records_are_their_fields_in_order_with_whole_numbers_packed()
    {
        // Whole numbers carry seven bits a byte, low bits first, so 64 fits in one byte and 128
        // becomes 0x80, 1, even for a field of type byte. The float 0.5 keeps its four bytes,
        // lowest first.
        Assert.Equal([3, 64, 0x80, 1, 0, 0, 0, 0x3f], Bytes(new Sample(3, 64, 128, 0.5f)));
        // An enumeration takes four fixed bytes, unlike the packed 2 after it. True is 1, and the
        // text is its length followed by its bytes.
        Assert.Equal([5, 0, 0, 0, 2, 1, 1, (byte)'a'], Bytes((DayOfWeek.Friday, 2, true, "a")));
        // An array starts with a count of two fixed bytes, and null is written as a count of zero.
        Assert.Equal([0, 0], Bytes<Sample[]?>(null));
    }

    [Fact]
    public void What_is_written_reads_back()
    {
        var sent = (
            -1,
            0xeaf1a182,
            "Zibbø",
            new Vector3(1, -2, 3),
            new[]
            {
                new Setting { id = 101, on = true },
            },
            6,
            7,
            8
        );

        var read = new WireReader(Bytes(sent)).Read<(int, uint, string, Vector3, Setting[] Settings, int, int, int)>();

        // Tuples compare arrays by reference, so the array just read is put into the expected
        // value first. Its contents are then compared on their own.
        Assert.Equal(sent with { Item5 = read.Settings }, read);
        Assert.Equivalent(sent.Item5, read.Settings);
    }

    /// <summary>
    /// Each row is a text followed by an array. In the last one, 0 is the empty text, 1, 0 the
    /// count of one item, and 0, 0, 0xc0, 0x7f a float that is NaN.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { })]
    [InlineData(new byte[] { 0xff, 0xff, 0xff, 0xff, 0x0f })] // a text of four gigabytes
    [InlineData(new byte[] { 0x80, 0x80, 0x80, 0x80, 0x80, 0 })] // a number without end
    [InlineData(new byte[] { 0, 0xff, 0xff })] // more items than bytes
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 0xc0, 0x7f })] // not a number
    public void Malformed_bytes_are_refused(byte[] bytes) =>
        Assert.Throws<InvalidDataException>(() => new WireReader(bytes).Read<(string, float[])>());

    /// <summary>
    /// The first four bytes are the day, the next four the flags. In the last row day 6 is valid,
    /// so the refusal must come from flag 8, which is none of 1, 2 and 4.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 7, 0, 0, 0, 0, 0, 0, 0 })] // no eighth day
    [InlineData(new byte[] { 0xff, 0xff, 0xff, 0xff, 0, 0, 0, 0 })]
    [InlineData(new byte[] { 6, 0, 0, 0, 8, 0, 0, 0 })] // a flag that nobody declared
    public void Undeclared_values_of_an_enumeration_are_refused(byte[] bytes) =>
        Assert.Throws<InvalidDataException>(() => new WireReader(bytes).Read<(DayOfWeek, Sides)>());

    [Fact]
    public void Flags_travel_in_any_combination() =>
        Assert.Equal(Sides.Left | Sides.Top, new WireReader([5, 0, 0, 0]).Read<Sides>());

    [Fact]
    public void A_record_travels_without_allocating()
    {
        var writer = new WireWriter();
        // The first trip lets the writer grow its buffer and gets everything that is made on first
        // use out of the way, so that only the steady state is measured.
        RoundTrip();

        long before = GC.GetAllocatedBytesForCurrentThread();
        RoundTrip();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void RoundTrip()
        {
            // Without this the second record would be appended to the first, and the reader would
            // read the old one again.
            writer.Clear();
            writer.Write((new Sample(1, 2, 3, 4), DayOfWeek.Monday));
            new WireReader(writer.Bytes).Read<(Sample, DayOfWeek)>();
        }
    }

    static byte[] Bytes<T>(T value)
    {
        var writer = new WireWriter();
        writer.Write(value);
        return writer.Bytes.ToArray();
    }

    [Flags]
    enum Sides
    {
        Left = 1,
        Right = 2,
        Top = 4,
    }

    readonly record struct Sample(int Spline, byte Lane, byte Height, float T);

    sealed class Setting
    {
        public int id;
        public bool on;
    }
}
