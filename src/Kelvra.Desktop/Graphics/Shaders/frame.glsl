// Mirrors FrameUniforms. Surface and sky colours are sRGB; light is linear, and a square root stands for the gamma curve.
// Shadows are drawn before it is filled, and a driver may fail on a block without a buffer even if nothing reads it.
#ifndef DEPTH_ONLY
layout(std140) uniform Frame
{
    mat4 viewProjection;
    mat4 toStillShadow;
    mat4 toMovingShadow;
    vec3 eye;           float time;
    vec3 toLight;       float night;
    vec3 directLight;   float wetness;
    vec3 skyLight;      float fogStart;
    vec3 groundLight;   float fogPerMetre;
    vec3 nearLight;     float stillTexel;
    vec3 horizon;       float movingTexel;
    vec3 zenith;        float cloudCover;
    vec3 glow;          float stars;
    vec3 cloudLit;      float discCosine;
    vec3 cloudShade;    float shadowBlur;
    vec3 disc;          float lampCount;
    vec4 lampPlaces[8];
    vec4 lampColors[8];
    vec2 stillShift;    vec2 unused;
};
#endif
