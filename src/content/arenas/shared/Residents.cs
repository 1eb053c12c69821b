/*
 * Builds the roadside props once, as static fields, by handing OnPlinth a builder from Inhabitants
 * and a plinth colour.
 */
namespace Vantor.Content;

/// <summary>The inhabitants who watch from beside the road, each on a small plinth.</summary>
public static class Residents
{
    const float PlinthHeight = 0.2f;

    public static readonly Prop SentryBox = OnPlinth(Inhabitants.Sentry, Trimmings.Cream);
    public static readonly Prop BalloonSeller = OnPlinth(Inhabitants.BalloonSeller, 0xffb0d8);
    public static readonly Prop FallingBlocks = OnPlinth(Inhabitants.FallingBlocks, Trimmings.Ink);

    /// <summary>
    /// The unit-high cylinder is centred at -0.3, so its top comes to 0.2, where Stand sets the
    /// resident. The prop is named after the builder's method, so pass a named method, not a
    /// lambda.
    /// </summary>
    static Prop OnPlinth(Func<Node> resident, Color color) =>
        Prop.Of(Cylinder(1.1f, 1, round: 0.08f).At(0, PlinthHeight - 0.5f, 0).Paint(color), resident.Method.Name)
            .With(() =>
                new Node("Stand")
                {
                    LocalPosition = V(0, PlinthHeight, 0),
                    LocalRotation = Quaternion.Euler(0, 180, 0),
                }.With(resident())
            );
}
