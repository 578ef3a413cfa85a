uniform sampler2D picture;
in vec2 vUv;
in vec4 vColor;
out vec4 result;

void main()
{
    result = vColor;
#ifdef TEXTURED
    // Leaning toward the larger copy keeps text and icons crisp.
    result *= texture(picture, vUv, -0.6);
#endif
}
