namespace Vantor.Game;

// What every peer must see of the statuses that the owner applies.
public abstract partial class RunnerController
{
    const float BlinkPeriod = 0.3f;
    const float LongestBlink = 10;
    const float RescaleTime = 1;
    const float SmallestScale = 0.1f;
    const float EmoteHeight = 3.4f;
    const float EmoteScale = 0.3f;

    Routine? blinking;
    Routine? rescaling;

    /// <summary>On the owner: how many disguises the runner wears, which most shots then pass by.</summary>
    public int Disguises { get; set; }

    /// <summary>On the owner: the material of the hologram that stands in for the runner, while one does.</summary>
    public string? HologramMaterial { get; set; }

    bool IsKnockedDown => stun?.Enabled == true || bazookaHit?.Enabled == true || recovery?.Enabled == true;

    /// <summary>
    /// On the owner: tags the runner, here at once and on the other peers, as what it goes through calls for. A
    /// knock-down and a disguise each outlast the other, so whichever ends first leaves the other's tag.
    /// </summary>
    public void SettleTag()
    {
        string tag =
            IsKnockedDown ? Tags.Recovering
            : Disguises > 0 ? Tags.Stealthed
            : Tags.Player;
        Node.Tag = tag;
        CallCmdChangeTag(tag);
    }

    /// <summary>
    /// On the owner: dresses the model on every peer in the effect of what it goes through, ice over a hologram over
    /// the flush of heat, so that one ending shows the next that still lasts, and its own look once none does.
    /// </summary>
    public void SettleEffectMaterial()
    {
        (string material, string ignoretag) =
            freeze?.Enabled == true ? (EffectMaterials.Freeze, "")
            : HologramMaterial is { } hologram ? (hologram, Tags.IgnoreHolo)
            : exhaust?.Enabled == true ? (EffectMaterials.Exhausted, "")
            : (EffectMaterials.Original, "");
        CallCmdApplyEffectMaterial(material, ignoretag);
    }

    public void SetRenderer(bool enabled) => charInfo?.SetDissolve(enabled ? 1 : 0);

    /// <summary>Shows or hides the runner as a recovery does at this many seconds.</summary>
    public void ShowBlink(float time) => SetRenderer(time % BlinkPeriod >= BlinkPeriod / 2);

    public void NetworkDestroyBlock(int lane, int index) => CallCmdNetworkDestroyBlock(lane, index);

    /// <summary>Shows a block's damage here at once, and on the other peers.</summary>
    public void NetworkCrackBlock(int lane, int index, int stage)
    {
        MineHere?.Crack(lane, index, stage);
        CallCmdCrackBlock(lane, index, stage);
    }

    void RpcChangeTag(string tag)
    {
        if (Tags.IsRunner(tag))
            Node.Tag = tag;
    }

    void RpcApplyEffectmaterial(string materialName, string ignoretag) =>
        charInfo?.ApplyEffect(materialName, ignoretag);

    void RpcRecieveEmote(int emoteID)
    {
        if (avatarModel is null || ResourcesManager.Instance.Emotes.ElementAtOrDefault(emoteID) is not { } template)
            return;

        Node emote = template.Copy(avatarModel);
        (emote.LocalPosition, emote.LocalScale) = (Vector3.Up * EmoteHeight, new Vector3(EmoteScale));
    }

    void RpcReScale(Vector3 target)
    {
        if (!target.AllFinite)
            return;

        rescaling?.Stop();
        rescaling = Run(Blend.Scale(Node, Vector3.Clamp(target, new Vector3(SmallestScale), Vector3.One), RescaleTime));
    }

    void RpcRecover(float time)
    {
        if (IsOwned || time is not (> 0 and <= LongestBlink))
            return;

        blinking?.Stop();
        blinking = Run(Blink(time));
    }

    Steps Blink(float time)
    {
        yield return Wait.For(Blend.Over(time, progress => ShowBlink(progress * time)));
        SetRenderer(true);
    }

    void RpcServerForceToLane(float lane)
    {
        strafe?.ChangeToAnyLane(lane);
        Trap?.ShowClosing((int)lane);
    }

    void RpcNetworkDestroy(int lane, int index) => MineHere?.Break(lane, index);

    /// <summary>The mine that the runner stands in, as this peer shows it; none in a level without one.</summary>
    MiningPad? MineHere => GameController.Instance?.MineNearest(Node.Position);
}
