/*
 * Collects index ranges as the parallel lengths and byte offsets that GpuMesh hands to a single
 * multi-draw call.
 */
using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>The stretches of a mesh's indices that one call draws.</summary>
sealed class IndexRuns
{
    readonly List<uint> lengths = [];
    readonly List<nint> byteOffsets = [];
    int end;

    public ReadOnlySpan<uint> Lengths => CollectionsMarshal.AsSpan(lengths);
    public ReadOnlySpan<nint> ByteOffsets => CollectionsMarshal.AsSpan(byteOffsets);
    public int IndexCount { get; private set; }

    public void Clear()
    {
        lengths.Clear();
        byteOffsets.Clear();
        IndexCount = 0;
    }

    public void Add(int start, int length)
    {
        // Joins a range that starts where the last ended: (0, 6) then (6, 3) become one run of 9,
        // and (12, 3) opens another at byte 48.
        if (lengths.Count > 0 && start == end)
        {
            lengths[^1] += (uint)length;
        }
        else
        {
            lengths.Add((uint)length);
            byteOffsets.Add(start * sizeof(int));
        }
        end = start + length;
        IndexCount += length;
    }
}
