namespace Vantor.Platform;

/// <summary>What a bundle says of itself before its objects. The name is without any variant.</summary>
sealed record BundleHeader(string Name, string[] Dependencies, string[] Scenes)
{
    public static BundleHeader Read(BinaryReader reader) =>
        new(reader.ReadString(), ReadNames(reader), ReadNames(reader));

    public void Write(BinaryWriter writer)
    {
        writer.Write(Name);
        foreach (string[] names in new[] { Dependencies, Scenes })
        {
            writer.Write(checked((byte)names.Length));
            foreach (string name in names)
                writer.Write(name);
        }
    }

    static string[] ReadNames(BinaryReader reader) =>
        [.. Enumerable.Range(0, reader.ReadByte()).Select(_ => reader.ReadString())];
}
