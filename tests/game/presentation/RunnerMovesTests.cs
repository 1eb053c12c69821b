/*
 * Drives the animators of copied Cast templates and checks where they end up after stepping the
 * engine. One test feeds a script of triggers and flags to the first character and compares the
 * final state's name; the other has all characters run and measures the direction of the grip.
 */
using Vantor.Content;

namespace Vantor.Game.Tests;

public sealed class RunnerMovesTests : SceneTest
{
    /// <summary>Each step fires a trigger, or with + or - sets or clears a flag; a second passes after each.</summary>
    [Theory]
    [InlineData("Taunt", "Wave")]
    [InlineData("Run,+inAir,Jump,Land", "Run")]
    [InlineData("Run,Jump", "Run")] // the landing never arrived
    [InlineData("Run,Land,StandUp,+inAir,Jump", "Jump")] // stray triggers do not cut the next move short
    [InlineData("Run,+isSliding,Slide,+inAir,Jump,Land", "Run")]
    [InlineData("Run,+inAir,Jump,+Stunned", "Dizzy")]
    [InlineData("Run,+Stunned,Jump,Slide,StartJam,StopJam,-Stunned", "Run")]
    [InlineData("Run,StopJam,StartJam", "Wade")]
    [InlineData("Run,+IsSitting,+isSliding,Slide,Jump,-IsSitting", "Run")]
    [InlineData("Run,+IsHovering,+inAir,Jump,Land", "Hover")]
    [InlineData("Run,EndAnim,EndAnim,Run", "Run")] // freed from a trap
    [InlineData("Run,+Stunned,EndWin,EndAnim,-Stunned", "Celebrate")]
    public void A_runner_ends_up_in_the_move_that_fits(string steps, string state)
    {
        Animator animator = Cast.Templates[0].Copy().Require<Animator>();
        foreach (string step in steps.Split(','))
        {
            // One call serves triggers and flags, since only a leading minus gives false: "Jump"
            // and "+inAir" set their names to true, "-Stunned" sets Stunned to false.
            animator.Set(step.TrimStart('+', '-'), step[0] != '-');
            StepSeconds(1);
        }
        Assert.Equal(state, animator.StateName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_character_points_what_it_holds_down_the_road(bool twoHands)
    {
        foreach (Node template in Cast.Templates)
        {
            Node model = template.Copy();
            Animator animator = model.Require<Animator>();
            // The layer depends on stature and on the number of hands; at weight 1 its pose counts
            // in full while the run plays.
            animator.SetLayerWeight(RunnerAnimation.HandLayer(model.Require<CharacterInfo>().stature, twoHands), 1);
            animator.Fire(RunnerAnimation.Run);
            StepSeconds(0.5f);

            // Allows 15 degrees off straight ahead, measured at one moment half a second into the
            // run.
            Assert.InRange(Vector3.Angle(model.Children[0].Find(RunnerBones.Grip)!.Forward, Vector3.Forward), 0, 15);
        }
    }
}
