using Kelvra.Engine.Audio;

namespace Kelvra.Game;

/// <summary>What the board sounds like on one kind of ground.</summary>
public sealed class TerrainProfile
{
    public required string name;

    /// <summary>A material with one of these in its name, in any letter case, is this kind of ground.</summary>
    public required string[] materialKeywords;

    public AudioClip? rollSound, grindSound, slideSound;
    public AudioClip[] landSound = [];
}
