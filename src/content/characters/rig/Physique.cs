/*
 * Holds six body measurements and derives from them the eggs, centres and limb vectors that Rig
 * turns into joint positions and Figure dresses with shapes. Derived values are worked out anew on
 * each read, so a copy with changed measurements stays consistent. Leg must exceed
 * Rig.AnkleHeight, or HalfLeg would point up.
 */
namespace Vantor.Content;

/// <summary>The measurements that the rig is fitted to. Widths and depths count from the middle.</summary>
public sealed record Physique(float Leg, float Torso, float Head, float Shoulder, float Depth, float Arm)
{
    public Egg Skull => new(V(1.08f, 0.95f, 0.98f) * Head, Taper: 0.06f);
    /// <summary>
    /// The extra 0.1 makes the trunk overlap its neighbours: about TrunkCentre it reaches from 0.14
    /// below the hips to 0.06 above the neck.
    /// </summary>
    public Egg Trunk => new(V(Shoulder * 1.06f, Torso / 2 + 0.1f, Depth), Taper: 0.12f);

    public Vector3 TrunkCentre => V(0, Leg + Torso / 2 - 0.04f, 0);
    /// <summary>
    /// The factor 0.76 is less than the skull's half height of 0.95, so the head sinks into the
    /// trunk: a Head of 0.40 lifts the centre 0.304 above the neck joint and leaves the chin 0.076
    /// below it.
    /// </summary>
    public Vector3 SkullCentre => V(0, Leg + Torso + Head * 0.76f, 0.03f);

    /// <summary>From the right shoulder to the elbow, and again from there to the wrist.</summary>
    public Vector3 HalfArm => V(0.42f, -1, 0).Normalized * Arm / 2;

    /// <summary>From a hip to the knee, and again from there to the ankle.</summary>
    public Vector3 HalfLeg => Vector3.Down * (Leg - Rig.AnkleHeight) / 2;

    /// <summary>
    /// Normal has no arm of its own and takes the last one, as does any stature without its own
    /// measurements.
    /// </summary>
    public static Physique Of(CharacterStature stature) =>
        stature switch
        {
            CharacterStature.Small => new(
                Leg: 0.44f,
                Torso: 0.56f,
                Head: 0.40f,
                Shoulder: 0.31f,
                Depth: 0.30f,
                Arm: 0.38f
            ),
            CharacterStature.Big => new(
                Leg: 0.60f,
                Torso: 0.84f,
                Head: 0.38f,
                Shoulder: 0.47f,
                Depth: 0.42f,
                Arm: 0.56f
            ),
            CharacterStature.Quavlo => new(
                Leg: 0.74f,
                Torso: 0.62f,
                Head: 0.36f,
                Shoulder: 0.24f,
                Depth: 0.21f,
                Arm: 0.54f
            ),
            CharacterStature.Santa => new(
                Leg: 0.56f,
                Torso: 0.86f,
                Head: 0.39f,
                Shoulder: 0.49f,
                Depth: 0.47f,
                Arm: 0.54f
            ),
            CharacterStature.Corvell => new(
                Leg: 0.92f,
                Torso: 0.66f,
                Head: 0.31f,
                Shoulder: 0.34f,
                Depth: 0.24f,
                Arm: 0.66f
            ),
            CharacterStature.Brannock => new(
                Leg: 0.52f,
                Torso: 0.72f,
                Head: 0.36f,
                Shoulder: 0.36f,
                Depth: 0.31f,
                Arm: 0.46f
            ),
            _ => new(Leg: 0.66f, Torso: 0.56f, Head: 0.40f, Shoulder: 0.26f, Depth: 0.23f, Arm: 0.46f),
        };
}
