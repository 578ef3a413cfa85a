uniform sampler2D picture;

in vec2 vUv;
in vec4 vFromAbove, vFromBelow;
out vec4 result;

void main()
{
    result = (gl_FrontFacing ? vFromAbove : vFromBelow) * texture(picture, vUv);
}
