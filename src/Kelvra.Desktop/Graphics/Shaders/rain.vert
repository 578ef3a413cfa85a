// A raindrop is a thin streak of a few pixels: it is lit at its corners, as a level surface seen from above or from below
// would be, with the sun, the sky, the lamps and a wet sheen, but without soft shadows or puddles.
layout(location = 0) in vec3 position;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;

uniform sampler2DShadow stillShadow, movingShadow;

out vec2 vUv;
// Which side of a streak faces the eye is only known to its pixels.
out vec4 vFromAbove, vFromBelow;

// A map that wraps round keeps its corner at `shift`.
float unshadowed(sampler2DShadow map, mat4 toMap, float texel, vec2 shift)
{
    vec3 lift = vec3(0, sign(toLight.y), 0) + toLight * 0.5;
    vec3 at = (toMap * vec4(position + lift * texel, 1)).xyz;
    vec2 fromCentre = abs(at.xy - 0.5);
    return max(textureLod(map, at + vec3(shift, 0), 0.0), clamp(max(fromCentre.x, fromCentre.y) * 12.0 - 5.0, 0.0, 1.0));
}

vec4 lit(vec3 n, vec4 base, vec3 v, float distanceSquared, float shade, float clearOfMovers)
{
    float sunlit = clamp(dot(n, toLight), 0.0, 1.0) * shade;
    float openSky = 1.0 - 0.35 * (1.0 - clearOfMovers) * clamp(n.y * 2.0 - 1.0, 0.0, 1.0);
    float facing = abs(dot(n, v));
    float wet = wetness * clamp(n.y * 2.0 - 0.6, 0.0, 1.0), gloss = wet * 0.6;
    vec3 light = mix(groundLight, skyLight, n.y * 0.5 + 0.5) * openSky
        + directLight * sunlit + nearLight * (0.55 + facing) / (1.0 + distanceSquared * 0.05);

    vec3 glints = vec3(0);
    for (int i = 0; i < int(lampCount); i++)
    {
        vec3 toLamp = lampPlaces[i].xyz - position;
        float lampDistanceSquared = dot(toLamp, toLamp);
        float fade = max(1.0 - lampDistanceSquared * lampPlaces[i].w, 0.0);
        vec3 l = toLamp * inversesqrt(lampDistanceSquared + 0.0001);
        vec3 reaching = lampColors[i].rgb * (fade * fade * clamp(l.y * 3.0 + 1.0, 0.0, 1.0));
        light += reaching * clamp(dot(n, l) * 0.85 + 0.15, 0.0, 1.0);
        float glint = max(1.0 - (1.0 - dot(n, normalize(v + l))) * (6.0 + gloss * gloss * 60.0), 0.0);
        glints += reaching * (glint * glint * glint);
    }
    vec3 color = base.rgb * sqrt(light);

    float grazing = 1.0 - facing, rim = grazing * grazing;
    float glint = max(1.0 - (1.0 - dot(n, normalize(v + toLight))) * (4.0 + gloss * gloss * 36.0), 0.0);
    glint *= glint;
    vec3 mirrored = mix(horizon, zenith, clamp(reflect(-v, n).y * 1.5, 0.0, 1.0));
    color *= 1.0 - wet * 0.35;
    color = mix(color, mirrored * base.a, gloss * (0.05 + 0.55 * rim * rim));
    color += (directLight * (glint * glint * sunlit * 0.7) + glints * 2.0) * gloss * base.a;
    return vec4(color, base.a);
}

void main()
{
    gl_Position = viewProjection * vec4(position, 1);
    vUv = uv;

    vec3 toEye = eye - position;
    float distanceSquared = dot(toEye, toEye), range = sqrt(distanceSquared);
    vec3 v = toEye / range;
    float clearOfMovers = unshadowed(movingShadow, toMovingShadow, movingTexel, vec2(0));
    float shade = min(unshadowed(stillShadow, toStillShadow, stillTexel, stillShift), clearOfMovers);
    vec4 base = vec4(color.rgb * color.a, color.a);

    float fog = clamp((range - fogStart) * fogPerMetre, 0.0, 1.0);
    vec4 hazed = vec4(horizon * base.a, base.a);
    fog *= 2.0 - fog;
    vFromAbove = mix(lit(vec3(0, 1, 0), base, v, distanceSquared, shade, clearOfMovers), hazed, fog);
    vFromBelow = mix(lit(vec3(0, -1, 0), base, v, distanceSquared, shade, clearOfMovers), hazed, fog);
}
