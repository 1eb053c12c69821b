namespace Vantor.Game;

public static class Effects
{
    /// <summary>Plays a copy of a particle effect, with its sound, and removes it after its duration.</summary>
    public static void Show(Node? template, Vector3 position, SoundClip? sound = null)
    {
        if (template?.Copy(position, Quaternion.Identity) is not { } effect)
            return;

        AudioManager.Instance.GetAndPlaySFX(sound, effect);
        effect.Destroy(effect.Require<ParticleEmitter>().duration);
    }
}
