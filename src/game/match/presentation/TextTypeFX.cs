namespace Vantor.Game;

/// <summary>
/// Types its text out letter by letter behind a cursor. The typers of a scene take turns in the order of their
/// names; the first leaves no cursor behind, the later ones keep theirs blinking.
/// </summary>
public sealed class TextTypeFX : Component
{
    const string Cursor = "_";
    const float LetterSeconds = 0.03f;
    const float BlinkShown = 0.5f;

    public SoundClip? typeSound;

    string fullString = "";
    int characterCounter;
    float timer;
    Label text = null!;
    List<TextTypeFX> allTypers = [];
    bool amILast = true;

    public bool isFinished { get; private set; }

    protected override void OnCreate()
    {
        text = Require<Label>();
        fullString = text.Text;
        text.Text = Cursor;
        characterCounter = 0;
        allTypers = Scenes.FindAll<TextTypeFX>();
        amILast = !allTypers.Any(ComesBefore);
    }

    protected override void OnUpdate()
    {
        if (allTypers.Any(typer => ComesBefore(typer) && !typer.IsDestroyed && !typer.isFinished))
            return;

        timer += Time.Delta;
        if (characterCounter >= fullString.Length)
        {
            isFinished = true;
            text.Text = amILast || timer % 1 > BlinkShown ? fullString : fullString + Cursor;
            return;
        }

        isFinished = false;
        if (timer > LetterSeconds)
        {
            characterCounter++;
            text.Text = fullString[..characterCounter] + Cursor;
            timer = 0;
            if (typeSound is not null)
                AudioManager.Instance.GetAndPlaySFX(typeSound);
        }
    }

    bool ComesBefore(TextTypeFX other) => string.CompareOrdinal(other.Node.Name, Node.Name) < 0;
}
