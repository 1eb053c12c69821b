using System.Collections.Concurrent;

namespace Vantor.Content;

/// <summary>The flat art of the interface. Icons and plates share one atlas; larger pictures have a texture each.</summary>
public static class Art
{
    const string IconFolder = "screens/art/icons";
    const int AtlasWidth = 2048;
    const int AtlasGap = 8;
    const float IconDetail = 2.25f;

    static readonly Dictionary<string, Sprite> atlas = BuildAtlas();
    static readonly ConcurrentDictionary<string, Lazy<Sprite>> pictures = new();

    public static IEnumerable<Sprite> Icons => Embedded.In(IconFolder).Select(path => Named(NameOf(path)));

    /// <summary>An icon by its file name, or a plate. Icons are flat shapes kept 4 units inside a view box of 64.</summary>
    public static Sprite Named(string name) =>
        atlas.GetValueOrDefault(name) ?? throw new FileNotFoundException($"There is no icon or plate called {name}.");

    /// <summary>An SVG file of the content, by its path below the project.</summary>
    public static Sprite FromFile(string path, float detail = 1.5f) => FromSvg(path, Embedded.Text(path), detail);

    /// <summary>A drawing that code has put together. It is made once for each name.</summary>
    public static Sprite FromSvg(string name, string svg, float detail = 1.5f, bool sticker = false) =>
        pictures.GetOrAdd(name, _ => new(() => Alone(new Drawing(name, svg, detail, IsSticker: sticker)))).Value;

    /// <summary>Wraps SVG elements in a document of this size.</summary>
    public static string Svg(int width, int height, string elements) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}">{elements}</svg>""";

    static string NameOf(string path) => Path.GetFileNameWithoutExtension(path);

    static Sprite Alone(Drawing drawing)
    {
        var place = new Rect(Vector2.Zero, Vector2.Round(drawing.Size * drawing.Detail));
        return drawing.In(Drawing.Render(drawing.Name, (int)place.Size.X, (int)place.Size.Y, (drawing, place)), place);
    }

    static Dictionary<string, Sprite> BuildAtlas()
    {
        var shelves = new Shelves(AtlasWidth, AtlasGap);
        (Drawing Drawing, Rect Place)[] placed =
        [
            .. Embedded
                .In(IconFolder)
                .Select(path => new Drawing(NameOf(path), Embedded.Text(path), IconDetail, IsSticker: true))
                .Concat(Plates.All())
                .OrderByDescending(drawing => drawing.Size.Y * drawing.Detail)
                .Select(drawing => (drawing, shelves.Take(drawing.Size * drawing.Detail))),
        ];
        Texture texture = Drawing.Render("Interface", shelves.Width, shelves.Height, placed);
        return placed.ToDictionary(item => item.Drawing.Name, item => item.Drawing.In(texture, item.Place));
    }
}
