namespace Vantor.Game.Tests;

public sealed class RaceWireTests
{
    const string Half = "0000003F";

    static string Hex<T>(T value)
    {
        var writer = new WireWriter();
        writer.Write(value);
        Assert.Equal(value, new WireReader(writer.Bytes).Read<T>());
        return Convert.ToHexString(writer.Bytes);
    }

    [Fact]
    public void Records_travel_field_by_field()
    {
        Assert.Equal($"034000{Half}", Hex(new SplineTransformData(3, 64, 0, 0.5f)));
        Assert.Equal($"40{Half}07{Half}03", Hex(new RaceState.RaceStateData(64, 0.5f, 7, 0.5f, 3)));
        Assert.Equal($"{Half}00000000", Hex(new AiNeedToKnows(0.5f, 0)));
        Assert.Equal(
            $"0100650100000000{Half}0000",
            Hex(new[] { MyNetworkAnimator.AnimData.Of(MyNetworkAnimator.SpeedId, ParameterKind.Float, 0.5f) })
        );
    }

    [Theory]
    [InlineData(1.999f, 0.05f, 127, 0)]
    [InlineData(3, 7.5f, 192, 128)]
    [InlineData(4.2f, 15, 255, 255)] // no wrapping round
    [InlineData(-0.1f, -0.1f, 0, 0)]
    public void Lane_and_height_become_one_byte_each(float lane, float height, byte laneByte, byte heightByte) =>
        Assert.Equal((laneByte, heightByte), (RaceState.LaneToByte(lane), RaceState.HeightToByte(height)));
}
