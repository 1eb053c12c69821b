/*
 * Holds the wire format still, byte by byte and message by message. Hex writes a value, checks
 * that it reads back equal and returns the bytes for comparison with a literal. The Messages table
 * feeds one theory, which finds each message by its identifier and compares its name, kind,
 * channel and arguments. Layout spells an argument type out in the same words as the table, going
 * down into arrays and the fields of records.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Game.Tests;

public sealed class RaceWireTests
{
    /// <summary>
    /// The float 0.5 is 0x3F000000, and its lowest byte travels first.
    /// </summary>
    const string Half = "0000003F";
    const string Vector = "float float float";
    /// <summary>
    /// An array is its count followed by the layout of one element, whose fields stand in the order
    /// they are declared. Reordering the fields of AnimData would therefore change this string.
    /// </summary>
    const string Parameters = "count(packed int32 bool float bool packed)";

    static string Hex<T>(T value)
    {
        var writer = new WireWriter();
        writer.Write(value);
        // Reading back with the same type catches a writer and reader that disagree. It needs
        // value equality on T; xUnit compares arrays element by element.
        Assert.Equal(value, new WireReader(writer.Bytes).Read<T>());
        return Convert.ToHexString(writer.Bytes);
    }

    [Fact]
    public void Records_travel_field_by_field()
    {
        // The three whole numbers take one byte each here, since 64 is 0x40 and fits in seven
        // bits, and the float takes four.
        Assert.Equal($"034000{Half}", Hex(new SplineTransformData(3, 64, 0, 0.5f)));
        Assert.Equal($"40{Half}07{Half}03", Hex(new RaceState.RaceStateData(64, 0.5f, 7, 0.5f, 3)));
        Assert.Equal($"{Half}00000000", Hex(new AiNeedToKnows(0.5f, 0)));
        // Split up, the bytes are 0100 for a count of one in two bytes, 65 for the packed
        // parameter, 01000000 for the kind as an int32, 00 for a bool, the float, 00 for the
        // second bool and 00 for the last packed number.
        Assert.Equal(
            $"0100650100000000{Half}0000",
            Hex(new[] { MyNetworkAnimator.AnimData.Of(MyNetworkAnimator.SpeedId, ParameterKind.Float, 0.5f) })
        );
    }

    [Fact]
    public void Arguments_take_the_bytes_their_kind_calls_for()
    {
        Assert.Equal("01", Hex(true));
        Assert.Equal("03", Hex(3));
        // An enum travels as four bytes, lowest first, so 13 is 0D000000. The plain 2 after it is
        // packed into one byte.
        Assert.Equal("0D00000002", Hex((EquipmentID.VantorCar, 2)));
        // 0x448e is 17550. Its low seven bits are 0x0E, sent as 8E with the top bit set to say
        // that more follows; the next seven are 0x09, sent as 89; the remaining 1 goes last as 01.
        Assert.Equal("8E8901", Hex(0x448e)); // seven bits a byte, lowest first
    }

    /// <summary>
    /// Lanes come in steps of 1/64 with the fraction dropped: 1.999 * 64 is 127.9 and becomes 127,
    /// and 3 becomes 192. Heights fit 256 steps over 15 units, so 7.5 is 128, while 15 would be 256
    /// and is held at 255. Values below zero become 0.
    /// </summary>
    [Theory]
    [InlineData(1.999f, 0.05f, 127, 0)]
    [InlineData(3, 7.5f, 192, 128)]
    [InlineData(4.2f, 15, 255, 255)] // no wrapping round
    [InlineData(-0.1f, -0.1f, 0, 0)]
    public void Lane_and_height_become_one_byte_each(float lane, float height, byte laneByte, byte heightByte) =>
        Assert.Equal((laneByte, heightByte), (RaceState.LaneToByte(lane), RaceState.HeightToByte(height)));

    // Other builds of the game talk to this one, so these identifiers and argument layouts never change.
    public static TheoryData<uint, string, string, LinkChannel> Messages =>
        new()
        {
            { 0xb66f31b8, "CmdSetEquipment", "int32 packed", LinkChannel.Reliable },
            { 0x1e508e15, "CmdNetworkDestroyBlock", "packed packed", LinkChannel.Reliable },
            { 0xb61732de, "CmdChangeTag", "string", LinkChannel.Reliable },
            {
                0x4d6d27dc,
                "CmdFireProjectileSpline",
                "string string float float float float packed packed",
                LinkChannel.Reliable
            },
            {
                0x541955a7,
                "CmdFireHomingProjectile",
                $"string object {Vector} {Vector} packed packed",
                LinkChannel.Reliable
            },
            { 0x9042002b, "CmdFireProjectile", $"string {Vector} {Vector} float packed packed", LinkChannel.Reliable },
            { 0xe15348dd, "CmdSpawnAny", $"string {Vector} packed packed", LinkChannel.Reliable },
            { 0x7480823d, "CmdMove", "packed packed packed float", LinkChannel.Reliable },
            { 0x59c11f7e, "CmdRemoveEquipment", "int32", LinkChannel.Reliable },
            { 0x6bafc0a9, "CmdSetFinish", "bool float", LinkChannel.Reliable },
            { 0x5f8013e4, "CmdSendEmote", "packed", LinkChannel.Reliable },
            { 0x6dc91fb5, "CmdSendSplinePassed", "string", LinkChannel.Reliable },
            { 0x234eacfa, "CmdApplyEffectMaterial", "string string", LinkChannel.Reliable },
            { 0x6c3604eb, "CmdReScale", Vector, LinkChannel.Reliable },
            { 0x5a8e3c71, "CmdBreakObstacle", "object", LinkChannel.Reliable },
            { 0x2c4f9b06, "CmdShrinkObstacle", "object", LinkChannel.Reliable },
            { 0xeaf1a182, "RpcTeleportPlayerAwayAtFinish", "float packed packed", LinkChannel.Reliable },
            { 0x33b092ae, "RpcNetworkDestroy", "packed packed", LinkChannel.Reliable },
            { 0xf40cb953, "RpcCountDownStart", "packed", LinkChannel.Reliable },
            { 0xe6ae060c, "RpcCountDownEnd", "packed", LinkChannel.Reliable },
            { 0x190a6aee, "RpcFindModel", "string packed", LinkChannel.Reliable },
            { 0x5724ffc8, "RpcChangeTag", "string", LinkChannel.Reliable },
            {
                0x2f28d499,
                "RpcSetProjectileOnSpline",
                "string float float float float object packed packed",
                LinkChannel.Reliable
            },
            {
                0xbcb819e5,
                "RpcSetHomingProjectile",
                $"object object {Vector} {Vector} packed packed",
                LinkChannel.Reliable
            },
            { 0x1304d4ef, "RpcSetShooterIDOnProjectile", "object packed packed", LinkChannel.Reliable },
            { 0xbb68448e, "RpcSetEquipment", "int32 packed", LinkChannel.Reliable },
            { 0x0eb814e8, "RpcRemoveEquipment", "int32", LinkChannel.Reliable },
            { 0xebbe7944, "RpcApplyEffectmaterial", "string string", LinkChannel.Reliable },
            { 0xa19caa1f, "RpcRecieveEmote", "packed", LinkChannel.Reliable },
            { 0x11460455, "RpcReScale", Vector, LinkChannel.Reliable },
            { 0x1d88e68d, "RpcServerForceToLane", "float", LinkChannel.Reliable },
            { 0x5d0e7a31, "RpcRaceOver", "", LinkChannel.Reliable },
            { 0x122d3ee2, "RpcRecover", "float", LinkChannel.Reliable },
            { 0x43c7e903, "CmdMarkSetUp", "", LinkChannel.Reliable },
            { 0x2f95542e, "RpcFinalizePlacementOnClient", "packed", LinkChannel.Reliable },
            { 0x1414f9ea, "CmdSendInfo", "float float packed", LinkChannel.Reliable },
            { 0x05ffc3e3, "CmdChangeParameters", Parameters, LinkChannel.Reliable },
            { 0x72c5dfdf, "CmdSetTrigger", "packed", LinkChannel.Reliable },
            { 0xefe77bb9, "RpcChangeParameters", Parameters, LinkChannel.Reliable },
            { 0x6188cfe9, "RpcApplyTrigger", "packed", LinkChannel.Reliable },
            { 0x91950e8e, "CmdSendPosition", $"{Vector} float float float float", LinkChannel.Unreliable },
            { 0xb3f1d3b9, "RpcReceivePosition", $"{Vector} float float float float", LinkChannel.Unreliable },
            { 0x67048d5a, "RpcParentCharacter", "object", LinkChannel.Reliable },
            { 0x98f1d698, "RpcSetParentString", "string", LinkChannel.Reliable },
            { 0x708c4d4c, "EventOnSpawned", "", LinkChannel.Reliable },
            { 0x6be15117, "EventOnParented", "", LinkChannel.Reliable },
            { 0x90485190, "RpcReScale", Vector, LinkChannel.Reliable },
            { 0x620b84ad, "CmdDeactiveate", "", LinkChannel.Reliable },
            { 0x187a9648, "RpcDeactivate", "", LinkChannel.Reliable },
            { 0x3d171e19, "CmdReScale", Vector, LinkChannel.Reliable },
            { 0xe2271d83, "RpcReScale", Vector, LinkChannel.Reliable },
            { 0xba2c1fd2, "CmdReScaleTween", $"{Vector} float int32", LinkChannel.Reliable },
            { 0xbf2532a8, "RpcReScaleTween", $"{Vector} float", LinkChannel.Reliable },
            { 0xa84998aa, "CmdShootProjectile", "string float float", LinkChannel.Reliable },
            {
                0xf5174547,
                "RpcSetProjectileOnSpline",
                "string float float float float object packed",
                LinkChannel.Reliable
            },
            { 0x47e4dae9, "CmdLaunchInDirection", Vector, LinkChannel.Reliable },
            { 0x9af41dd3, "RpcLaunchInDirection", Vector, LinkChannel.Reliable },
            { 0x12d8a4e9, "RpcResetAgents", "", LinkChannel.Reliable },
            { 0xd0e250f3, "RpcDestroy", "", LinkChannel.Reliable },
        };

    /// <summary>
    /// Messages are looked up by identifier because names repeat: RpcReScale stands in the table
    /// under three identifiers, and RpcSetProjectileOnSpline under two with different layouts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Messages))]
    public void Each_message_keeps_its_identifier_kind_and_layout(
        uint id,
        string name,
        string layout,
        LinkChannel channel
    )
    {
        // Static fields are filled when their type is initialised, which may not have happened yet
        // in a test run, and the lookup below depends on the messages held in them. A static
        // constructor runs only once per type, so repeating this loop for each row does no further
        // work.
        foreach (Type type in typeof(RunnerController).Assembly.GetTypes().Where(DeclaresMessages))
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);

        // An unknown identifier yields no message, and the assertion then fails here and not with
        // a null reference below.
        Message message = Assert.IsAssignableFrom<Message>(Message.Find(id));
        // The first three letters of the name settle the kind, and whatever is neither Cmd nor Rpc
        // counts as an event. A name in the table must have at least three letters, or the slice
        // throws.
        MessageType kind = name[..3] switch
        {
            "Cmd" => MessageType.Command,
            "Rpc" => MessageType.RemoteCall,
            _ => MessageType.Event,
        };
        Assert.Equal(
            (name, kind, layout, channel),
            (message.Name, message.Type, Layout(message.Arguments), message.Channel)
        );
    }

    /// <summary>
    /// Looks only at non-public static fields declared on the type itself, so a message kept in a
    /// public field would not get its type initialised here. Relay fields are known by the start of
    /// their type's name, which also matches generic ones, whose names end in a backtick and a
    /// number.
    /// </summary>
    static bool DeclaresMessages(Type type) =>
        type.GetFields(BindingFlags.Static | BindingFlags.NonPublic)
            .Any(field => field.FieldType.IsAssignableTo(typeof(Message)) || field.FieldType.Name.StartsWith("Relay"));

    /// <summary>The wire form of each value that a message carries, in the order it travels.</summary>
    static string Layout(Type type) =>
        type switch
        {
            _ when type == typeof(int) || type == typeof(uint) || type == typeof(byte) => "packed",
            _ when type == typeof(float) => "float",
            _ when type == typeof(bool) => "bool",
            _ when type == typeof(string) => "string",
            _ when type == typeof(NetworkIdentity) => "object",
            { IsEnum: true } => "int32",
            { IsArray: true } => $"count({Layout(type.GetElementType()!)})",
            _ => string.Join(
                ' ',
                type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                    .OrderBy(field => field.MetadataToken)
                    .Select(field => Layout(field.FieldType))
            ),
        };
}
