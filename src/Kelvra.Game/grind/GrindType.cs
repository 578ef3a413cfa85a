namespace Kelvra.Game;

/// <summary>Which part of the board is on the rail. Rear and front are the rig's, however the board is turned under it.</summary>
public enum GrindType
{
    None = 0,

    /// <summary>The rear truck along the rail, or the board's rear end across it.</summary>
    Rear = 1,

    /// <summary>The front truck along the rail, or the board's front end across it.</summary>
    Front = 2,

    BoardSlide = 3,
}
