namespace Kelvra.Desktop.Graphics;

/// <summary>Chooses the lamps that light a picture: the few nearest to what is looked at, among those in sight.</summary>
internal sealed class Lamps
{
    /// <summary>As many as the shaders have room for.</summary>
    public const int MostInSight = 8;

    // What the camera looks at lies about this far ahead of it.
    private const float LookAhead = 12;

    // The farthest of the chosen fades out as the next one comes as near, so that none of them blinks on or off.
    private const float Handover = 0.75f;

    private readonly (float Distance, PointLight Light)[] nearest = new (float, PointLight)[MostInSight + 1];

    public void Choose(World world, in Viewpoint viewpoint, ref FrameUniforms frame)
    {
        frame.LampCount = 0;
        if (frame.Night <= 0) return;

        var frustum = new Frustum(viewpoint.ToClip);
        Vector3 lookedAt = viewpoint.Eye + viewpoint.Forward * LookAhead;
        int count = 0;
        foreach (PointLight light in world.All<PointLight>())
        {
            Vector3 place = light.Node.Position;
            if (!light.IsActive || !frustum.Shows(new Bounds(place, place).Grown(light.Reach))) continue;
            count = Insert((Vector3.Distance(place, lookedAt) / light.Reach, light), count);
        }

        float farthest = count > MostInSight ? nearest[MostInSight].Distance : float.MaxValue;
        int shown = Math.Min(count, MostInSight);
        for (int i = 0; i < shown; i++)
        {
            (float distance, PointLight light) = nearest[i];
            float share = frame.Night * SmoothStep(InverseLerp(farthest, farthest * Handover, distance));
            frame.LampPlaces[i] = new Vector4(light.Node.Position, 1 / (light.Reach * light.Reach));
            frame.LampColors[i] = new Vector4(light.Color * share, 0);
        }
        frame.LampCount = shown;
    }

    // Keeps the nearest, by how many reaches away they are, in order, and one more to know where to fade out.
    private int Insert((float Distance, PointLight Light) candidate, int count)
    {
        int at = Math.Min(count, MostInSight);
        if (count > MostInSight && candidate.Distance >= nearest[at].Distance) return count + 1;
        while (at > 0 && nearest[at - 1].Distance > candidate.Distance)
        {
            nearest[at] = nearest[at - 1];
            at--;
        }
        nearest[at] = candidate;
        return count + 1;
    }
}
