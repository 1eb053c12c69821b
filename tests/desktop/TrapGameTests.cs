using Vantor.Dev;
using Vantor.Game;

namespace Vantor.Desktop.Tests;

/// <summary>The traps' games in a real window, played with the display's pointer as a player plays them with the mouse.</summary>
[Collection(nameof(WindowsOfThisProcess))]
public sealed class TrapGameTests
{
    // Wider than the stage, so that the portrait controls stand in the middle of a landscape window.
    const int Width = 1100;
    const int Height = 700;

    const int StrokeFrames = 5;

    /// <summary>On the way to the trap, and while it is left alone, the window shows one step in so many.</summary>
    const int StepsPerPictureOnTheWay = 6;

    static TrapBehavior? Trap => RunnerControllerPlayer.MainRunnerController?.Trap;

    [Theory]
    [InlineData("Arena3Level1", true)] // the sliding puzzle
    [InlineData("Arena3Level1", false)]
    [InlineData("Arena6Level3", true)] // the cleaning
    [InlineData("Arena6Level3", false)]
    [InlineData("Arena4Level1", true)] // the wrapping
    [InlineData("Arena4Level1", false)]
    public void A_trap_is_won_by_pointer_before_its_time_is_up_and_lost_when_left_alone(string scene, bool played)
    {
        using var display = new VirtualDisplay();
        using var world = new World();
        Peer player = world.AddPlayer(display: display);
        player.SizeWindow(Width, Height);
        player.Run(() => GraphicsQuality.Level = 1);
        player.Run(() =>
        {
            ScriptedRunner.Install();
            WindowedGame.StepsPerPicture = StepsPerPictureOnTheWay;
        });
        player.StartAlone(scene);

        player.WaitUntil(() => Trap is not null, Racing.LongestRace);
        float caught = world.Seconds;
        // From here on only the pointer plays, and every step is shown while it does; a trap left alone only waits.
        int stepsPerPicture = played ? 1 : StepsPerPictureOnTheWay;
        player.Run(() =>
        {
            Scenes.Find<ScriptedRunner>()!.Node.Destroy();
            WindowedGame.StepsPerPicture = stepsPerPicture;
        });
        while (player.Get(() => Trap is not null))
        {
            Assert.True(world.Seconds - caught < 2 * TrapBehavior.TimeLimit, "The trap never let the runner go.");
            if (played && player.Get(TrapSolver.NextStroke) is { } stroke)
                player.Drag(stroke.From, stroke.To, StrokeFrames);
            else
                world.Step();
        }

        float held = world.Seconds - caught;
        Assert.True(played ? held < TrapBehavior.TimeLimit : held >= TrapBehavior.TimeLimit, $"Held for {held} s.");
        Vector3 before = player.Get(() => RunnerControllerPlayer.MainRunnerController!.Node.Position);
        world.RunFor(1);
        Vector3 after = player.Get(() => RunnerControllerPlayer.MainRunnerController!.Node.Position);
        Assert.True(player.IsRacing && Vector3.Distance(before, after) > 1, "The runner did not run on.");
    }
}
