namespace Brightleaf.Game.Game.Utils;

/// <summary>How offset polygon corners are joined when shapes are built from tiles.</summary>
public enum PolygonJoinType
{
    Square,
    Round,
    Miter,
}

/// <summary>How the ends of offset outlines are closed when shapes are built from tiles.</summary>
public enum PolygonEndType
{
    ClosedPolygon,
    ClosedLine,
    OpenButt,
    OpenSquare,
    OpenRound,
}
