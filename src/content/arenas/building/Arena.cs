namespace Vantor.Content;

/// <summary>What the levels of an arena have in common.</summary>
public sealed class Arena
{
    public required int Number { get; init; }

    /// <summary>The distance from one row of obstacles to the next; less is harder.</summary>
    public required float RowSpacing { get; init; }

    public required Paving Paving { get; init; }
    public required Ground Ground { get; init; }
    public required Legend Legend { get; init; }

    /// <summary>The gantries and stands of the start and the finish, in the arena's colours.</summary>
    public required Venue Venue { get; init; }

    /// <summary>Low things for the island of a fork.</summary>
    public required Prop[] Island { get; init; }

    /// <summary>Marks the kerb where the road narrows.</summary>
    public required Prop Bollard { get; init; }

    /// <summary>What is in the air, such as falling snow.</summary>
    public Func<Node>? Weather { get; init; }

    public Level Level(int number, Sky sky, Paving? paving = null, Ground? ground = null) =>
        new(this, number, sky) { Paving = paving ?? Paving, Ground = ground ?? Ground };
}

/// <summary>What each mark in a level's rows puts on the road.</summary>
public sealed class Legend : Dictionary<char, Func<Node>>
{
    public static readonly Legend Everywhere = new()
    {
        ['*'] = () => Pickups.Create(),
        ['>'] = Pads.Speed,
        ['^'] = Pads.Jump,
        ['c'] = Pads.Crate,
        ['o'] = Inhabitants.Hotdog,
        ['g'] = Inhabitants.PacingGuard,
        ['G'] = Inhabitants.SwordGuard,
        ['k'] = Inhabitants.Cop,
        ['K'] = Inhabitants.HoverCop,
        ['p'] = Inhabitants.Pellomir,
        ['u'] = Inhabitants.Puddock,
        ['r'] = Inhabitants.PresentRobot,
        ['n'] = Inhabitants.Snowman,
        ['l'] = Inhabitants.LooMinion,
    };
}
