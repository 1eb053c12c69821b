namespace Vantor.Platform;

/// <summary>A picture: premultiplied RGBA, four bytes a pixel, the top row first.</summary>
public class Texture : Asset
{
    public int width;
    public int height;
    public byte[] pixels = [];

    /// <summary>Whether it tiles.</summary>
    public bool repeats;

    /// <summary>False for data that must keep its size, such as glyph distances; other textures shrink on weak devices.</summary>
    public bool scalable = true;
}
