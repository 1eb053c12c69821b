namespace Vantor.Content;

public enum StretchKind
{
    Road,

    /// <summary>Two roads of two lanes each, with an island between them.</summary>
    Fork,

    /// <summary>Only the two middle lanes.</summary>
    Narrows,
}

/// <summary>A part of a level that is one spline, or two at a fork. It has one segment for each of its rows.</summary>
public sealed record Stretch(StretchKind Kind, District District, string[] Rows, Leg[] Legs)
{
    /// <summary>The level, straight segments that a set piece adds after the rows.</summary>
    const int SetPieceSegments = 3;

    public Prop[] Landmarks { get; init; } = [];
    public SetPiece? SetPiece { get; init; }

    /// <summary>Its own rows, and then those that belong to its set piece.</summary>
    public IEnumerable<string> AllRows => Rows.Concat(SetPiece?.Rows ?? []);

    public int Segments => Rows.Length + (SetPiece is null ? 0 : SetPieceSegments);

    /// <summary>How far the road has turned and climbed, some segments into the stretch.</summary>
    public (float Turn, float Height) ShapeAt(float segments)
    {
        (float turn, float height) = (0, 0);
        for (int i = 0; i < Legs.Length; i++)
        {
            float share = segments / Rows.Length * Legs.Length - i;
            turn += Legs[i].TurnAt(share);
            height += Legs[i].HeightAt(share);
        }
        return (turn, height);
    }
}

/// <summary>A hazard across the whole road, laid along +z from its origin, and the scenery that stands over it.</summary>
public sealed record SetPiece(Func<Node> Build, Prop? Dressing = null, params string[] Rows);
