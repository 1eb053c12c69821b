namespace Vantor.Game;

/// <summary>The effects and materials of a character's model.</summary>
public sealed partial class CharacterInfo : Component
{
    public ParticleEmitter? particleSystemSpeed;
    public ParticleEmitter? particleSystemLand;
    public ParticleEmitter? particleSystemSlide;
    public ParticleEmitter? teleportParticleSystem;

    /// <summary>The parts that dissolve, each in whatever material it wears at the time.</summary>
    public MeshRenderer[] rendererForDissappear = [];
    public Node? stunnedStars;
    public CharacterStature stature;

    /// <summary>What statuses and items can dress the model in, by name.</summary>
    public List<Material> effectMaterials = [];
    public Node? shadowProjector;
    public SoundClip? beamInSound;
    public SoundClip? beamOutSound;

    public void showStunnedStars(bool show) => stunnedStars?.Active = show;

    /// <summary>
    /// From 0 for gone to 1 for solid. A dissolved part is not drawn, so the renderers are left as they are: a rider
    /// that a closed vehicle hides stays hidden through a blink.
    /// </summary>
    public void SetDissolve(float solidity)
    {
        foreach (MeshRenderer part in rendererForDissappear)
            part.OwnMaterial.dissolve = solidity;
        shadowProjector?.Active = solidity > 0;
    }

    /// <summary>Dresses the body, but not what it carries, in the first effect material whose name has that word.</summary>
    public void ApplyEffect(string materialName, string ignoretag)
    {
        if (
            effectMaterials.Find(effect => effect.Name.Contains(materialName, StringComparison.OrdinalIgnoreCase))
            is not { } found
        )
            return;

        foreach (MeshRenderer part in Node.GetAllInChildren<MeshRenderer>())
        {
            if (part.Node.Layer != Layers.Character || part.Node.Tag == ignoretag || part.Node.Tag == Tags.Equipment)
                continue;
            float solidity = part.OwnMaterial.dissolve;
            part.material = found;
            part.OwnMaterial.dissolve = solidity;
        }
    }

    protected override void OnCreate()
    {
        showStunnedStars(false);
        characterToTaunt = NobodyYet;
        if (Node.Parent?.Get<RunnerController>() is { } runner)
            awaitingBeam = Run(StayUnseen(runner));
    }
}
