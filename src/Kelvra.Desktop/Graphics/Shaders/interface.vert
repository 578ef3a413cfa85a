layout(location = 0) in vec2 position;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
uniform vec4 screen;
out vec2 vUv;
out vec4 vColor;

void main()
{
    vUv = uv;
    vColor = color;
    gl_Position = vec4(position / screen.xy * 2.0 - 1.0, 0, 1);
}
