uniform sampler2D picture;
uniform mat4 screenToRay;
in vec2 vUv;
out vec4 result;

float starlight(vec3 ray)
{
    vec2 grid = ray.xz / (1.0 + ray.y) * 70.0, cell = floor(grid);
    vec3 chance = fract(cell.xyx * vec3(0.1031, 0.1030, 0.0973));
    chance += dot(chance, chance.yxz + 33.33);
    chance = fract((chance.xxy + chance.yzz) * chance.zyx);
    float shine = max(chance.z * 5.0 - 4.0, 0.0);
    return shine * max(1.0 - length(grid - cell - 0.2 - chance.xy * 0.6) * 7.0, 0.0) * 1.6;
}

void main()
{
    vec3 ray = normalize((screenToRay * vec4(vUv * 2.0 - 1.0, 1, 0)).xyz);
    float height = max(ray.y, 0.0), low = 1.0 - height;
    low *= low;
    vec3 color = mix(zenith, horizon, low * low);

    // The very horizon keeps the fog's colour, so that the land fades into it.
    float towardLight = dot(ray, toLight), halo = max(towardLight * 0.5 + 0.5, 0.0);
    halo *= halo;
    halo *= halo;
    color += glow * halo * (0.25 * halo * halo + low) * min(height * 25.0, 1.0);
    float core = clamp((towardLight - discCosine) * 60.0 + 1.0, 0.0, 1.0);
    color += disc * (core * core * core * 0.22 + clamp((towardLight - discCosine) * 9000.0, 0.0, 1.0));
#ifdef STARS
    color += starlight(ray) * stars * min(height * 4.0, 1.0);
#endif

    // Red holds the clouds' thickness and green how much light reaches each spot.
    vec2 cloud = texture(picture, ray.xz / (height + 0.3) * 0.3 + time * vec2(0.0016, 0.0007)).rg;
    float cover = smoothstep(0.0, 0.09, cloud.r + cloudCover - 1.0) * clamp(height * 7.0 - 0.15, 0.0, 0.94);
    result = vec4(mix(color, mix(cloudShade, cloudLit, cloud.g) + glow * halo * 0.6, cover), 1);
}
