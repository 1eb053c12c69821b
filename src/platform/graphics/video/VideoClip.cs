/*
 * Cuts an MP4 held in memory into JPEG frames and picks one by time. Read finds the tables by box
 * path, takes the duration and has CutFrames list the frames in file order. Frames are slices of
 * the caller's array, not copies, so that array must stay unchanged.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vantor.Platform;

/// <summary>The evenly timed JPEG frames of an MP4 file's first track.</summary>
public sealed class VideoClip
{
    const int BoxHeader = 8;
    const string Media = "moov/trak/mdia";
    const string SampleTables = Media + "/minf/stbl";

    readonly List<ReadOnlyMemory<byte>> frames = [];

    public float Duration { get; private set; }

    /// <summary>
    /// With 50 frames over 2 seconds, 0.5 gives frame 12; times outside the clip give the first or
    /// last frame.
    /// </summary>
    public ReadOnlyMemory<byte> FrameAt(float seconds) =>
        frames[Math.Clamp((int)(seconds / Duration * frames.Count), 0, frames.Count - 1)];

    /// <exception cref="InvalidDataException">The file is damaged or holds no frames.</exception>
    public static VideoClip Read(byte[] file)
    {
        try
        {
            var header = Box(file, Media + "/mdhd");
            var clip = new VideoClip { Duration = (float)Word(header, 4) / Word(header, 3) };
            clip.CutFrames(file);
            return clip.frames.Count > 0 && float.IsNormal(clip.Duration)
                ? clip
                : throw new InvalidDataException("It has no frames.");
        }
        catch (ArgumentOutOfRangeException)
        {
            // Slices and reads past the end, a missing box included, all land here.
            throw new InvalidDataException("It is damaged.");
        }
    }

    // Frames lie back to back in chunks; a run table says how many each chunk has.
    void CutFrames(byte[] file)
    {
        var sizes = Box(file, SampleTables + "/stsz");
        var chunks = Box(file, SampleTables + "/stco");
        var runs = Box(file, SampleTables + "/stsc");
        for (int chunk = 1, run = 0; chunk <= Word(chunks, 1); chunk++)
        {
            // Chunks count from 1. Runs are three words from word 2, so 5 + 3 * run is the next
            // run's first chunk.
            if (run + 1 < Word(runs, 1) && chunk == Word(runs, 5 + 3 * run))
                run++;

            var offset = Word(chunks, 1 + chunk);
            for (var i = 0; i < Word(runs, 3 + 3 * run); i++)
            {
                // A nonzero word 1 is the size shared by all frames.
                var size = Word(sizes, 1) > 0 ? Word(sizes, 1) : Word(sizes, 3 + frames.Count);
                frames.Add(file.AsMemory(offset, size));
                offset += size;
            }
        }
    }

    static ReadOnlySpan<byte> Box(ReadOnlySpan<byte> boxes, string path)
    {
        foreach (var type in path.Split('/'))
        {
            // The minimum step of 8 keeps a zero size from looping forever.
            while (!Ascii.Equals(boxes[4..BoxHeader], type))
                boxes = boxes[Math.Max(Word(boxes, 0), BoxHeader)..];
            boxes = boxes[BoxHeader..Word(boxes, 0)];
        }
        return boxes;
    }

    static int Word(ReadOnlySpan<byte> box, int index) => BinaryPrimitives.ReadInt32BigEndian(box[(4 * index)..]);
}
