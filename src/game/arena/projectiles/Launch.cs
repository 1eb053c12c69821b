namespace Vantor.Game;

/// <summary>Whom a homing shot is after, and how it sets off.</summary>
public readonly record struct Launch(NetworkIdentity? Target, Vector3 From, Vector3 Direction)
{
    public bool IsFinite => From.AllFinite && Direction.AllFinite;
}
