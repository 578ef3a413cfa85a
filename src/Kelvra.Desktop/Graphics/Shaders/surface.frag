uniform sampler2DShadow stillShadow, movingShadow;

// x: gloss, y: light of its own, z: 1 when unlit, w: how much it hides of what is behind (0 when additive).
uniform vec4 finish;
uniform vec4 highlight;

#ifdef TEXTURED
uniform sampler2D picture;
in vec2 vUv;
#endif

in vec3 vToEye, vNormal, vStillShadow, vMovingShadow;
in vec4 vColor;
out vec4 result;

#ifdef FADING
// x: metres at which the fade begins, y: 1 / the metres it takes, z: 1 where this fades in rather than out.
uniform vec4 fade;

// An ordered pattern of thresholds, so that a thing and its stand-in each take the pixels that the other leaves.
float threshold(ivec2 pixel)
{
    ivec2 fine = pixel & 1, coarse = (pixel >> 1) & 1;
    int rank = (((fine.x ^ fine.y) << 1) | fine.y) << 2 | (((coarse.x ^ coarse.y) << 1) | coarse.y);
    return (float(rank) + 0.5) / 16.0;
}
#endif

// A map that wraps round keeps its corner at `shift`.
float unshadowed(sampler2DShadow map, vec3 at, vec2 shift)
{
    vec3 kept = at + vec3(shift, 0);
#ifdef SOFT_SHADOWS
    vec3 a = vec3(0.9, 0.35, 0) * shadowBlur, b = vec3(-0.35, 0.9, 0) * shadowBlur;
    float lit = (texture(map, kept + a) + texture(map, kept - a) + texture(map, kept + b) + texture(map, kept - b)) * 0.25;
#else
    float lit = texture(map, kept);
#endif
    vec2 fromCentre = abs(at.xy - 0.5);
    return max(lit, clamp(max(fromCentre.x, fromCentre.y) * 12.0 - 5.0, 0.0, 1.0));
}

void main()
{
#ifdef FADING
    float along = clamp((length(vToEye) - fade.x) * fade.y, 0.0, 1.0);
    if ((threshold(ivec2(gl_FragCoord.xy)) < along) != (fade.z > 0.5)) discard;
#endif
    vec4 base = vec4(vColor.rgb * vColor.a, vColor.a);
#ifdef TEXTURED
    base *= texture(picture, vUv);
#endif
#ifdef CUTOUT
    if (base.a < 0.5) discard;
    base /= base.a;
#endif

    vec3 n = vNormal * inversesqrt(dot(vNormal, vNormal)) * (gl_FrontFacing ? 1.0 : -1.0);
    float distanceSquared = dot(vToEye, vToEye), range = sqrt(distanceSquared);
    float clearOfMovers = unshadowed(movingShadow, vMovingShadow, vec2(0));
    float sunlit = clamp(dot(n, toLight), 0.0, 1.0) * min(unshadowed(stillShadow, vStillShadow, stillShift), clearOfMovers);

    // What moves also takes some sky from the floor, so that the skater keeps a shadow in the shade and indoors.
    float openSky = 1.0 - 0.35 * (1.0 - clearOfMovers) * clamp(n.y * 2.0 - 1.0, 0.0, 1.0);

    vec3 v = vToEye / range;
    float facing = abs(dot(n, v));

    // The slant in the ambient light tells the shaded sides of a box apart.
    vec3 glints = vec3(0);
    float gloss = finish.x;
#ifdef GLOSSY
    float wet = wetness * clamp(n.y * 2.0 - 0.6, 0.0, 1.0) * (1.0 - finish.z);
#ifdef PUDDLES
    float puddle = wet * puddleAt(eye - vToEye, n);
#else
    float puddle = 0.0;
#endif
    gloss = max(max(gloss, wet * 0.6), puddle);
#endif
    vec3 light = mix(groundLight, skyLight, n.y * 0.5 + 0.5) * (1.0 + n.x * 0.08 - n.z * 0.16) * openSky
        + directLight * sunlit + nearLight * (0.55 + facing) / (1.0 + distanceSquared * 0.05) + finish.y;
#ifdef LAMPS
    light += lamplight(eye - vToEye, n, v, gloss, glints);
#endif
    vec3 color = base.rgb * mix(sqrt(light), vec3(1), finish.z);

#ifdef GLOSSY
    float grazing = 1.0 - facing, rim = grazing * grazing;
    float glint = max(1.0 - (1.0 - dot(n, normalize(v + toLight))) * (4.0 + gloss * gloss * 36.0), 0.0);
    glint *= glint;
    vec3 mirrored = mix(horizon, zenith, clamp(reflect(-v, n).y * 1.5, 0.0, 1.0));

    // Wet ground is darker, and a puddle is a dark mirror.
    color *= 1.0 - wet * 0.35 - puddle * 0.15;
    color = mix(color, mirrored * base.a, gloss * (0.05 + 0.55 * rim * rim) + puddle * 0.2);
    color += (directLight * (glint * glint * sunlit * 0.7) + glints * (2.0 + 3.0 * puddle)) * gloss * base.a;
    color = mix(color, highlight.rgb * base.a, highlight.a * (0.35 + 0.65 * rim));
#endif

    float fog = clamp((range - fogStart) * fogPerMetre, 0.0, 1.0);
    float cover = base.a * finish.w;
    result = vec4(mix(color, horizon * cover, fog * (2.0 - fog)), cover);
}
