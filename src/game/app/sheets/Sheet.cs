namespace Vantor.Game;

/// <summary>A sheet that stays open until it has an answer.</summary>
public abstract class Sheet<TAnswer> : Component
{
    Operation<TAnswer>? question;

    /// <summary>The answer of a player who backs out.</summary>
    protected abstract TAnswer Cancelled { get; }

    public void Cancel() => Answer(Cancelled);

    /// <summary>Opens the sheet; a question that it still holds counts as cancelled.</summary>
    protected Operation<TAnswer> Open()
    {
        Cancel();
        Node.Active = true;
        return question = new Operation<TAnswer>();
    }

    protected void Answer(TAnswer answer)
    {
        Operation<TAnswer>? answered = question;
        question = null;
        Node.Active = false;
        answered?.Complete(answer);
    }
}
