/*
 * Builds the finish line's confetti guns, confetti rain and balloons. Make creates the effects
 * switched off, hands them to a FinishLineAnimator and attaches the same nodes as children. Cannon
 * and balloon meshes are built once, in static fields.
 */
using static Vantor.Content.Features;

namespace Vantor.Content;

/// <summary>What goes off as the runners come home.</summary>
public static class FinishLine
{
    const float Kerb = 4.7f;

    /// <summary>
    /// Leans inward from the positive x side, where Cannons is modelled before mirroring. It must
    /// be set before Cannons, which reads it.
    /// </summary>
    static readonly Vector3 Aim = V(-0.5f, 1, -0.15f).Normalized;
    static readonly Mesh Bunch = Festivities.Balloons(6, length: 2).Scale(1.2f).ToMesh("Finish balloons");

    static readonly Mesh Cannons = Group(
            Lathe((0, 0), (0.32f, 0), (0.28f, 1), (0.46f, 1.45f), (0, 1.2f))
                .Stripes(Vector3.Up, 0.3f, 0xff4060, Cream)
                .Toward(Aim)
                .At(0, 0.4f, 0),
            Dome(0.55f).Paint(Gold)
        )
        .At(Kerb, 0, 2)
        .Mirrored()
        .ToMesh("Confetti guns");

    public static Node Make()
    {
        var line = new FinishLineAnimator
        {
            particleSystem1 = Festivities.Waiting(
                "Confetti rain",
                V(0, 7, -1),
                Festivities.Confetti with
                {
                    area = V(5, 0, 3),
                    rate = 80,
                },
                seconds: 8
            ),
            particleGun1 = Gun(side: -1),
            particleGun2 = Gun(side: 1),
            balloon1 = Balloons(side: -1),
            balloon2 = Balloons(side: 1),
            cheerFinish1 = Sfx.Cheer,
            fanfare = Sfx.Fanfare,
        };
        // The animator's references and the children must be the same nodes, or it would drive
        // effects outside the scene.
        return new Node("Finish line")
            .With(line, new MeshRenderer { mesh = Cannons })
            .With(line.particleSystem1, line.particleGun1, line.particleGun2, line.balloon1, line.balloon2);
    }

    static Node Gun(int side)
    {
        // Flips x alone, so side -1 gives the blast the same reflection as the mirrored barrel.
        Vector3 mirror = V(side, 1, 1);
        ParticleStyle blast = Festivities.Confetti with
        {
            burst = 90,
            rate = 70,
            direction = Aim * mirror,
            spread = 20,
            speed = 10,
        };
        // Starts 1.4 along a barrel 1.45 long, just inside the mouth: roughly (4.08, 1.64, 1.81)
        // for side 1.
        return Festivities.Waiting("Confetti gun", (V(Kerb, 0.4f, 2) + Aim * 1.4f) * mirror, blast, seconds: 1.5f);
    }

    /// <summary>
    /// Both bunches draw the one Bunch mesh and start switched off, 3 units below the line.
    /// </summary>
    static Node Balloons(int side) =>
        new Node("Balloons") { Active = false, LocalPosition = V(side * Kerb, -3, -1.5f) }.With(
            new MeshRenderer { mesh = Bunch },
            new BalloonMover()
        );
}
