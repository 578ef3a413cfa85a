namespace Kelvra.Engine.Rendering;

/// <summary>A level's sky and air.</summary>
public sealed class Scenery
{
    public Sky Sky { get; } = new();

    /// <summary>Metres at which things begin to fade into the horizon's colour.</summary>
    public float FogStart { get; set; } = 120;

    public float FogEnd { get; set; } = 900;

    /// <summary>A room whose lamps are always on: a view from within is as bright by night as by day.</summary>
    public Bounds? LitRoom { get; set; }
}

public sealed class Sky
{
    public Color DayZenith { get; set; } = Color.Hex(0x3F86DC);
    public Color DayHorizon { get; set; } = Color.Hex(0xC9E2F2);
    public Color NightZenith { get; set; } = Color.Hex(0x0A1030);
    public Color NightHorizon { get; set; } = Color.Hex(0x2C3A66);

    /// <summary>0 by day, 1 by night.</summary>
    public float Blend { get; set; }
}
