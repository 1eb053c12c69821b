/*
 * Builds the layer of rewards that fly to the top bar and the sparkles that trail the pointer.
 * Build calls Kind once for each reward, and Kind fills in the Flight object that FlyingResources
 * already holds.
 */
namespace Vantor.Content;

/// <summary>What flies over the menu: rewards on their way to the top bar, and the pointer's sparkles.</summary>
static class RewardFlights
{
    const int Sparkles = 6;

    public static Node Build(FlyingResources flights) =>
        Layer(
                Kind(flights.coins, "coin", Sfx.Coin, x: 0),
                Kind(flights.pies, "pie", Sfx.Gem, x: 190),
                Kind(flights.stars, "experience", Sfx.Experience, x: -190)
            )
            .With(flights);

    public static Node PointerTrail()
    {
        // Sizes fall from 40 to 15 in steps of 5, so a ninth sparkle would have no size left.
        Node[] sparkles = Many(
            Sparkles,
            i => Icon("sparkle", 40 - 5 * i).Tinted(Theme.Gold.Lighter(0.6f)).Moving(MotionKind.Spin, 0, 1 + i)
        );
        var trail = new InputTrail { sparkles = [.. sparkles.Select(sparkle => sparkle.Require<Element>())] };
        return Layer(sparkles).Fading(shown: false).As(out trail.group).With(trail).Named("Trail");
    }

    static Node Kind(FlyingResources.Flight flight, string icon, SoundClip landing, float x)
    {
        flight.offset = new Vector2(x, 0);
        // The second As reaches through flight.number, which the first one has just set, so they
        // cannot be swapped.
        Node number = Title("0", 72)
            .With(new ExperiencePointStarText())
            .As(out flight.number)
            .As(out flight.number.text);
        Node sprite = Icon(icon, 52).With(new ExperiencePointStar { landingSound = landing }).As(out flight.template);
        return Layer(Layer(sprite.Hidden()), number.Hidden()).Named($"Flying {icon}");
    }
}
