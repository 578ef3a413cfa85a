uniform sampler2D picture, blurred;

// xy: the picture's half width and half height, with the corners at distance 1; z: the fish-eye's magnification.
uniform vec4 lens;
in vec2 vUv;
out vec4 result;

#ifdef SMOOTH_EDGES
// xy: the size of one of the picture's pixels.
uniform vec4 texel;

float brightness(vec3 color) { return dot(color, vec3(0.3, 0.59, 0.11)); }

// Where the four diagonal neighbours tell of an edge, blends along it, so that a stair of pixels reads as a line.
vec3 smoothed(vec2 uv)
{
    vec2 t = texel.xy;
    vec3 middle = texture(picture, uv).rgb;
    float nw = brightness(texture(picture, uv + vec2(-t.x, t.y)).rgb), ne = brightness(texture(picture, uv + t).rgb);
    float sw = brightness(texture(picture, uv - t).rgb), se = brightness(texture(picture, uv + vec2(t.x, -t.y)).rgb);
    float here = brightness(middle);
    float least = min(here, min(min(nw, ne), min(sw, se))), most = max(here, max(max(nw, ne), max(sw, se)));
    if (most - least < max(0.04, most * 0.15)) return middle;

    vec2 along = vec2((sw + se) - (nw + ne), (ne + se) - (nw + sw));
    float faint = max((nw + ne + sw + se) * 0.03, 0.008);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + faint), -4.0, 4.0) * t;
    vec3 near = (texture(picture, uv - along * 0.17).rgb + texture(picture, uv + along * 0.17).rgb) * 0.5;
    vec3 wide = near * 0.5 + (texture(picture, uv - along * 0.5).rgb + texture(picture, uv + along * 0.5).rgb) * 0.25;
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
    result = vec4(color, 1);
}
