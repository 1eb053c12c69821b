namespace Vantor.Content;

/// <summary>A kind of neighbourhood: the rules that dress a stretch of road. Earlier rules get their room first.</summary>
public sealed record District(params Dressing[] Rules);

/// <summary>Places props between two distances along the road.</summary>
public delegate void Dressing(Dresser dresser, float from, float to);

public static class Dressings
{
    /// <summary>Side by side along both kerbs, facing the road, their fronts a gap away from it.</summary>
    public static Dressing Lined(float gap, float every, params Prop[] props) =>
        OnBothSides(
            every,
            (dresser, distance, side) => dresser.Beside(dresser.Pick(props), distance, side, gap, yaw: 90)
        );

    /// <summary>At even steps along both kerbs, turned toward the oncoming runners.</summary>
    public static Dressing Posted(float gap, float every, params Prop[] props) =>
        OnBothSides(
            every,
            (dresser, distance, side) =>
                dresser.Beside(dresser.Pick(props), distance + side * every / 4, side, gap, yaw: 20)
        );

    /// <summary>Here and there between two gaps, in varying sizes, more or less facing the runners.</summary>
    public static Dressing Strewn(float near, float far, float every, params Prop[] props) =>
        OnBothSides(
            every,
            (dresser, distance, side) =>
                dresser.Beside(
                    dresser.Pick(props),
                    distance + dresser.Between(-every, every) / 2,
                    side,
                    dresser.Between(near, far),
                    yaw: dresser.Between(0, 55),
                    scale: dresser.Between(0.8f, 1.25f)
                )
        );

    /// <summary>High in the air on both sides, where it takes no room from anything.</summary>
    public static Dressing Aloft(float near, float far, float every, params Prop[] props) =>
        OnBothSides(
            every,
            (dresser, distance, side) =>
                dresser.Floating(
                    dresser.Pick(props),
                    distance + dresser.Between(-every, every) / 2,
                    V(side * dresser.Between(near, far), dresser.Between(7, 12) + near / 4, 0)
                )
        );

    /// <summary>Astride the road, wherever it is in one piece.</summary>
    public static Dressing Overhead(float every, params Prop[] props) =>
        Every(every, (dresser, distance) => dresser.Astride(dresser.Pick(props), distance));

    /// <summary>Flat on the road, in any lane.</summary>
    public static Dressing Underfoot(float every, params Prop[] props) =>
        Every(
            every,
            (dresser, distance) => dresser.OnRoad(dresser.Pick(props), distance + dresser.Between(0, every / 2))
        );

    /// <summary>Painted right across the road, wherever it has its usual width.</summary>
    public static Dressing Across(float every, params Prop[] props) =>
        Every(every, (dresser, distance) => dresser.AcrossRoad(dresser.Pick(props), distance));

    /// <summary>A rule kept to the left (-1) or the right (1) of the road.</summary>
    public static Dressing OneSided(int side, Dressing rule) =>
        (dresser, from, to) => dresser.KeepTo(side, () => rule(dresser, from, to));

    static Dressing OnBothSides(float every, Action<Dresser, float, int> place) =>
        Every(
            every,
            (dresser, distance) =>
            {
                foreach (int side in dresser.Sides)
                    place(dresser, distance, side);
            }
        );

    static Dressing Every(float step, Action<Dresser, float> place) =>
        (dresser, from, to) =>
        {
            for (int i = Mathx.CeilToInt(from / step); i * step < to; i++)
                place(dresser, i * step);
        };
}
