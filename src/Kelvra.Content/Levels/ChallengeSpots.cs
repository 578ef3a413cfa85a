using Kelvra.Content.Screens;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>Challenge spots, marked by a star that floats above the skater's line.</summary>
public static class ChallengeSpots
{
    private const float MarkerHeight = 4.4f;
    private const int StarPoints = 5;

    private static readonly Mesh Star = BuildStar();

    /// <summary>Adds a spot at a world position: put it on the obstacle, since tricks count only within 4 m of it.</summary>
    public static Challenge AddChallenge(this Node level, Vector3 at, params ChallengeNum[] steps)
    {
        Node spot = level.CreateChild("Challenge");
        spot.Position = at;

        Node indicator = spot.CreateChild("Indicator", Vector3.Up * MarkerHeight);
        var material = new Material("Challenge marker") { Blending = Blending.Transparent, Unlit = true };
        indicator.CreateChild("Star").Add(new MeshRenderer { Mesh = Star, Materials = [material], CastsShadow = false });
        return spot.Add(new Challenge { challengeNum = steps, indicator = indicator, indicatorMaterial = material });
    }

    /// <summary>Faceted on both sides, its facets light and dark in turn so that it looks solid without being lit.</summary>
    private static Mesh BuildStar()
    {
        var builder = new MeshBuilder(new Material("Star"));
        Vector3 bulge = Vector3.Forward * 0.3f;
        for (int corner = 0; corner < 2 * StarPoints; corner++)
        {
            builder.Tint = Theme.Accent * (corner % 2 == 0 ? 1 : 0.72f);
            builder.Face(-bulge, Corner(corner), Corner(corner + 1));
            builder.Face(bulge, Corner(corner + 1), Corner(corner));
        }
        return builder.Build("Challenge star").Mesh;

        static Vector3 Corner(int index) =>
            Quaternion.Euler(0, 0, -180f / StarPoints * index) * Vector3.Up * (index % 2 == 0 ? 0.9f : 0.42f);
    }
}
