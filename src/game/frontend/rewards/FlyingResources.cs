namespace Vantor.Game;

/// <summary>Credits coins, pies and experience, and sends a burst of them flying to their counter.</summary>
public sealed class FlyingResources : Component
{
    const int MostSprites = 10;

    public Flight coins = new();
    public Flight pies = new();
    public Flight stars = new();

    public static FlyingResources Instance { get; private set; } = null!;

    /// <summary>Whether some coin, pie or star is still on its way to its counter.</summary>
    public bool IsFlying => ((Flight[])[coins, pies, stars]).Any(flight => flight.IsFlying);

    /// <param name="startPos">Measured from the middle of the stage.</param>
    public void AnimateCoins(int num, Vector2 startPos = default)
    {
        Backend.AwardCoins(num);
        Launch(coins, num, startPos);
    }

    public void AnimatePies(int num, Vector2 startPos = default)
    {
        Backend.AwardPremiumCurrency(num);
        Launch(pies, num, startPos);
    }

    public void AnimateStars(int num, Vector2 startPos = default)
    {
        Backend.AwardStarExperience(num);
        Launch(stars, num, startPos);
    }

    protected override void OnCreate() => Instance = this;

    static void Launch(Flight flight, int amount, Vector2 start)
    {
        start += flight.offset;
        Node pool = flight.template.Node.Parent!;
        for (int i = 0; i < Math.Min(amount, MostSprites); i++)
        {
            ExperiencePointStar sprite =
                pool.Children.FirstOrDefault(child => !child.Active)?.Get<ExperiencePointStar>()
                ?? flight.template.Copy(pool);
            sprite.Launch(start, flight.target);
        }
        flight.number.Show(amount, start);
    }

    /// <summary>
    /// How one kind of reward flies. Idle sprites wait, switched off, beside the template, which flies first.
    /// </summary>
    public sealed class Flight
    {
        public ExperiencePointStar template = null!;
        public ExperiencePointStarText number = null!;
        public Element target = null!;

        /// <summary>Keeps kinds that are paid together apart.</summary>
        public Vector2 offset;

        internal bool IsFlying => template.Node.Parent!.Children.Any(child => child.Active);
    }
}
