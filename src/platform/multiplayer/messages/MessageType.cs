namespace Vantor.Platform;

/// <summary>Follows the 16-bit length that opens every message of a packet.</summary>
public enum MessageType : ushort
{
    Destroy = 1,
    RemoteCall = 2,
    Spawn = 3,
    Command = 5,
    LoadScene = 6,
    Event = 7,
    Changes = 8,
}
