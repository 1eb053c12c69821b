namespace Vantor.Game;

/// <summary>The podium, and the camera that takes over when the local runner's race has ended.</summary>
public sealed class OutroController : Component
{
    const float CutDelay = 1;
    const float EffectGrowTime = 1.5f;
    const float EffectLife = 2.25f;

    /// <summary>Where places 1 to 4 stand.</summary>
    public Node[] podiumPositions = [];

    /// <summary>What celebrates places 1 to 3.</summary>
    public Node[] positionEffects = [];
    public Node stars = null!;

    /// <summary>Heard as the confetti starts over the player's place.</summary>
    public SoundClip? celebrationSound;
    public UIItem? emotes;

    Camera camera = null!;

    public static OutroController? instance { get; private set; }

    public void StartOutro()
    {
        RaceHUD.Instance?.HideAnimation();
        RunAfter(CutDelay, CutToPodium);
    }

    public void PutCharOnPodium(Node character, int position, bool isLocalPlayer)
    {
        character.SetParent(podiumPositions[position - 1], keepWorldPose: false);
        if (!isLocalPlayer || position > positionEffects.Length)
            return;

        Node effect = positionEffects[position - 1];
        stars.Active = effect.Active = true;
        AudioManager.Instance?.GetAndPlaySFX(celebrationSound);
        Tween.Scale(effect, Vector3.One, EffectGrowTime).Eased(Ease.OutBounce);
        effect.Destroy(EffectLife);
    }

    protected override void OnCreate()
    {
        instance = this;
        camera = Node.GetInChildren<Camera>()!;
        camera.Enabled = false;
    }

    void CutToPodium()
    {
        emotes?.FadeCanvasGroup(UIFade.In, immediate: false, disable: false);
        Camera.Main?.Enabled = false;
        camera.Enabled = true;
    }
}
