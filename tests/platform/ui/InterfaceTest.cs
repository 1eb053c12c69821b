/*
 * Builds interface trees and plays the pointer for the tests derived from it. A test makes nodes
 * with Box and Words, brings them into the scene with Show, and then reads rectangles or calls
 * Click and Drag, which feed input and step the frames that deal with it.
 */
namespace Vantor.Platform.Tests;

/// <summary>Gives each test a canvas, a font whose letters are half an em wide, and a pointer.</summary>
public abstract class InterfaceTest : EngineTest
{
    /// <summary>
    /// The one glyph has to serve for every letter, so widths can be worked out by hand: ten
    /// letters at size 20 are 100 wide.
    /// </summary>
    static readonly Font Narrow = new()
    {
        distances = new Texture(),
        glyphs = { ['?'] = new Glyph(0.5f, new Rect(Vector2.Zero, new Vector2(0.5f, 1)), default) },
    };

    protected static Node Show(params Node[] children) => Box(0, 0, new Canvas()).With(children).Enter();

    protected static Node Box(float width, float height, params Component[] parts) =>
        new Node("Box").With([new Element { Size = new Vector2(width, height) }, .. parts]);

    protected static Label Words(string text, bool wraps = false) =>
        new()
        {
            Font = Narrow,
            FontSize = 20,
            SmallestSize = 12,
            Text = text,
            Wraps = wraps,
        };

    protected static Rect RectOf(Node node) => node.Require<Element>().StageRect;

    /// <summary>
    /// With no frames in between, the loop is skipped, along with its division by the number of
    /// frames.
    /// </summary>
    protected static void Click(Vector2 place) => Drag(place, Vector2.Zero, frames: 0);

    protected static void Drag(Vector2 from, Vector2 movement, int frames)
    {
        Input.FeedPointerButton(from, down: true);
        for (int frame = 1; frame <= frames; frame++)
        {
            Step();
            Input.FeedPointerMove(from + movement * frame / frames);
        }
        Input.FeedPointerButton(from + movement, down: false);
        // A press and a release fed together still take three frames to be seen: press, move and
        // release.
        Step(3);
    }
}
