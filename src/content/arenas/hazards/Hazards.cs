using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>The set pieces that reach across the whole road. Each is laid along +z from its origin, within 46 units.</summary>
public static partial class Hazards
{
    const float RoadWidth = 8;

    /// <summary>Wider and higher than any runner can get round.</summary>
    const float ZoneSpan = 16;
    const float PadStart = 15;
    const float PadLength = 13;
    const float PadMiddle = PadStart + PadLength / 2;

    static readonly Material Outlined = new() { outlined = true };

    static float LaneX(int lane) => (lane - 1.5f) * RoadWidth / SplineBase.Lanes;

    static Node Across(string name, float from, float length, Component action)
    {
        Node zone = Pads.Zone(name, V(ZoneSpan, ZoneSpan, length), action);
        zone.LocalPosition = V(0, 0, from + length / 2);
        return zone;
    }

    /// <summary>Covers all the way to the end of a pad, so that its effect plays for as long as the player struggles.</summary>
    static Node Notice(HazardKind hazard, SoundClip sound, ParticleEmitter? effect = null) =>
        Across(
            "Notice",
            0,
            PadStart + PadLength,
            new AttackNotice
            {
                hazard = hazard,
                sound = sound,
                noticeParticles = effect,
            }
        );

    static ParticleEmitter Warning(Vector3 position, ParticleStyle style)
    {
        ParticleEmitter emitter = Bursts.Emitter("Warning", position, style);
        emitter.looping = true;
        return emitter;
    }

    static Node Showing(Mesh mesh, Vector3 position = default, Material? material = null) =>
        new Node(mesh.Name) { LocalPosition = position }.With(new MeshRenderer { mesh = mesh, material = material });

    /// <summary>A board on each kerb that says what lies ahead.</summary>
    static Shape Signs(string text, Color color) =>
        (Post(0.09f, 2.2f, Steel).At(0, 0, 0.25f) + Signboard(text, 0.9f, color, Cream).At(0, 2.4f, 0)).Spread(
            2,
            V(12.4f, 0, 0)
        );
}
