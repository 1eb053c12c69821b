namespace Vantor.Game;

/// <summary>The numbers that tune a runner. As an item's added stats they are factors and bonuses around <see cref="Base"/>.</summary>
public struct CharacterStats(
    float minSpeed,
    float acceleration,
    float maxSpeed,
    float collisionTenacity,
    float bulletTenacity,
    float jumpForce,
    float jumpHangTime,
    float jumpDeceleration,
    float boostFillRate
)
{
    public float minSpeed = minSpeed;
    public float acceleration = acceleration;
    public float maxSpeed = maxSpeed;

    /// <summary>Shortens a stumble.</summary>
    public float collisionTenacity = collisionTenacity;

    /// <summary>Shortens what a projectile does to the runner.</summary>
    public float bulletTenacity = bulletTenacity;
    public float jumpForce = jumpForce;

    /// <summary>Extra time at the top of a jump, and the length of a slide.</summary>
    public float jumpHangTime = jumpHangTime;
    public float jumpDeceleration = jumpDeceleration;
    public float boostFillRate = boostFillRate;

    /// <summary>The modifier that changes nothing.</summary>
    public static CharacterStats Base => new(1, 1, 1, 0, 0, 1, 0, 1, 1);

    public readonly float Tenacity => collisionTenacity + bulletTenacity;

    /// <summary>Only the three speeds add up; the rest of the result is zero.</summary>
    public static CharacterStats operator +(CharacterStats a, CharacterStats b) =>
        Speeds(a.minSpeed + b.minSpeed, a.acceleration + b.acceleration, a.maxSpeed + b.maxSpeed);

    public static CharacterStats operator -(CharacterStats a, CharacterStats b) =>
        Speeds(a.minSpeed - b.minSpeed, a.acceleration - b.acceleration, a.maxSpeed - b.maxSpeed);

    static CharacterStats Speeds(float min, float acceleration, float max) =>
        new(min, acceleration, max, 0, 0, 0, 0, 0, 0);
}
