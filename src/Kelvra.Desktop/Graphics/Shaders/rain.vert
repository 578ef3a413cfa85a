// A raindrop is a thin streak of a few pixels, turned about its fall to face the eye and wound so that the eye always sees
// its back. It is lit at its corners as the underside of a level surface: by the ground's light, the lantern and the
// lamps. The sun and moon always stand above the horizon, so no direct light, shadow or sheen reaches an underside.
layout(location = 0) in vec3 position;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;

out vec2 vUv;
out vec4 vLit;

void main()
{
    gl_Position = viewProjection * vec4(position, 1);
    vUv = uv;

    vec3 toEye = eye - position;
    float distanceSquared = dot(toEye, toEye), range = sqrt(distanceSquared);
    float facing = abs(toEye.y) / range;
    vec3 light = groundLight + nearLight * (0.55 + facing) / (1.0 + distanceSquared * 0.05);
    for (int i = 0; i < int(lampCount); i++)
    {
        vec3 toLamp = lampPlaces[i].xyz - position;
        float lampDistanceSquared = dot(toLamp, toLamp);
        float fade = max(1.0 - lampDistanceSquared * lampPlaces[i].w, 0.0);
        float up = toLamp.y * inversesqrt(lampDistanceSquared + 0.0001);
        vec3 reaching = lampColors[i].rgb * (fade * fade * clamp(up * 3.0 + 1.0, 0.0, 1.0));
        light += reaching * clamp(0.15 - up * 0.85, 0.0, 1.0);
    }
    vec4 base = vec4(color.rgb * color.a, color.a);

    float fog = clamp((range - fogStart) * fogPerMetre, 0.0, 1.0);
    fog *= 2.0 - fog;
    vLit = mix(vec4(base.rgb * sqrt(light), base.a), vec4(horizon * base.a, base.a), fog);
}
