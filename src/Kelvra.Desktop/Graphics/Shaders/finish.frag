uniform sampler2D picture, blurred;

// xy: the picture's half width and half height, with the corners at distance 1; z: the fish-eye's magnification.
uniform vec4 lens;
in vec2 vUv;
out vec4 result;

#ifdef BACKDROP
// The interface's backdrop. shade: its colour and opacity, premultiplied, where it is wholly there; shadeCurve.xyz: its
// opacity at a height h of the screen, from 0 at the bottom to 1 at the top, is x + y·h + z·h².
uniform vec4 shade, shadeCurve;
#endif

#ifdef SMOOTH_EDGES
// xy: the size of one of the picture's pixels; zw: how many there are across and up.
uniform vec4 texel;

float brightness(vec3 color) { return dot(color, vec3(0.3, 0.59, 0.11)); }

// A neighbour of the picture's pixel under uv, read as it is: unfiltered reads cost a software renderer far less.
float brightnessBeside(ivec2 under, ivec2 step)
{
    return brightness(texelFetch(picture, clamp(under + step, ivec2(0), ivec2(texel.zw) - 1), 0).rgb);
}

// The picture has no smaller copies, and naming the one there is spares working out which to read.
vec3 at(vec2 uv) { return textureLod(picture, uv, 0.0).rgb; }

// Where the four diagonal neighbours tell of an edge, blends along it, so that a stair of pixels reads as a line.
vec3 smoothed(vec2 uv)
{
    vec2 t = texel.xy;
    ivec2 under = ivec2(uv * texel.zw);
    vec3 middle = at(uv);
    float nw = brightnessBeside(under, ivec2(-1, 1)), ne = brightnessBeside(under, ivec2(1, 1));
    float sw = brightnessBeside(under, ivec2(-1, -1)), se = brightnessBeside(under, ivec2(1, -1));
    float here = brightness(middle);
    float least = min(here, min(min(nw, ne), min(sw, se))), most = max(here, max(max(nw, ne), max(sw, se)));
    if (most - least < max(0.04, most * 0.15)) return middle;

    vec2 along = vec2((sw + se) - (nw + ne), (ne + se) - (nw + sw));
    float faint = max((nw + ne + sw + se) * 0.03, 0.008);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + faint), -4.0, 4.0) * t;
    vec3 near = (at(uv - along * 0.17) + at(uv + along * 0.17)) * 0.5;
    vec3 wide = near * 0.5 + (at(uv - along * 0.5) + at(uv + along * 0.5)) * 0.25;
    float reach = brightness(wide);
    return reach < least || reach > most ? near : wide;
}
#else
vec3 smoothed(vec2 uv) { return texture(picture, uv).rgb; }
#endif

void main()
{
    vec2 uv = vUv, fromCentre = (vUv * 2.0 - 1.0) * lens.xy;
    float outward = dot(fromCentre, fromCentre);
#ifdef FISH_EYE
    uv = 0.5 + (vUv - 0.5) * mix(1.0 / lens.z, 1.0, outward);
#endif

    vec3 color = smoothed(uv);
#ifdef DEPTH_OF_FIELD
    vec4 soft = texture(blurred, uv);
    color = mix(color, soft.rgb / max(soft.a, 0.004), blurAt(uv) * min(soft.a * 8.0, 1.0));
#endif
#ifdef GRADED
    color = mix(color, color * color * (3.0 - 2.0 * color), 0.22);
    color = mix(vec3(dot(color, vec3(0.3, 0.59, 0.11))), color, 1.06) * (1.02 - 0.24 * outward * outward);
#endif
#ifdef FISH_EYE
    color *= 1.0 - smoothstep(0.7, 0.92, outward);
#endif
#ifdef BACKDROP
    // As the interface would blend it over the finished picture.
    float opacity = shadeCurve.x + vUv.y * (shadeCurve.y + vUv.y * shadeCurve.z);
    color = clamp(color, 0.0, 1.0) * (1.0 - shade.a * opacity) + shade.rgb * opacity;
#endif
    result = vec4(color, 1);
}
