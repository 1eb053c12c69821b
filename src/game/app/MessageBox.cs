namespace Vantor.Game;

/// <summary>Shows short texts to the player one at a time, for the whole run.</summary>
public sealed class MessageBox : UIItem
{
    const float SecondsOnShow = 1.5f;

    public Label messageText = null!;

    /// <summary>The sound of an action that cannot be done.</summary>
    public SoundClip? refusalSound;

    readonly Queue<string> messageQueue = [];
    bool onShow;
    float dissappearTimer;

    public static MessageBox? Instance { get; private set; }

    public bool hasMessage => messageQueue.Count > 0;

    /// <summary>Queues the text under a key of the text table.</summary>
    public static void Say(string key) => Instance?.AddMessage(Texts.Get(key));

    /// <summary>Turns down what the player asked for, with the refusal's sound, and says why.</summary>
    public static void Refuse(string key)
    {
        AudioManager.Instance?.GetAndPlaySFX(Instance?.refusalSound);
        Say(key);
    }

    /// <summary>Queues a text, unless the same one is already waiting.</summary>
    public void AddMessage(string message)
    {
        if (!messageQueue.Contains(message))
            messageQueue.Enqueue(message);
        dissappearTimer = 0;
        Node.Active = true;
    }

    /// <summary>Moves on to the next text, or hides the box, at once even while it fades; also the confirm button's action.</summary>
    public void Show()
    {
        dissappearTimer = 0;
        onShow = messageQueue.TryDequeue(out string? message);
        if (onShow)
            messageText.Text = message!;
        RefadeCanvasGroup(onShow ? UIFade.In : UIFade.Out, disable: false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance.Exists())
        {
            Node.Destroy();
            return;
        }

        Instance = this;
        // A text shown while the game is stopped, as a lesson of the tutorial stops it, still goes in its time.
        fadesInRealTime = true;
        Node.KeepAcrossScenes();
        onFadeOutComplete.Add(HideIfIdle);
        FadeCanvasGroup(UIFade.Out, immediate: true, disable: false);
    }

    protected override void OnUpdate()
    {
        dissappearTimer += Time.UnscaledDelta;
        if (onShow ? dissappearTimer > SecondsOnShow : hasMessage)
            Show();
    }

    // A text that came during the fade keeps the box awake, so that it is shown next.
    void HideIfIdle() => Node.Active = hasMessage;
}
