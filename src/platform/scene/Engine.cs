using System.Collections.Concurrent;

namespace Vantor.Platform;

/// <summary>The frame. A host steps it, with or without a window, and draws afterwards.</summary>
public static class Engine
{
    /// <summary>Many rules count frames, so no host steps more often than this.</summary>
    public const int FramesPerSecond = 60;

    static readonly ConcurrentQueue<Action> posted = new();
    static float unsteppedTime;

    /// <summary>Hands work to the main thread, which runs it in order at the start of a frame. Any thread may call.</summary>
    public static void Post(Action work) => posted.Enqueue(work);

    public static void Step(float seconds)
    {
        Time.Advance(seconds);
        Input.BeginFrame();
        RunPostedWork();
        Network.Receive();
        Log.Guard(Pointer.Update);

        for (unsteppedTime += Time.Delta; unsteppedTime >= Time.FixedDelta; unsteppedTime -= Time.FixedDelta)
            FixedStep();

        LifeCycle.RunFirstFrames();
        LifeCycle.Updates.Run();
        Routines.ResumeDue();
        Tween.StepAll();
        Animator.StepAll();

        LifeCycle.LateUpdates.Run();
        Routines.ResumeAtEndOfFrame();
        Canvases.LayOut();
        Mixer.Update();
        Network.Transmit();
        LifeCycle.UnlinkDestroyed();
    }

    static void FixedStep()
    {
        LifeCycle.FixedUpdates.Run();
        Physics.Step();
        Network.ReceiveOwnCalls();
    }

    static void RunPostedWork()
    {
        for (int waiting = posted.Count; waiting > 0 && posted.TryDequeue(out Action? work); waiting--)
            Log.Guard(work);
    }
}
