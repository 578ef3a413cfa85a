uniform sampler2D picture;

in vec2 vUv;
in vec4 vLit;
out vec4 result;

void main()
{
    result = vLit * texture(picture, vUv);
}
