#ifdef LAMPS
// Of the picture's lamps, those that reach what is drawn.
uniform int lampsHere[8];
uniform int lampsHereCount;

// The lamps that light the picture after dark. They shine down and out, never up, and fade out at their reach.
// Returns the light that they give a surface; what shines also gets their glints, already weighed by its gloss.
vec3 lamplight(vec3 at, vec3 n, vec3 toEye, float gloss, inout vec3 glints)
{
    vec3 light = vec3(0);
    for (int k = 0; k < lampsHereCount; k++)
    {
        int i = lampsHere[k];
        vec3 toLamp = lampPlaces[i].xyz - at;
        float distanceSquared = dot(toLamp, toLamp);
        float fade = max(1.0 - distanceSquared * lampPlaces[i].w, 0.0);
        vec3 l = toLamp * inversesqrt(distanceSquared + 0.0001);
        vec3 reaching = lampColors[i].rgb * (fade * fade * clamp(l.y * 3.0 + 1.0, 0.0, 1.0));
        light += reaching * clamp(dot(n, l) * 0.85 + 0.15, 0.0, 1.0);
#ifdef GLOSSY
        float glint = max(1.0 - (1.0 - dot(n, normalize(toEye + l))) * (6.0 + gloss * gloss * 60.0), 0.0);
        glints += reaching * (glint * glint * glint);
#endif
    }
    return light;
}
#endif
