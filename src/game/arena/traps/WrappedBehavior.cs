namespace Vantor.Game;

/// <summary>The trap whose game is unwrapping: each layer of paper shows the swipe that tears it off.</summary>
public sealed class WrappedBehavior : TrapBehavior
{
    /// <summary>The player watches the box close before the paper covers the screen.</summary>
    const float TimeBeforeWrapping = 2;

    readonly Stack<TouchCommand> commands = new();

    /// <summary>The swipe that tears off the top layer; none once all are off.</summary>
    public TouchCommand CurrentCommand => commands.TryPeek(out TouchCommand command) ? command : TouchCommand.None;

    /// <summary>
    /// Whether the screen shows the swipe that is wanted. A runner without a screen never sees one, so nothing it
    /// does tears the paper and only the clock lets it go.
    /// </summary>
    public bool ShowsShape { get; private set; }

    WrappingCanvas? Paper => Screen as WrappingCanvas;

    protected override void OnCaught()
    {
        ShowsShape = false;
        commands.Clear();
        for (int layer = 0; layer < ((WrappingPaperInitializer)Road).numberOfLayers; layer++)
            commands.Push((TouchCommand)Rng.Range((int)TouchCommand.Swipe_up, (int)TouchCommand.Swipe_down + 1));
    }

    protected override void OnClosed() => Run(Wrap());

    protected override void Play()
    {
        if (!ShowsShape || CurrentCommand == TouchCommand.None || input.ActiveCommand != CurrentCommand)
            return;

        commands.Pop();
        input.ResetActiveCommand();
        Paper!.ThrowShape(CurrentCommand);
        Steps peeling = Paper.Peel(layer: commands.Count);
        if (commands.Count == 0)
            WinAfter(peeling);
        else
            Run(peeling);
    }

    Steps Wrap()
    {
        if (Paper is not { } paper)
            yield break;

        yield return Wait.Seconds(TimeBeforeWrapping);
        yield return Wait.For(paper.Wrap(commands.Count));
        ShowsShape = true;
        input.ResetActiveCommand();
        paper.ThrowShape(CurrentCommand);
    }
}
