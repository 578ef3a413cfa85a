#ifdef PUDDLES
uniform sampler2D puddles;

// Rain lies on level ground in patches, in metres across, and fills low places first.
float puddleAt(vec3 at, vec3 n)
{
    float hollow = texture(puddles, at.xz * 0.07).r - at.y * 0.02;
    return smoothstep(0.6, 0.64, hollow) * clamp(n.y * 30.0 - 29.0, 0.0, 1.0);
}
#endif
