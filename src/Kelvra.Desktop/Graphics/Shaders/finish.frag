uniform sampler2D picture, blurred;

// xy: the picture's half width and half height, with the corners at distance 1; z: the fish-eye's magnification.
uniform vec4 lens;
in vec2 vUv;
out vec4 result;

void main()
{
    vec2 uv = vUv, fromCentre = (vUv * 2.0 - 1.0) * lens.xy;
    float outward = dot(fromCentre, fromCentre);
#ifdef FISH_EYE
    uv = 0.5 + (vUv - 0.5) * mix(1.0 / lens.z, 1.0, outward);
#endif

    vec3 color = texture(picture, uv).rgb;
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
