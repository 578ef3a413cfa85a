uniform sampler2D depths;

// x, y: the near and far planes; z, w: the distances at which the blur begins and is complete.
uniform vec4 focus;

float blurAt(vec2 uv)
{
    float metres = focus.x * focus.y / (focus.y - texture(depths, uv).r * (focus.y - focus.x));
    return smoothstep(focus.z, focus.w, metres);
}
