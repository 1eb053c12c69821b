/*
 * Loads the bold typeface once, by opening a package embedded in this assembly as an assembly of
 * its own and walking its resource index until a path ends in the wanted file name.
 */
using System.Reflection;
using SkiaSharp;

namespace Vantor.Content;

/// <summary>Inter, taken out of the package that carries it.</summary>
public static class Typefaces
{
    public static readonly SKTypeface Bold = SKTypeface.FromData(SKData.CreateCopy(FontFile("Inter-Bold.ttf")));

    static byte[] FontFile(string name)
    {
        using var package = new MemoryStream();
        typeof(Typefaces).Assembly.GetManifestResourceStream("typefaces")!.CopyTo(package);
        using var reader = new BinaryReader(
            Assembly.Load(package.ToArray()).GetManifestResourceStream("!AvaloniaResources")!
        );

        // The first number is the index's length without its own four bytes, and file offsets
        // count from the index's end: a length of 100 puts offset 0 at byte 104.
        int indexEnd = reader.ReadInt32() + sizeof(int);
        _ = reader.ReadInt32(); // the format's version
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            (string path, int offset, int size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (!path.EndsWith(name, StringComparison.Ordinal))
                continue;
            reader.BaseStream.Position = indexEnd + offset;
            return reader.ReadBytes(size);
        }
        throw new FileNotFoundException($"The typeface package has no {name}.");
    }
}
