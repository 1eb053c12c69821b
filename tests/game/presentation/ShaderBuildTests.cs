using Vantor.Desktop;

namespace Vantor.Game.Tests;

public sealed class ShaderBuildTests
{
    /// <summary>Every so many frames is drawn, which still meets each thing that comes into sight or into play.</summary>
    const int StepsPerDrawing = 6;

    // Near the eye a runner thins out and items go see-through, which software GL would otherwise build shaders for in
    // the frame that first shows them.
    [Theory]
    [InlineData("Arena1Level7", 3)]
    [InlineData("Arena2Level4", 0)]
    public void A_race_builds_no_shader_once_it_has_started(string level, int quality)
    {
        using var world = new World(1);
        Peer player = world.AddPlayer(quality: quality);
        player.Run(ScriptedRunner.Install);
        bool started = false;
        int steps = 0;
        List<int> builtAt = [];
        void Draw()
        {
            if (steps++ % StepsPerDrawing != 0)
                return;
            int built = player.Get(() =>
            {
                Screenshots.Draw((int)Stage.Width, (int)Stage.Height);
                return OneOffWork.Times(OneOff.ShaderCompile);
            });
            if (started && built > 0)
                builtAt.Add(steps);
        }

        world.Stepping += Draw;
        player.StartAlone(level);
        started = true;
        world.RunUntil(() => !player.IsRacing, Racing.LongestRace);

        Assert.Empty(builtAt);
    }
}
