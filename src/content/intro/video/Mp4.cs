/*
 * Writes a minimal MP4 by nesting length-prefixed boxes, built from the innermost outwards as byte
 * arrays. Of lays out the file type, then the frames, then the tables that describe them. The
 * tables hold the absolute position of the first frame, so they depend on that order. Words and
 * Text encode the fields, and Box puts size and type in front of them.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vantor.Content;

/// <summary>Wraps JPEG frames as the one video track of an MP4 file.</summary>
public static class Mp4
{
    /// <summary>1 as a 16.16 fixed-point number.</summary>
    const int One = 0x10000;
    const int BoxHeader = 8;

    static readonly byte[] NoTransform = Words(One, 0, 0, 0, One, 0, 0, 0, 0x40000000);

    /// <summary>
    /// The time scale is the frame rate, so one tick is one frame and each duration is simply
    /// count.
    /// </summary>
    public static byte[] Of(byte[][] frames, int width, int height, int framesPerSecond)
    {
        int count = frames.Length;
        byte[] fileType = Box("ftyp", Text("isom"), Words(0), Text("isom"));
        // The frames form a single chunk: stts gives each a length of one tick, stsc puts count of
        // them in chunk 1, and stsz lists their sizes. The stco offset skips the file type box and
        // the header of mdat, 20 + 8 = 28 bytes. Width and height share one word as 16-bit halves,
        // so 512 by 288 becomes 0x02000120.
        byte[] sampleTables = Box(
            "stbl",
            Box(
                "stsd",
                Words(0, 1),
                Box(
                    "jpeg",
                    Words(0, 1, 0, 0, 0, 0, width * One + height, 72 * One, 72 * One, 0),
                    [0, 1],
                    new byte[32],
                    [0, 24, 255, 255]
                )
            ),
            Box("stts", Words(0, 1, count, 1)),
            Box("stsc", Words(0, 1, 1, count, 1)),
            Box("stsz", Words([0, 0, count, .. frames.Select(frame => frame.Length)])),
            Box("stco", Words(0, 1, fileType.Length + BoxHeader))
        );
        byte[] media = Box(
            "mdia",
            Box("mdhd", Words(0, 0, 0, framesPerSecond, count, 0x55c40000)),
            Box("hdlr", Words(0, 0), Text("vide"), new byte[13]),
            Box(
                "minf",
                Box("vmhd", Words(1, 0, 0)),
                Box("dinf", Box("dref", Words(0, 1), Box("url ", Words(1)))),
                sampleTables
            )
        );
        byte[] movie = Box(
            "moov",
            Box(
                "mvhd",
                Words(0, 0, 0, framesPerSecond, count, One, 0x1000000, 0, 0),
                NoTransform,
                Words(0, 0, 0, 0, 0, 0, 2)
            ),
            Box(
                "trak",
                Box("tkhd", Words(3, 0, 0, 1, 0, count, 0, 0, 0, 0), NoTransform, Words(width * One, height * One)),
                media
            )
        );
        // Nothing may come between the file type and mdat, or the offset in stco would miss the
        // first frame.
        return [.. fileType, .. Box("mdat", frames), .. movie];
    }

    /// <summary>
    /// The size counts the header's own 8 bytes as well as the parts.
    /// </summary>
    static byte[] Box(string type, params byte[][] parts) =>
        [.. Words(BoxHeader + parts.Sum(part => part.Length)), .. Text(type), .. parts.SelectMany(part => part)];

    static byte[] Text(string text) => Encoding.ASCII.GetBytes(text);

    /// <summary>
    /// MP4 numbers are big-endian, so 1 becomes the bytes 0, 0, 0, 1.
    /// </summary>
    static byte[] Words(params int[] words)
    {
        byte[] bytes = new byte[words.Length * sizeof(int)];
        foreach ((int i, int word) in words.Index())
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(i * sizeof(int)), word);
        return bytes;
    }
}
