/*
 * Follows the race camera from start line to podium on a small staged level. xUnit makes a new
 * instance for each test case, so the constructor first lays out the scene, points the rig at a
 * bare runner node and takes one step. Each test then moves the runner or triggers an animator,
 * lets engine time pass and reads where things ended up.
 */
using Vantor.Content;

namespace Vantor.Game.Tests;

public sealed class StagingTests : SceneTest
{
    readonly Node runner;
    readonly CameraControl rig;

    public StagingTests()
    {
        (Vector3, Quaternion) finish = (Vector3.Forward * 500, Quaternion.Identity);
        Scenes.Open(
            new Node("Level").With(Staging.Nodes(new Sky(), (Vector3.Zero, Quaternion.Identity), finish, emotes: null))
        );
        (runner, rig) = (Node.Create("Runner"), CameraControl.Instance!);
        rig.SetCameraPos(runner);
        Step();
    }

    [Fact]
    public void The_camera_trails_the_runner_only_while_frames_come_quickly()
    {
        // The order counts: 25 frames a second gives no lag at first but still gives some after
        // the run at 60, and only 15 brings it back to zero.
        Assert.Equal(0, LagAt(framesPerSecond: 25), 0.001f);
        Assert.InRange(LagAt(framesPerSecond: 60), 0.7f, 1);
        Assert.NotEqual(0, LagAt(framesPerSecond: 25), 0.001f);
        Assert.Equal(0, LagAt(framesPerSecond: 15), 0.001f);

        float LagAt(int framesPerSecond)
        {
            for (int frame = 0; frame < 3 * framesPerSecond; frame++)
            {
                // The runner covers ten units a second at any rate, so the runs differ only in
                // frame rate: at 60 it moves 1/6 of a unit a frame.
                runner.Position += Vector3.Forward * 10 / framesPerSecond;
                Engine.Step(1f / framesPerSecond);
            }
            return Vector3.Distance(rig.Node.Position, rig.cameraMain.Node.Position);
        }
    }

    [Fact]
    public void A_lesser_camera_move_is_lost_only_while_a_greater_one_runs()
    {
        rig.MoveCamera(Vector3.One, priority: 1);
        rig.MoveCameraToDefault();
        Step(8);
        Assert.Equal(Vector3.One, rig.Node.LocalPosition);

        // The same call that was lost above works now, because eight steps have let the greater
        // move finish.
        rig.MoveCameraToDefault();
        Step(8);
        Assert.Equal(CameraControl.DefaultOffset, rig.Node.LocalPosition);
    }

    [Fact]
    public void The_view_goes_from_the_start_line_to_the_race_and_then_to_the_podium()
    {
        StartLineAnimator.instance!.TriggerStartCameraAnimation();
        StepSeconds(6);
        // The intro is still on after six seconds. This second trigger must not start it over, or
        // the race camera could not be the main one 1.1 s later.
        StartLineAnimator.instance.TriggerStartCameraAnimation();
        Assert.True(Camera.Main!.Node.IsWithin(StartLineAnimator.instance.introCameraObject));

        StepSeconds(1.1f);
        Assert.Same(rig.cameraMain, Camera.Main);

        OutroController.instance!.StartOutro();
        StepSeconds(1.1f);
        Assert.True(Camera.Main.Node.IsWithin(OutroController.instance.Node));
    }

    [Theory]
    [InlineData(2, true, true)]
    [InlineData(4, true, false)]
    [InlineData(1, false, false)]
    public void Only_the_players_own_medal_is_celebrated(int place, bool isLocal, bool celebrated)
    {
        OutroController podium = OutroController.instance!;
        Node model = Node.Create("Model", runner);
        podium.PutCharOnPodium(model, place, isLocal);
        StepSeconds(2);

        Assert.Equal(podium.podiumPositions[place - 1].Position, model.Position);
        Assert.Equal(celebrated, podium.stars.Active);
        Assert.Equal(celebrated, podium.positionEffects.Any(effect => effect.LocalScale == Vector3.One));
    }
}
