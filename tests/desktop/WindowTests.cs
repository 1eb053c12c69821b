/*
 * Drives a window inside the test process with the virtual display's mouse and keyboard, and
 * records its sound to a file. SDL is pointed at that display and at a disk audio driver before
 * the window opens. Perform sends commands and runs frames until the Witness component has seen
 * their effect. Strokes, text and recording are checked once the window and the sound output are
 * disposed.
 */
using System.Runtime.InteropServices;
using Vantor.Dev;
using static SDL.SDL3;

namespace Vantor.Desktop.Tests;

[Collection(nameof(WindowsOfThisProcess))]
public sealed class WindowTests
{
    [Fact]
    public void A_real_window_takes_clicks_drags_and_typing_and_plays_sound()
    {
        using var display = new VirtualDisplay();
        string recording = Path.GetTempFileName();
        // SDL reads these settings when its video and audio start, so they have to be in place
        // before the window and the sound output are opened.
        SDL_setenv_unsafe("DISPLAY", display.Name, 1);
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        var witness = Node.Create("Witness").Add<Witness>();

        using (var window = GlWindow.Open())
        using (new SoundOutput())
        {
            var loop = new GameLoop(window);
            witness.Node.Add(new SoundSource { clip = Beep(), loop = true }).Play();
            loop.Frame();
            string id = display.Do("search --name Vantor");

            // At twice the stage's width and half its size, the stage lies between pixels 192 and 576.
            Perform($"windowsize {id} 768 512 windowfocus {id}", () => Stage.PixelsPerUnit == 0.5f);
            // The stage starts at pixel 192 and shows half a pixel to the unit, so x is (242 -
            // 192) / 0.5 = 100. Pixel 50 from the top is 100 units down from a height of 1024,
            // which makes y 924.
            Perform($"mousemove --window {id} 242 50 click 1", () => witness.Strokes.Count == 1);
            Perform("mousedown 1 mousemove_relative 100 0 mouseup 1", () => witness.Strokes.Count == 2);
            Perform("type Zibbo7", () => witness.Typed.Length == 6);

            void Perform(string commands, Func<bool> arrived)
            {
                display.Do(commands);
                // At least ten frames run even when the effect is there at once, so a doubled
                // click or letter has time to show. After 600 frames the wait fails.
                for (int frame = 0; frame < 10 || !arrived(); frame++)
                    Assert.True(loop.Frame() && frame < 600, $"Nothing came of: {commands}");
            }
        }

        Vector2 start = new(100, 924);
        // The drag of 100 pixels is 200 units long, from x 100 to 300.
        Assert.Equal([(start, start), (start, start with { X = 300 })], witness.Strokes);
        Assert.Equal("Zibbo7", witness.Typed);
        // The disk driver writes raw 16-bit samples, and silence would hold none this loud.
        Assert.Contains(
            MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(recording)).ToArray(),
            sample => sample > 1000
        );
        File.Delete(recording);
    }

    static SoundClip Beep()
    {
        float[] samples = [.. Enumerable.Range(0, SoundClip.SampleRate / 4).Select(i => MathF.Sin(i * 0.06f) / 2)];
        return new SoundClip
        {
            frames = samples.Length,
            packets = OpusStream.Encode(samples, channels: 1, loops: true),
        };
    }

    sealed class Witness : Component
    {
        Vector2 pressedAt;

        public List<(Vector2 From, Vector2 To)> Strokes { get; } = [];
        public string Typed { get; private set; } = "";

        protected override void OnUpdate()
        {
            // The press is read before the release, so a click that begins and ends within one
            // update still gets its own starting point.
            if (Input.PointerPressed)
                pressedAt = Input.PointerPosition;
            if (Input.PointerReleased)
                Strokes.Add((pressedAt, Input.PointerPosition));
            Typed += string.Concat(Input.Keystrokes.Select(stroke => stroke.Text));
        }
    }
}
