/*
 * Gives the race code a character's effects, the cameras, the start and finish animations, the
 * outro and the ship to call, with no effect on the game. Every method body is empty, and every
 * static instance property returns null. Calls through those properties therefore need a null
 * check or the ?. operator, and nothing may wait for a result from them.
 */
namespace Vantor.Game;

// TODO(cast): delete each of these as the real one lands.
public sealed class CharacterInfo : Component
{
    /// <summary>
    /// The three emitters are null until something assigns them, so code that plays one must check
    /// it first.
    /// </summary>
    public ParticleEmitter? particleSystemSpeed;
    public ParticleEmitter? particleSystemSlide;
    public ParticleEmitter? particleSystemLand;

    public void showStunnedStars(bool show) { }

    public void SetDissolve(float solid) { }

    public void ApplyEffect(string materialName, string ignoreTag) { }

    public void DoTeleportEffectIn(int lobbyId, RunnerController controller, bool isAI) { }

    public void DoTeleportEffect(
        float time,
        int place,
        bool isPlayer,
        int lobbyId,
        bool isLocal,
        int trophies,
        RunnerController controller,
        bool isAI
    ) { }
}

public sealed class CameraControl : Component
{
    /// <summary>
    /// Null on every read, so a call written with ?. is skipped whole, its arguments not even
    /// evaluated.
    /// </summary>
    public static CameraControl? Instance => null;

    public void SetCameraPos(Node runner) { }

    public void MoveCamera(Vector3 target, int priority) { }

    public void MoveCameraToDefault() { }
}

public sealed class StartLineAnimator : Component
{
    public static StartLineAnimator? instance => null;

    public void TriggerStartCameraAnimation() { }
}

public sealed class FinishLineAnimator : Component
{
    public static FinishLineAnimator? instance => null;

    public void TriggerEndAnimation() { }

    public void TriggerEndAnimation2() { }
}

public sealed class OutroController : Component
{
    public static OutroController? instance => null;

    public void StartOutro() { }
}

public sealed class BlixoShip : Component
{
    public static BlixoShip? Instance => null;

    public void TeleporterActivate() { }
}
